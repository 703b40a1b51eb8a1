/*
 * Mirrors the field's editor into labels and panels that hang from one line node, which slides
 * behind a clipping window. Follow does all the work in each late frame: it copies the text,
 * scrolls to the caret, and places caret and selection by measuring the text label. IndexAt goes
 * the other way, from an x to an index, with the same label and scroll.
 */
using Marrowind.Art.Interface;
using Marrowind.Platform.Graphics;
using Marrowind.Platform.Scenes;
using Marrowind.Platform.Text;
using Marrowind.UI.Typing;

namespace Marrowind.UI.Looks;

/// <summary>The text of a field with its selection and its blinking caret, scrolled so that the caret stays in view.</summary>
internal sealed class InputFieldLook(InputField input) : Component
{
    private const float Padding = 18;
    private const float FontSize = 24;
    private const float CaretWidth = 2.5f;
    private const float CaretHeight = 30;
    private const float BlinkSeconds = 1.06f;
    private const char Mask = '•';

    private Node line = null!;
    private Panel selection = null!;
    private Panel caret = null!;
    private Label text = null!;
    private Label placeholder = null!;
    /// <summary>
    /// Null until the first Follow, which therefore always fills in the text.
    /// </summary>
    private (string Text, ContentType Type, int Caret)? shown;
    private double blinkStart;
    private float scroll;

    private float Width => input.Size.X - 2 * Padding;

    /// <summary>The caret index nearest to an x of the field's own space.</summary>
    public int IndexAt(float x)
    {
        // The editor may have changed since the last late frame, and the index has to be found in
        // the current text and scroll.
        Follow();
        return text.IndexAt(x - line.Position.X);
    }

    protected override void OnCreate()
    {
        var window = Node.AddChild("Window");
        // One caret width more on each side, so that a caret at the very edge is not cut.
        window.Add(new ClipArea(input.Size with { X = Width + 2 * CaretWidth }));
        line = window.AddChild("Line");
        var style = TextStyles.Strong.Sized(FontSize).Left();
        selection = line.AddChild("Selection").Add(new Panel { Color = Theme.AccentDeep.WithAlpha(0.45f), CornerRadius = 4 });
        placeholder = line.Add(new Label("", style with { Face = FontFace.Body }) { Color = Theme.TextMuted.WithAlpha(0.6f) });
        text = line.AddChild("Text").Add(new Label("", style));
        caret = line.AddChild("Caret").Add(new Panel { Color = Theme.Accent, Size = new Vector2(CaretWidth, CaretHeight) });
    }

    protected override void OnEnable() => Scheduler.EveryLateFrame(WhileActive, Follow);

    private void Follow()
    {
        var editor = input.Editor;
        // The caret counts as a change too, because that restarts the blink and keeps the caret
        // visible while it moves.
        if (shown != (editor.Text, editor.ContentType, editor.Caret))
        {
            (shown, blinkStart) = ((editor.Text, editor.ContentType, editor.Caret), Clock.RealTime);
            // One mask character for each character of the text, so that the editor's indices fit
            // the label as well.
            text.Text = editor.ContentType == ContentType.Password ? new string(Mask, editor.Text.Length) : editor.Text;
        }

        text.Color = input.Interactable ? Theme.Text : Theme.TextMuted;
        placeholder.Text = editor.Text.Length == 0 ? input.Placeholder : "";

        var caretX = text.CaretX(editor.Caret);
        // Scrolls no further than the caret requires. With a Width of 200, a caret at 260 moves a
        // scroll of 0 to 60, and a caret then at 30 moves it back to 30.
        scroll = input.IsEditing ? Math.Clamp(scroll, caretX - Width, caretX) : 0;
        // Leaves no empty room behind the text after deleting. The inner Max keeps the upper bound
        // from falling below 0, where Clamp would throw.
        scroll = Math.Clamp(scroll, 0, Math.Max(0, text.ContentSize.X - Width));
        line.Position = new Vector3(-Width / 2 - scroll, 0, 0);

        caret.Enabled = input.IsEditing && !editor.HasSelection && (Clock.RealTime - blinkStart) % BlinkSeconds < BlinkSeconds / 2;
        caret.Node.Position = new Vector3(caretX, 0, 0);

        var (from, to) = (text.CaretX(editor.SelectionStart), text.CaretX(editor.SelectionEnd));
        selection.Enabled = input.IsEditing && editor.HasSelection;
        selection.Size = new Vector2(to - from, CaretHeight);
        selection.Node.Position = new Vector3((from + to) / 2, 0, 0);
    }
}
