/*
 * Works out the five colours that a control is painted with, from its style and state. ButtonFace
 * starts from AtRest or Chosen, swaps in Selected or derives a variant with Hovered, Pressed or
 * Disabled, and then moves the shown colours towards the result with Lerp. The methods return new
 * values and change nothing, so the order in which the caller applies them decides the look.
 */
using Marrowind.Art.Interface;
using Marrowind.Platform.Graphics;

namespace Marrowind.UI.Looks;

/// <summary>The colours of a control's surface in one state.</summary>
/// <param name="Top">The top of its gradient.</param>
/// <param name="Bottom">The bottom of its gradient.</param>
/// <param name="Edge">Its outline.</param>
/// <param name="Ink">Its text and icon.</param>
/// <param name="Halo">The shadow or the glow around it.</param>
internal readonly record struct Coat(Color Top, Color Bottom, Color Edge, Color Ink, Color Halo)
{
    private static readonly Color Glow = Theme.Accent.WithAlpha(0.42f);
    private static readonly Color RaisedEdge = Mix(Theme.ControlTop, Color.White, 0.1f);

    /// <summary>
    /// Quiet keeps the row's colours at no opacity instead of using a clear colour, because Hovered
    /// makes the surface opaque and then needs a real colour to show.
    /// </summary>
    public static Coat AtRest(ButtonStyle style, Color text) => style switch
    {
        ButtonStyle.Primary => Tinted(Theme.Accent),
        ButtonStyle.Danger => new(Theme.ControlTop, Theme.ControlBottom, RaisedEdge, Theme.Danger, Theme.Shadow),
        ButtonStyle.Row => new(Theme.RowTop, Theme.RowBottom, Theme.RowTop, text, Color.Clear),
        ButtonStyle.Quiet => new(Theme.RowTop.Faded(0), Theme.RowBottom.Faded(0), Theme.RowTop.Faded(0), text.Faded(0.8f), Color.Clear),
        ButtonStyle.Glass => new(Theme.CardTop.Faded(0.8f), Theme.CardBottom.Faded(0.8f), Theme.Edge, text, Color.Clear),
        ButtonStyle.Field => new(Theme.Well, Theme.Well, Theme.Edge, text, Color.Clear),
        _ => new(Theme.ControlTop, Theme.ControlBottom, RaisedEdge, text, Theme.Shadow),
    };

    /// <summary>The open tab, or the entry of a list that the buttons beside it act on.</summary>
    public static Coat Chosen => Tinted(Theme.Accent) with { Halo = Color.Clear };

    /// <summary>
    /// Row and Field keep the ink they are given, since their surface stays dark. The other styles
    /// ignore it and take an ink that suits their bright fill.
    /// </summary>
    public static Coat Selected(ButtonStyle style, Color text) => style switch
    {
        ButtonStyle.Danger => new(Theme.Danger, Theme.DangerDeep, Color.White, Theme.Night, Theme.Danger.WithAlpha(Glow.A)),
        ButtonStyle.Row =>
            new(Mix(Theme.ControlTop, Theme.Accent, 0.14f), Mix(Theme.ControlBottom, Theme.Accent, 0.1f), Theme.Accent, text, Glow),
        ButtonStyle.Field => new(Theme.Well, Theme.Well, Theme.Accent, text, Glow),
        _ => new(Mix(Theme.Accent, Color.White, 0.2f), Theme.AccentDeep, Color.White, Theme.TextOnAccent, Glow),
    };

    /// <summary>
    /// An amount of 1 lands on the target at once, which ButtonFace uses when it is enabled and
    /// while a press shows.
    /// </summary>
    public static Coat Lerp(in Coat from, in Coat to, float amount) => new(
        Color.Lerp(from.Top, to.Top, amount),
        Color.Lerp(from.Bottom, to.Bottom, amount),
        Color.Lerp(from.Edge, to.Edge, amount),
        Color.Lerp(from.Ink, to.Ink, amount),
        Color.Lerp(from.Halo, to.Halo, amount));

    public Coat Hovered() =>
        this with { Top = Lit(Top), Bottom = Lit(Bottom), Edge = Mix(Edge.WithAlpha(1), Theme.Accent, 0.55f), Ink = Ink.WithAlpha(1) };

    /// <summary>
    /// Both ends come from the old Bottom, as the right-hand sides read the unchanged value. The
    /// gradient so ends up darker at the top, 0.85 against 0.95, like a surface pushed in.
    /// </summary>
    public Coat Pressed() => this with { Top = Bottom * 0.85f, Bottom = Bottom * 0.95f };

    /// <summary>
    /// The surface fades with the old Top's alpha, so a Quiet control, whose alpha is 0, stays
    /// without one and shows just its muted ink.
    /// </summary>
    public Coat Disabled() => new(Theme.RowTop.Faded(Top.A * 0.55f), Theme.RowBottom.Faded(Top.A * 0.55f), Theme.RowTop.Faded(Top.A),
        Theme.TextMuted.WithAlpha(Theme.DisabledOpacity), Color.Clear);

    private static Coat Tinted(Color tint) =>
        new(Mix(Theme.CardTop, tint, 0.24f), Mix(Theme.CardBottom, tint, 0.17f), Mix(Theme.CardTop, tint, 0.75f), tint, Theme.Shadow);

    private static Color Lit(Color color) => Mix(color.WithAlpha(1), Color.White, 0.07f);

    private static Color Mix(Color color, Color other, float amount) => Color.Lerp(color, other, amount);
}
