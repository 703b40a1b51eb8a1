/*
 * Connects the settings form to the level that is open. OpenConfigMenu fills the fields and shows
 * the frame; the handlers bound in OnCreate then write each change into the level. The author and
 * the numbers go through Change, which also saves, while the name goes through Rename of the open
 * level and gravity only marks the level dirty. When editing of the name or a number ends,
 * ShowValues puts back what the level really holds.
 */
using System.Globalization;
using Marrowind.Art.Interface;
using Marrowind.Data.Levels;
using Marrowind.Editor.Menus;
using Marrowind.Platform.Scenes;
using Marrowind.UI.Controls;
using Marrowind.UI.Typing;

namespace Marrowind.Editor.Configuration;

/// <summary>The open level's name, author, counts and gravity. Whatever is typed is saved at once.</summary>
public sealed class ConfigurationPanel(ConfigurationView view, LevelEditor editor) : Component
{
    private const int NumberLimit = 100;
    private const string NameRemark = "What players see in the list";

    private string nameBeforeEdit = "";
    /// <summary>
    /// Null while the last name typed was accepted; EndRename reads it to decide whether to roll
    /// back.
    /// </summary>
    private string? refusal;

    /// <summary>
    /// Looked up on every use, because the handlers are bound once while the editor can open other
    /// levels.
    /// </summary>
    private Level Level => editor.Open.Level;

    public void OpenConfigMenu()
    {
        if (!editor.RequireStartAndExit())
            return;

        ShowValues();
        ShowRefusal(null);
        view.Frame.Show();
    }

    protected override void OnCreate()
    {
        view.Close.OnClick(view.Frame.Hide);
        view.Gravity.ValueChanged.Listen(Life, OnGravitySwitch);
        view.LevelName.EditBegan.Listen(Life, () => nameBeforeEdit = editor.Open.Name);
        view.LevelName.ValueChanged.Listen(Life, Rename);
        view.LevelName.EditEnded.Listen(Life, _ => EndRename());
        view.AuthorName.ValueChanged.Listen(Life, SetAuthor);
        BindNumber(view.DiamondCount, SetDiamondCountParsed);
        BindNumber(view.MidScore, SetMidScoreParsed);
        BindNumber(view.MaxScore, SetMaxScoreParsed);
    }

    private static void ShowNumber(InputField field, int value) =>
        field.Configure(KeyboardType.NumberPad, value.ToString(CultureInfo.InvariantCulture), NumberLimit);

    // No handler hears of these, so nothing of another level can be written into this one.
    private void ShowValues()
    {
        view.LevelName.Configure(KeyboardType.NamePhonePad, editor.Open.Name, MenuDialogs.MaxNameLength);
        view.AuthorName.Configure(KeyboardType.NamePhonePad, Level.Author, MenuDialogs.MaxNameLength);
        ShowNumber(view.DiamondCount, Level.ShardletCount);
        ShowNumber(view.MidScore, Level.MidScore);
        ShowNumber(view.MaxScore, Level.MaxScore);
        view.Gravity.SetIsOnWithoutNotify(Level.Gravity);
    }

    private void BindNumber(InputField field, Action<string> handler)
    {
        field.ValueChanged.Listen(Life, handler);
        field.EditEnded.Listen(Life, _ => ShowValues());
    }

    private void SetAuthor(string text) => Change(() => Level.Author = text);

    private void SetDiamondCountParsed(string text) => ChangeNumber(text, count => Level.ShardletCount = count);

    private void SetMidScoreParsed(string text) => ChangeNumber(text, score => Level.MidScore = score);

    private void SetMaxScoreParsed(string text) => ChangeNumber(text, score => Level.MaxScore = score);

    /// <summary>
    /// Text that is no int, such as an empty field or a number above 2147483647, changes nothing.
    /// Deleting 12 digit by digit saves 1, then the empty text leaves that 1 in place, and
    /// ShowValues writes it back when editing ends.
    /// </summary>
    private void ChangeNumber(string text, Action<int> set)
    {
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value))
            Change(() => set(value));
    }

    /// <summary>
    /// The save shows no message when it succeeds, since it runs at each change, but a failed write
    /// still opens a dialog.
    /// </summary>
    private void Change(Action change)
    {
        change();
        Level.IsDirty = true;
        editor.Save(showMessage: false);
    }

    private void OnGravitySwitch(bool isOn) => (Level.Gravity, Level.IsDirty) = (isOn, true);

    private void Rename(string text) => ShowRefusal(editor.Open.Rename(text));

    // The file has followed the typing, so after a refusal it would be left with half of the refused name.
    private void EndRename()
    {
        // If Cave became Caves and the next letter was refused, the name goes back to Cave, not to
        // Caves.
        if (refusal is not null)
            editor.Open.Rename(nameBeforeEdit);
        ShowValues();
    }

    private void ShowRefusal(string? reason)
    {
        refusal = reason;
        (view.NameRemark.Text, view.NameRemark.Color) = reason is null ? (NameRemark, Theme.TextMuted) : (reason, Theme.Danger);
    }
}
