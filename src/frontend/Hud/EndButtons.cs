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

    private static readonly Vector2 ButtonSize = new(220, 64);

    /// <param name="kit">Makes the buttons.</param>
    /// <param name="parent">The HUD.</param>
    /// <param name="goOn">The name and icon of the third button.</param>
    /// <param name="heading">When given, it stands over the buttons, and both stand on a card.</param>
    public EndButtons(Kit kit, Node parent, (string Text, Icon Icon) goOn, string? heading = null)
    {
        Root = parent.AddChild("End Buttons", new Vector3(0, RestY - Rise, 0), active: false);
        if (heading is not null)
        {
            kit.Card(Root, new Vector2(0, 34), new Vector2(3 * Pitch + 50, 188)).Solidity = 0.94f;
            kit.Text(Root, heading, TextStyles.Heading, new Vector2(0, 82), color: Theme.Danger);
        }

        Exit = kit.Button(Root, "LEAVE", Icons.Exit, new Vector2(-Pitch, 0), ButtonSize).OnReturn();
        Restart = kit.Button(Root, "RESTART", Icons.Restart, Vector2.Zero, ButtonSize);
        GoOn = kit.Button(Root, goOn.Text, goOn.Icon, new Vector2(Pitch, 0), ButtonSize, ButtonStyle.Primary);
        kit.Hints(Root, new Vector2(0, -82), Platform.Text.HorizontalAlignment.Centre, Hint.Move(), Hint.Confirm(), Hint.Return("Leave"));
    }

    public Node Root { get; }

    public Button Exit { get; }

    public Button Restart { get; }

    public Button GoOn { get; }

    /// <summary>Slides in, with the way to go on selected if there is one.</summary>
    public void Show(Tween tween)
    {
        Root.Active = true;
        tween.Move(Root, Root.Position + new Vector3(0, Rise, 0), RiseSeconds);
        (GoOn.Interactable ? GoOn : Restart).TakeSelection();
    }
}
