/*
 * Builds the settings dialog in its constructor and exposes the controls for ConfigurationPanel to
 * fill and listen to. The rows are laid from top to bottom by a running y: AddCaption moves it
 * down one row, and the field or toggle that follows uses the same height. The order of the calls
 * therefore sets both the place of each row and the order in which the fields are linked.
 */
using Marrowind.Art.Interface;
using Marrowind.Platform.Scenes;
using Marrowind.Platform.Text;
using Marrowind.UI;
using Marrowind.UI.Controls;
using Marrowind.UI.Dialogs;
using Marrowind.UI.Looks;
using Marrowind.UI.Screen;
using Marrowind.UI.Typing;

namespace Marrowind.Editor.Configuration;

/// <summary>The layout of a level's settings: what each is on the left, and its field on the right.</summary>
public sealed class ConfigurationView
{
    private const float TopRowY = 156;
    private const float RowPitch = 72;
    private const float CaptionX = -180;
    private const float FieldX = 200;
    private const float FieldWidth = 320;

    private static readonly Vector2 Size = new(820, 560);
    private static readonly Vector2 CaptionBox = new(380, 0);

    private readonly Kit kit;
    private InputField? lastField;
    /// <summary>
    /// Starts one row too high, since AddCaption steps down before it draws: 228 - 72 puts the
    /// first row at 156, and the sixth lands at -204.
    /// </summary>
    private float y = TopRowY + RowPitch;

    public ConfigurationView(Kit kit, Scene scene)
    {
        this.kit = kit;
        Frame = kit.Dialog(scene, "Level Configuration", Size, InterfaceOrder.Panel);
        Frame.AddTitle("LEVEL SETUP", Icons.Options);
        Frame.Hints.Show(Hint.Move(), Hint.Confirm("Change"), Hint.Return("Close"));
        Close = Frame.AddCloseButton().WithoutNavigation().OnReturn();

        // Left blank here, because ConfigurationPanel writes the usual remark or a refusal into it
        // before it shows the frame.
        NameRemark = AddCaption("Name", "");
        LevelName = AddField("Level name", ContentType.Name).SelectedFirst();
        AddCaption("Author", "Shown as the level begins");
        AuthorName = AddField("Your name", ContentType.Name);
        AddCaption("Diamonds to open the exit", "With 0 it is open from the start");
        DiamondCount = AddField("Count", ContentType.IntegerNumber);
        AddCaption("Good score", "The lowest that is rated two of three");
        MidScore = AddField("Middle score", ContentType.IntegerNumber);
        AddCaption("Perfect score", "The lowest that is rated three of three");
        MaxScore = AddField("Top score", ContentType.IntegerNumber);
        AddCaption("Falling", "With gravity Tobbin falls too");
        // Placed without AddField, so it is not in the chain of Next, and MaxScore stays the last
        // link.
        Gravity = kit.Toggle(Frame.Content, "Gravity", Icons.Gravity, new Vector2(FieldX, y), FieldWidth);
    }

    public DialogFrame Frame { get; }

    public Button Close { get; }

    /// <summary>The small line beside the name's field.</summary>
    public Label NameRemark { get; }

    public InputField LevelName { get; }

    public InputField AuthorName { get; }

    public InputField DiamondCount { get; }

    public InputField MidScore { get; }

    public InputField MaxScore { get; }

    public Toggle Gravity { get; }

    /// <summary>Begins a row, and answers the label of its remark.</summary>
    private Label AddCaption(string text, string remark)
    {
        y -= RowPitch;
        kit.Text(Frame.Content, text, TextStyles.Strong.Left(), new Vector2(CaptionX, y + 12), CaptionBox);
        return kit.Text(Frame.Content, remark, TextStyles.Caption.Left(), new Vector2(CaptionX, y - 14), CaptionBox, Theme.TextMuted);
    }

    private InputField AddField(string placeholder, ContentType content)
    {
        var field = kit.InputField(Frame.Content, placeholder, new Vector2(FieldX, y), FieldWidth, content);
        // The first field has no predecessor, so nothing is linked; after that LevelName leads to
        // AuthorName, and so on down to MaxScore.
        lastField?.Next = field;
        return lastField = field;
    }
}
