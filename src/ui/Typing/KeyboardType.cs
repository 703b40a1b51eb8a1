namespace Marrowind.UI.Typing;

/// <summary>The keys that a field offers.</summary>
public enum KeyboardType
{
    Default,

    /// <summary>Letters and digits, which a real keyboard has anyway.</summary>
    NamePhonePad,

    /// <summary>Digits only.</summary>
    NumberPad,
}
