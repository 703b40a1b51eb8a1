/*
 * Builds the upload dialog once, in the constructor, and hands out its frame and three buttons. No
 * button gets a click handler here: UploadPanel attaches them in its OnCreate and shows the frame
 * when an upload is asked for, so a button added here does nothing until it is wired there.
 */
using Marrowind.Art.Interface;
using Marrowind.Platform.Graphics;
using Marrowind.Platform.Scenes;
using Marrowind.UI;
using Marrowind.UI.Controls;
using Marrowind.UI.Dialogs;
using Marrowind.UI.Looks;
using Marrowind.UI.Screen;

namespace Marrowind.Editor.Upload;

/// <summary>The layout of the choice between sharing one level and its whole collection.</summary>
public sealed class UploadView
{
    private const float ChoiceX = 162;
    private const float ChoiceY = -80;

    private static readonly Vector2 Size = new(720, 320);
    private static readonly Vector2 ChoiceSize = new(284, 68);

    public UploadView(Kit kit, Scene scene)
    {
        Frame = kit.Dialog(scene, "Upload Window", Size, InterfaceOrder.Panel);
        Frame.AddTitle("UPLOAD", Icons.Upload);
        Frame.Hints.Show(Hint.Move(), Hint.Confirm(), Hint.Return());
        kit.Text(
            Frame.Content, "Put your work in your own cloud account, and get a code with which friends can play it.",
            TextStyles.Body.Left(), new Vector2(0, 26), new Vector2(Size.X - 2 * Theme.Margin, 80), Theme.TextMuted);
        // Both choices are placed by their centres, 162 either side of the middle. At 284 wide
        // they run from 20 to 304, which leaves 40 between them and 56 to the dialog's edge at
        // 360.
        Level = AddChoice("THIS LEVEL", Icons.Grid, -ChoiceX).SelectedFirst();
        Collection = AddChoice("COLLECTION", Icons.Collections, ChoiceX);
        Close = Frame.AddCloseButton().WithoutNavigation().OnReturn();

        Button AddChoice(string text, Icon icon, float x) => kit.Button(Frame.Content, text, icon, new Vector2(x, ChoiceY), ChoiceSize);
    }

    public DialogFrame Frame { get; }

    public Button Level { get; }

    public Button Collection { get; }

    public Button Close { get; }
}
