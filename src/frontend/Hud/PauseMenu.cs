/*
 * Builds the pause dialog in its constructor and exposes the frame and its buttons; it attaches no
 * press handlers, so what a press does is left to the code that holds these properties.
 */
using Marrowind.Art.Interface;
using Marrowind.Platform.Scenes;
using Marrowind.UI;
using Marrowind.UI.Controls;
using Marrowind.UI.Dialogs;
using Marrowind.UI.Looks;
using Marrowind.UI.Screen;

namespace Marrowind.Frontend.Hud;

/// <summary>The layout of what shows when the window has lost the focus in mid-level.</summary>
internal sealed class PauseMenu
{
    private const float FirstRowY = 40;
    /// <summary>
    /// Distance from one row to the next: with buttons 60 high it leaves a gap of 16, and puts the
    /// rows at 40, -36 and -112.
    /// </summary>
    private const float Pitch = 76;

    private static readonly Vector2 ButtonSize = new(320, 60);

    public PauseMenu(Kit kit, Scene scene)
    {
        Frame = kit.Dialog(scene, "Pause Menu", new Vector2(440, 380), InterfaceOrder.Panel);
        kit.Text(Frame.Content, "PAUSED", TextStyles.Title, new Vector2(0, 128));
        Continue = kit.Button(Frame.Content, "CONTINUE", Icons.Play, new Vector2(0, FirstRowY), ButtonSize, ButtonStyle.Primary)
            .SelectedFirst()
            .OnReturn();
        Restart = kit.Button(Frame.Content, "RESTART", Icons.Restart, new Vector2(0, FirstRowY - Pitch), ButtonSize);
        Exit = kit.Button(Frame.Content, "LEAVE", Icons.Exit, new Vector2(0, FirstRowY - 2 * Pitch), ButtonSize);
        // The return hint reads "Continue" because OnReturn is set on that button; change both
        // together.
        Frame.Hints.Show(Hint.Move(), Hint.Confirm(), Hint.Return("Continue"));
    }

    public DialogFrame Frame { get; }

    public Button Continue { get; }

    public Button Restart { get; }

    public Button Exit { get; }
}
