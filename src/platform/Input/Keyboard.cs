using System.Runtime.InteropServices;

namespace Marrowind.Platform.Input;

/// <summary>The keys as they are in this frame, and what was typed.</summary>
public sealed class Keyboard
{
    private readonly ButtonStates keys = new(Enum.GetValues<Key>().Length);
    private readonly ActionMap actions;
    private List<Keystroke> strokes = [];
    private List<Keystroke> arriving = [];

    internal Keyboard(ActionMap actions) => this.actions = actions;

    /// <summary>On while a text field has the focus: keys then make <see cref="Keystrokes"/> and trigger no action.</summary>
    public bool IsTyping
    {
        get;
        set
        {
            if (value && !field)
                actions.ReleaseKeys();
            field = value;
        }
    }

    /// <summary>This frame's typing, in order.</summary>
    public ReadOnlySpan<Keystroke> Keystrokes => CollectionsMarshal.AsSpan(strokes);

    /// <summary>Whether any key at all went down in this frame.</summary>
    public bool AnyPressed { get; private set; }

    private bool AnyWentDown { get; set; }

    private bool IsShortcutDown => IsDown(Key.LeftControl) || IsDown(Key.RightControl) || IsDown(Key.Command);

    public bool IsHeld(Key key) => keys.IsHeld((int)key);

    public bool WasPressed(Key key) => keys.WasPressed((int)key);

    /// <summary>For the host: a key went down, repeats (down again) or came up.</summary>
    public void ReportKey(Key key, bool down)
    {
        var repeats = down && IsDown(key);
        keys.Report((int)key, down);
        AnyWentDown |= down && !repeats;

        // A quick shortcut may be over, modifier and all, before the frame that sees its letter.
        for (var modifier = Key.LeftShift; down && modifier <= Key.Command; modifier++)
            keys.Linger((int)modifier);

        if (down && IsTyping && key != Key.None)
            arriving.Add(new Keystroke(key, "", IsDown(Key.LeftShift) || IsDown(Key.RightShift), IsShortcutDown));

        // A letter in a shortcut is not a move: Control + S saves without stepping down.
        var isShortcut = IsShortcutDown && key is >= Key.A and <= Key.Z;
        if (!down || !(repeats || IsTyping || isShortcut))
            actions.ReportKey(key, down);
    }

    /// <summary>For the host: text was typed.</summary>
    public void ReportText(string text)
    {
        if (IsTyping)
            arriving.Add(new Keystroke(Key.None, text, Shift: false, Shortcut: false));
    }

    internal void BeginFrame()
    {
        keys.BeginFrame();
        (AnyPressed, AnyWentDown) = (AnyWentDown, false);
        (strokes, arriving) = (arriving, strokes);
        arriving.Clear();
    }

    private bool IsDown(Key key) => keys.IsDown((int)key);
}
