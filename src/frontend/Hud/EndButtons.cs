using Marrowind.Art.Interface;
using Marrowind.Platform.Graphics;
using Marrowind.Platform.Scenes;
using Marrowind.Platform.Tweens;
using Marrowind.UI;
using Marrowind.UI.Controls;
using Marrowind.UI.Looks;
using Marrowind.UI.Screen;

namespace Marrowind.Frontend.Hud;

/// <summary>The row of buttons that rises into view when an attempt is over: leave, restart, and one way to go on.</summary>
internal sealed class EndButtons
{
    /// <summary>From one button's centre to the next.</summary>
    public const float Pitch = 250;

    /// <summary>Where the row stands once it has risen.</summary>
    public const float RestY = -250;

    private const float Rise = 2.6f * InterfaceLayer.UnitsPerWorldUnit;
    private const float RiseSeconds = 0.5f;

    private const float HintsDepth = 82;
    private const float HintsHalfHeight = 20;

    private static readonly Vector2 ButtonSize = new(220, 64);
    private static readonly Vector2 CardCentre = new(0, 34);
    private static readonly Vector2 CardSize = new(3 * Pitch + 50, 188);

    private readonly bool hasCard;

    /// <param name="kit">Makes the buttons.</param>
    /// <param name="parent">The HUD.</param>
    /// <param name="goOn">The name and icon of the third button.</param>
    /// <param name="heading">When given, it stands over the buttons, and both stand on a card.</param>
    public EndButtons(Kit kit, Node parent, (string Text, Icon Icon) goOn, string? heading = null)
    {
        Root = parent.AddChild("End Buttons", new Vector3(0, RestY - Rise, 0), active: false);
        hasCard = heading is not null;
        if (heading is not null)
        {
            kit.Card(Root, CardCentre, CardSize).Solidity = 0.94f;
            kit.Text(Root, heading, TextStyles.Heading, new Vector2(0, 82), color: Theme.Danger);
        }

        Exit = kit.Button(Root, "LEAVE", Icons.Exit, new Vector2(-Pitch, 0), ButtonSize).OnReturn();
        Restart = kit.Button(Root, "RESTART", Icons.Restart, Vector2.Zero, ButtonSize);
        GoOn = kit.Button(Root, goOn.Text, goOn.Icon, new Vector2(Pitch, 0), ButtonSize, ButtonStyle.Primary);
        kit.Hints(Root, new Vector2(0, -HintsDepth), Platform.Text.HorizontalAlignment.Centre, Hint.Move(), Hint.Confirm(), Hint.Return("Leave"));
    }

    public Node Root { get; }

    public Button Exit { get; }

    public Button Restart { get; }

    public Button GoOn { get; }

    /// <summary>What the row covers once it rests at a height: its card, or its buttons, and the hints below.</summary>
    public Rect Extent(float restY)
    {
        var top = hasCard ? CardCentre.Y + CardSize.Y / 2 : ButtonSize.Y / 2;
        var halfWidth = hasCard ? CardSize.X / 2 : Pitch + ButtonSize.X / 2;
        return new Rect(new Vector2(-halfWidth, restY - HintsDepth - HintsHalfHeight), new Vector2(halfWidth, restY + top));
    }

    /// <summary>Slides in to a height, with the way to go on selected if there is one.</summary>
    public void Show(Tween tween, float restY = RestY)
    {
        Root.Active = true;
        Root.Position = new Vector3(0, restY - Rise, 0);
        tween.Move(Root, new Vector3(0, restY, 0), RiseSeconds);
        (GoOn.Interactable ? GoOn : Restart).TakeSelection();
    }

    /// <summary>Comes through as it rises, for a row that rises past what it must not hide.</summary>
    public void FadeIn(Tween tween)
    {
        Root.Opacity = 0;
        tween.Fade(Root, 1, RiseSeconds);
    }
}
