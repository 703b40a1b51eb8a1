using Marrowind.Data;
using Marrowind.Data.Replays;
using Marrowind.Platform.Graphics;
using Marrowind.Platform.Scenes;
using Marrowind.Platform.Timing;
using Marrowind.UI.Screen;

namespace Marrowind.Frontend.Presentation;

/// <summary>A tile of the tileset in use, repeated once to a world unit, that drifts across the screen.</summary>
/// <param name="main">Tells when the tileset changes.</param>
/// <param name="screen">What it is fitted to.</param>
/// <param name="backgroundSprite">The picture whose lower left corner is the tile.</param>
public sealed class ScrollingBackground(Main main, ScreenManager screen, Func<Texture> backgroundSprite) : Drawable
{
    private const int TilePixels = 32;

    private readonly Texture scrollTex = new(TilePixels, TilePixels) { Repeats = true };
    private Vector2 texScale = Vector2.One;
    private Job scrollStep;

    /// <summary>Raised each time it has scrolled by a whole tile.</summary>
    public Signal OnScrollDone { get; } = new();

    /// <summary>In tiles a second.</summary>
    public Vector2 Direction { get; init; }

    public bool Scroll { get; init; } = true;

    public bool FitToScreen { get; init; } = true;

    public Vector2 Offset { get; private set; }

    public void SetScrolling(bool state, bool resetOffset)
    {
        if (!state)
            scrollStep.Cancel();
        else if (!scrollStep.IsRunning)
            scrollStep = Scheduler.EveryLateFrame(Life, Step);

        if (resetOffset)
            Offset = Vector2.Zero;
    }

    public override void Draw(DrawList list, float opacity) => list.Add(Quad.At(Node.World, Vector2.Zero, texScale) with
    {
        Color = Color.White.Faded(opacity),
        Texture = scrollTex,
        TextureArea = new Rect(Offset, Offset + texScale),
    });

    protected override void OnCreate()
    {
        SetScrolling(Scroll, resetOffset: false);
        if (FitToScreen)
        {
            screen.OnScreenDimensionsUpdate.Listen(Life, Fit);
            Fit();
        }

        main.OnUpdateTileset.Listen(Life, CopyTile);
        CopyTile();
    }

    private void Step()
    {
        var moved = Offset + Direction * Clock.DeltaTime;
        Offset = new Vector2(moved.X > 1 ? 0 : moved.X, moved.Y > 1 ? 0 : moved.Y);
        if (Offset != moved)
            OnScrollDone.Raise();
    }

    private void Fit() => texScale = 2 * screen.GetRealScreenSize() / InterfaceLayer.UnitsPerWorldUnit;

    private void CopyTile()
    {
        var source = backgroundSprite();
        for (var y = 0; y < TilePixels; y++)
            source.Pixels.AsSpan(y * source.Width, TilePixels).CopyTo(scrollTex.Pixels.AsSpan(y * TilePixels));
        scrollTex.Apply();
    }
}
