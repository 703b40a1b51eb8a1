using Marrowind.Art.Interface;
using Marrowind.Art.Models;
using Marrowind.Art.Tilesets;
using Marrowind.Data;
using Marrowind.Data.Replays;
using Marrowind.Frontend.Presentation;
using Marrowind.Game.Blocks;
using Marrowind.Platform.Devices;
using Marrowind.Platform.Graphics;
using Marrowind.Platform.Scenes;
using Marrowind.Platform.Tweens;
using Marrowind.UI.Screen;

namespace Marrowind.Frontend.Menu;

/// <summary>
/// What lies behind the panels: the decorative field, which a replay hides; a shade over either; and, for every panel but the start
/// panel, a patterned veil with sprites falling down it.
/// </summary>
public sealed class MenuBackdrop(Skin skin, Main main, BlockResources blocks, ScreenManager screen, Random random) : Component
{
    private const string FieldLayer = "Menu Field";
    private const string VeilLayer = "Menu Veil";
    private const string SpriteLayer = "Menu Sprites";
    private const int BeforeOthers = -1;
    private const float SpritesHalfHeight = 9.5f;
    private const float SpritesOpacity = 0.2f;

    // Out of view also on a screen so tall that the sprites' camera zooms out.
    private const float SpawnHeight = 12.4f;
    private const float VeilSeconds = 0.2f;
    private const float BlackoutDelay = 0.55f;
    private const float BlackoutSeconds = 0.4f;

    private static readonly Vector3 FieldCameraPosition = new(9.5f, 12.5f, -15);
    private static readonly Resolution PatternTiles = new(32, 18);
    private static readonly Vector2 ScrollDirection = new(0.3f, 0.45f);

    private Node pattern = null!;
    private Node sprites = null!;
    private Node blackout = null!;
    private Tween veilFade = null!;
    private Tween blackoutFade = null!;

    /// <summary>Dims the picture enough for the start panel to stand out.</summary>
    public Node Shade { get; private set; } = null!;

    public void ShowVeil(bool state) => veilFade.Value(pattern.Opacity, state ? 1 : 0, VeilSeconds, SetVeilOpacity);

    /// <summary>Fades out a replay that is about to go, so that the decorative field doesn't flash up between two of them.</summary>
    public void BeginBlackout() => blackoutFade.Fade(blackout, 1, BlackoutSeconds).Delayed(BlackoutDelay);

    public void EndBlackout() => blackoutFade.Rewind();

    protected override void OnCreate()
    {
        AddField(Node.Scene);

        Shade = Node.Scene.Add("Shade", VeilLayer);
        Shade.Add(new FullScreenPanel(Theme.Night.WithAlpha(0.42f)) { BottomColor = Theme.Night.WithAlpha(0.72f) });

        blackout = Node.Scene.Add("Blackout", VeilLayer);
        blackout.Add(new FullScreenPanel(Theme.Night));
        (blackout.Opacity, blackoutFade) = (0, NewTween());
        AddVeil();
    }

    private void AddField(Scene scene)
    {
        var camera = scene.Add("Field Camera").Add(new Camera(FieldLayer) { Order = BeforeOthers, Background = Theme.Night });
        (camera.Node.Position, camera.Node.Rotation, camera.FieldOfView) = (FieldCameraPosition, Angles.Euler(13, 0, 0), 28);
        (camera.Lighting.LampPosition, camera.Lighting.LampRange) = (new Vector3(0, 1, 10), 13);
        skin.Light(camera.Lighting);
        main.OnUpdateTileset.Listen(Life, () => skin.Light(camera.Lighting));

        scene.Add("Decorative Field", FieldLayer).Add(new DecorativeField(blocks, skin, random));
        scene.Add("Back Wall", FieldLayer).Add(new BackWall(skin));
    }

    private void AddVeil()
    {
        // A whole number of pixels to a tile keeps the pattern's thin lines equally bright.
        var veilCamera = AddFlatCamera(VeilLayer, BeforeOthers - 1);
        veilCamera.Node.Add(new PixelPerfectUpdater(screen, veilCamera, PatternTiles));
        pattern = Node.Scene.Add("Pattern", VeilLayer);
        var background = pattern.Add(new ScrollingBackground(main, screen, () => MenuSprites.Tile(skin.Tileset))
        {
            Direction = ScrollDirection,
        });

        var spriteCamera = AddFlatCamera(SpriteLayer, BeforeOthers);
        spriteCamera.Node.Add(new ZoomUserInterface(screen, spriteCamera));
        sprites = Node.Scene.Add("Sprites", SpriteLayer);
        sprites.AddChild("Spawner", 0, SpawnHeight)
            .Add(new FallingObjects(spriteCamera, MenuSprites.Sharp, background, sprites, screen, random));

        veilFade = NewTween();
        SetVeilOpacity(0);
    }

    private Camera AddFlatCamera(string layer, int order)
    {
        var node = Node.Scene.Add($"{layer} Camera");
        node.Position = new Vector3(0, 0, -10);
        return node.Add(new Camera(layer) { IsOverlay = true, Order = order, OrthographicSize = SpritesHalfHeight });
    }

    private void SetVeilOpacity(float opacity) => (pattern.Opacity, sprites.Opacity) = (opacity, opacity * SpritesOpacity);
}
