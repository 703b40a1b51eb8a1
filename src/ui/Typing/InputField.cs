using Marrowind.Platform.Timing;
using Marrowind.UI.Controls;
using Marrowind.UI.Looks;
using Marrowind.UI.Navigation;

namespace Marrowind.UI.Typing;

/// <summary>A line of text. A press or a confirm starts the edit; Enter accepts it; Escape or a press elsewhere leaves it.</summary>
public sealed partial class InputField(ControlContext context, TypingFocus typing, Vector2 size) : Control(context, size), IInputFocus
{
    private const float DoubleClickSeconds = 0.35f;
    private const float DoubleClickReach = 8;

    private InputFieldLook look = null!;
    private Job editing;
    private (double Time, float X) lastPress = (double.NegativeInfinity, 0);
    private bool isDragSelecting;

    /// <summary>Raised with the text at every change.</summary>
    public Signal<string> ValueChanged { get; } = new();

    /// <summary>Raised when it gains the focus.</summary>
    public Signal EditBegan { get; } = new();

    /// <summary>Raised with the text when it loses the focus, in whatever way.</summary>
    public Signal<string> EditEnded { get; } = new();

    /// <summary>Raised with the text, after <see cref="EditEnded"/>, when the player accepts it.</summary>
    public Signal<string> Submitted { get; } = new();

    /// <summary>Setting another text raises <see cref="ValueChanged"/>.</summary>
    public string Text
    {
        get => Editor.Text;
        set
        {
            var old = Text;
            Editor.SetText(value);
            if (value != old)
                ValueChanged.Raise(value);
        }
    }

    /// <summary>What shows, dimmed, while the text is empty.</summary>
    public string Placeholder { get; set; } = "";

    /// <summary>The most UTF-16 units that can be typed; 0 for no limit.</summary>
    public int CharacterLimit
    {
        get => Editor.CharacterLimit;
        set => Editor.CharacterLimit = value;
    }

    public ContentType ContentType
    {
        get => Editor.ContentType;
        set => Editor.ContentType = value;
    }

    public KeyboardType KeyboardType
    {
        get => Editor.KeyboardType;
        set => Editor.KeyboardType = value;
    }

    /// <summary>The text can be selected and copied, but not changed.</summary>
    public bool IsReadOnly { get; set; }

    /// <summary>The field that Tab goes on to.</summary>
    public InputField? Next { get; set; }

    public bool IsEditing => typing.Field == this;

    public override bool LooksSelected => IsHighlighted || IsEditing;

    internal TextEditor Editor { get; } = new();

    public void SetTextWithoutNotify(string text) => Editor.SetText(text);

    /// <summary>Takes the focus, with the whole text selected.</summary>
    public void BeginEdit()
    {
        if (IsEditing || !IsActive || !Interactable)
            return;

        typing.Give(this);
        EditBegan.Raise();
        Editor.SelectAll();
        var firstFrame = Clock.FrameCount;
        editing = Scheduler.EveryFrame(WhileActive, () =>
        {
            // What was pressed in this frame was meant for whatever had the focus before.
            if (Clock.FrameCount > firstFrame)
                ReadInput();
        });
    }

    public void EndEdit()
    {
        if (!IsEditing)
            return;

        editing.Cancel();
        typing.Release();
        EditEnded.Raise(Text);
    }

    public void OnConfirm() => BeginEdit();

    public void OnSelect() => ShowSelected(1);

    public void OnDeselect() => ShowDeselected();

    protected internal override void OnPointerDown(Vector2 point)
    {
        var isDoubleClick = IsEditing && Clock.RealTime - lastPress.Time < DoubleClickSeconds
            && Math.Abs(point.X - lastPress.X) < DoubleClickReach;
        lastPress = (Clock.RealTime, point.X);
        BeginEdit();
        isDragSelecting = !isDoubleClick;
        if (isDoubleClick)
            Editor.SelectAll();
        else
            Editor.MoveTo(look.IndexAt(point.X), extend: false);
    }

    protected internal override void OnPointerDrag(Vector2 point)
    {
        if (isDragSelecting)
            Editor.MoveTo(look.IndexAt(point.X), extend: true);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        JoinNavigation(this);
        look = Node.Add(new ButtonFace(this, ButtonStyle.Field)).Content.Add(new InputFieldLook(this));
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        EndEdit();
    }
}
