using Marrowind.Platform.Devices;
using Marrowind.Platform.Input;
using Marrowind.UI.Navigation;

namespace Marrowind.UI.Typing;

/// <summary>Gives the keyboard to one text field at a time. Meanwhile keys trigger no action and navigation rests.</summary>
public sealed class TypingFocus(InputState input, IClipboard clipboard, ButtonInputManager navigation)
{
    internal InputState Input => input;

    internal IClipboard Clipboard => clipboard;

    internal InputField? Field { get; private set; }

    internal void Give(InputField field)
    {
        Field?.EndEdit();
        (Field, input.Keyboard.IsTyping) = (field, true);
        navigation.Pause();
    }

    internal void Release()
    {
        (Field, input.Keyboard.IsTyping) = (null, false);
        navigation.Resume();
    }
}
