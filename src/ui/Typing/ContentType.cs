namespace Marrowind.UI.Typing;

/// <summary>What a text field accepts, and how it shows it.</summary>
public enum ContentType
{
    Standard,

    /// <summary>Letters of any script, digits, spaces, and the marks - _ and '.</summary>
    Name,

    /// <summary>Digits, after at most one minus.</summary>
    IntegerNumber,

    /// <summary>Anything but spaces.</summary>
    EmailAddress,

    /// <summary>Anything, shown as dots and never copied out.</summary>
    Password,
}
