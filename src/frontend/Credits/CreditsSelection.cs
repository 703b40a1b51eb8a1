/*
 * Builds the credits screen in one go: the constructor makes the screen and its header, then fills
 * one card about the game's maker and one that lists the libraries. AddMaker and AddLibraries
 * write into the card nodes they are given and keep nothing themselves. The owner of the screen
 * works with it through Root and Back, and what a press of Back does is left to that owner.
 */
using Marrowind.Art.Hero;
using Marrowind.Art.Interface;
using Marrowind.Art.Tilesets;
using Marrowind.Data.Settings;
using Marrowind.Frontend.Presentation;
using Marrowind.Platform.Graphics;
using Marrowind.Platform.Scenes;
using Marrowind.Platform.Timing;
using Marrowind.UI;
using Marrowind.UI.Controls;
using Marrowind.UI.Looks;
using Marrowind.UI.Navigation;
using Marrowind.UI.Widgets;

namespace Marrowind.Frontend.Credits;

/// <summary>The credits: who made the game, and the libraries and the font that it is built on.</summary>
public sealed class CreditsSelection
{
    private const float RowPitch = 68;
    private const float OrnamentPitch = 64;
    private const float HeroSize = 180;

    /// <summary>
    /// The cards' centres. With widths of 420 and 720 they span -580 to -160 and -140 to 580, which
    /// leaves 20 between them and equal margins outside, so a new width needs new centres.
    /// </summary>
    private static readonly Vector2 MakerCard = new(-370, -8);
    private static readonly Vector2 LibraryCard = new(220, -8);

    /// <summary>
    /// Shown from top to bottom in this order. The sixth row stands at 136 - 5 * 68 = -204; a
    /// seventh, at -272, would fall below the card's edge at -258.
    /// </summary>
    private static readonly (string Name, string Job, string Licence)[] Libraries =
    [
        ("SDL 3 and SDL3-CS", "Window, input and sound", "zlib, MIT"),
        ("Silk.NET", "OpenGL", "MIT"),
        ("Skia and SkiaSharp", "Letters and icons", "BSD, MIT"),
        (".NET and Microsoft.Extensions", "Runtime, settings and log", "MIT"),
        ("MSAL Extensions", "The system's keyring", "MIT"),
        ("Open Sans", "The font, by the Open Sans Project Authors", "SIL OFL"),
    ];

    public CreditsSelection(Kit kit, Scene scene, Skin skin, SpriteQualityManager sheets)
    {
        Root = kit.Screen(scene, "Credits");
        Back = kit.Header(Root, "CREDITS").Back;
        AddMaker(kit, kit.Card(Root, MakerCard, new Vector2(420, 516)).Node, skin, sheets);
        AddLibraries(kit, kit.Card(Root, LibraryCard, new Vector2(720, 516)).Node);
        kit.Hints(Root, Hint.Return());
    }

    public Node Root { get; }

    public Button Back { get; }

    private static void AddMaker(Kit kit, Node card, Skin skin, SpriteQualityManager sheets)
    {
        // HeroSize sets both the button's size and the figure's scale, so the two grow together.
        var button = card.AddChild("Tobbin", 0, 122).Add(new MeshButton(kit.Context, new Vector2(HeroSize))).WithoutNavigation();
        var hero = button.Node.AddChild("Figure");
        (hero.Scale, hero.Rotation) = (new Vector3(HeroSize), Angles.Euler(0, 160, 0));
        var figure = hero.Add(new TobbinFigure(skin));
        button.OnPressed.Listen(button.Life, () => figure.PlayIdleAction(TobbinFigure.Hop));

        card.AddChild("Name", -36, -14).Add(new Wordmark("MARROWIND", 36, Wordmark.Colors.Cream));
        card.AddChild("3D", 144, -14).Add(new Wordmark("3D", 36, Wordmark.Colors.Mint));
        kit.Text(card, "A game by Tarnbeck", TextStyles.Strong, new Vector2(0, -70), color: Theme.Accent);
        kit.Text(card, "Thank you for playing!", TextStyles.Body, new Vector2(0, -120), new Vector2(360, 0), Theme.TextMuted);
        foreach (var (index, picture) in MenuSprites.Coarse.Index())
        {
            // Centres the row whatever its length: three pictures stand at -64, 0 and 64, two at
            // -32 and 32. Dividing by 2f keeps the half that whole-number division would drop.
            var ornament = card.AddChild("Ornament", (index - (MenuSprites.Coarse.Count - 1) / 2f) * OrnamentPitch, -196);
            ornament.Add(new FadeSpriteOnTimeout(kit.Context.Navigation, ornament.Add(new Sprite(picture) { Size = new Vector2(40) })));
            ornament.Add(new SpriteResolutionSwitcher(sheets));
        }
    }

    private static void AddLibraries(Kit kit, Node card)
    {
        const float Edge = 320;
        kit.Text(card, "BUILT WITH", TextStyles.Heading.Left(), new Vector2(-Edge, 208));
        foreach (var (index, (name, job, licence)) in Libraries.Index())
        {
            var y = 136 - index * RowPitch;
            // Half a pitch above the row, so the line lies midway between this row and the one
            // before.
            kit.Plate(card, new Vector2(0, y + 34), new Vector2(2 * Edge, 1.5f), Theme.Edge);
            kit.Text(card, name, TextStyles.Strong.Left(), new Vector2(-Edge, y + 12));
            kit.Text(card, job, TextStyles.Body.Sized(17).Left(), new Vector2(-Edge, y - 13), color: Theme.TextMuted);
            kit.Text(card, licence, TextStyles.Caption.Right(), new Vector2(Edge, y), color: Theme.Accent);
        }
    }
}
