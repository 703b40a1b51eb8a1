using Marrowind.Platform.Graphics;
using Marrowind.Platform.Text;
using Marrowind.Platform.Timing;
using Marrowind.UI.Controls;
using Marrowind.UI.Typing;

namespace Marrowind.UI.Widgets;

/// <summary>
/// A button that shows a text and turns into a text field when it is pressed. From then on its owner calls <see cref="UpdateInput"/> in
/// every frame, until that answers false.
/// </summary>
public sealed class SpriteButtonInput(ControlContext context, TypingFocus typing, Vector2 size) : SpriteButton(context, size)
{
    private const float BlinkRate = 15;
    private const float BlinkAlpha = 0.8f;

    private InputField? keyboard;
    private string defaultInput = "";
    private int maxChars;
    private bool clearOnPress;

    public Signal<string> OnInputChanged { get; } = new();

    /// <summary>The label that shows the text.</summary>
    public Label? InputIndicator
    {
        get;
        set => (field, CurrentInput) = (value, value?.Text ?? "");
    }

    public KeyboardType KeyBoardType { get; set; }

    public string CurrentInput { get; private set; } = "";

    /// <summary>For the owner to check; the entry itself doesn't.</summary>
    public int MinChars { get; private set; }

    public void SetInput(string defaultInput, int minChars, int maxChars, bool clearOnPress)
    {
        (this.defaultInput, MinChars, this.maxChars, this.clearOnPress) = (defaultInput, minChars, maxChars, clearOnPress);
        ShowInput(defaultInput);
    }

    /// <summary>Whether it still holds the text that only stands in for the player's.</summary>
    public bool IsDefaultInput() => clearOnPress && CurrentInput == defaultInput;

    /// <summary>Starts the entry.</summary>
    public void Pressed()
    {
        if (clearOnPress)
            ShowInput("");
        InputIndicator?.Color = Color.White;
        keyboard ??= AddKeyboard();
        keyboard.Configure(KeyBoardType, CurrentInput, maxChars);
        keyboard.Placeholder = CurrentInput;
        keyboard.Node.Active = true;
        keyboard.BeginEdit();
    }

    /// <summary>Answers whether the entry is still going on. Once it isn't, it announces a text that is not blank.</summary>
    public bool UpdateInput()
    {
        InputIndicator?.Color = Color.White.WithAlpha(Math.Cos(BlinkRate * Clock.Time) > 0 ? 1 : BlinkAlpha);
        if (keyboard is null or { IsEditing: true })
        {
            CurrentInput = keyboard?.Text ?? CurrentInput;
            Context.Navigation.Pause();
            return true;
        }

        ShowInput(keyboard.Text);
        if (!string.IsNullOrWhiteSpace(CurrentInput))
            OnInputChanged.Raise(CurrentInput);
        return false;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        OnPressed.Listen(Life, Pressed);
    }

    private InputField AddKeyboard()
    {
        var field = Node.AddChild("Entry", active: false).Add(new InputField(Context, typing, Size) { AffectedByButtonInput = false });
        field.EditEnded.Listen(Life, _ => field.Node.Active = false);
        return field;
    }

    private void ShowInput(string text)
    {
        CurrentInput = text;
        InputIndicator?.Text = text;
    }
}
