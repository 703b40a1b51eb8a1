namespace Marrowind.UI.Widgets;

/// <summary>Remembers the <see cref="TextButton"/> that was pressed last, across all lists.</summary>
public sealed class TextButtonMemory
{
    internal TextButton? LastSelection { get; set; }
}
