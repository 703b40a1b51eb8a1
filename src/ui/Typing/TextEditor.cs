using System.Globalization;
using System.Text;

namespace Marrowind.UI.Typing;

/// <summary>One line of text with a caret and a selection, and the rules of what may go in. Indexes count UTF-16 units.</summary>
internal sealed class TextEditor
{
    private int anchor;

    public string Text { get; private set; } = "";

    public int Caret { get; private set; }

    /// <summary>0 for none.</summary>
    public int CharacterLimit { get; set; }

    public ContentType ContentType { get; set; }

    public KeyboardType KeyboardType { get; set; }

    public int SelectionStart => Math.Min(anchor, Caret);

    public int SelectionEnd => Math.Max(anchor, Caret);

    public bool HasSelection => anchor != Caret;

    public string SelectedText => Text[SelectionStart..SelectionEnd];

    /// <summary>Takes a text as it is: the rules are for what the player types.</summary>
    public void SetText(string text)
    {
        Text = text;
        MoveTo(text.Length, extend: false);
    }

    public void MoveTo(int index, bool extend)
    {
        Caret = Math.Clamp(index, 0, Text.Length);
        if (!extend)
            anchor = Caret;
    }

    public void SelectAll() => (anchor, Caret) = (0, Text.Length);

    /// <summary>Moves the caret one letter or word left (-1) or right (1), or to that end of the selection.</summary>
    public void Step(int direction, bool byWord, bool extend)
    {
        if (HasSelection && !extend && !byWord)
            MoveTo(direction < 0 ? SelectionStart : SelectionEnd, extend: false);
        else
            MoveTo(byWord ? NextWordEdge(direction) : NextLetterEdge(direction), extend);
    }

    /// <summary>Deletes the selection, or else the letter or word on one side of the caret.</summary>
    public void Erase(int direction, bool byWord)
    {
        if (!HasSelection)
            Step(direction, byWord, extend: true);
        Replace("");
    }

    /// <summary>Types over the selection as much as is allowed and fits. When nothing is, nothing changes.</summary>
    public void Insert(string typed)
    {
        var room = CharacterLimit > 0 ? CharacterLimit - Text.Length + SelectionEnd - SelectionStart : int.MaxValue;
        var accepted = new StringBuilder();
        foreach (var rune in typed.EnumerateRunes())
        {
            if (!Accepts(rune, SelectionStart + accepted.Length))
                continue;
            if (accepted.Length + rune.Utf16SequenceLength > room)
                break;
            accepted.Append(rune.ToString());
        }

        if (accepted.Length > 0)
            Replace(accepted.ToString());
    }

    public bool Accepts(Rune rune, int index)
    {
        if (Rune.IsControl(rune) || (KeyboardType == KeyboardType.NumberPad && !IsDigit(rune)))
            return false;

        return ContentType switch
        {
            ContentType.Name => Rune.IsLetterOrDigit(rune) || IsMark(rune) || rune.Value is ' ' or '-' or '_' or '\'',
            ContentType.IntegerNumber => (IsDigit(rune) || (rune.Value == '-' && index == 0)) && !Text.AsSpan(SelectionEnd).StartsWith('-'),
            ContentType.EmailAddress => !Rune.IsWhiteSpace(rune),
            _ => true,
        };
    }

    private static bool IsDigit(Rune rune) => rune.Value is >= '0' and <= '9';

    private static bool IsMark(Rune rune) =>
        Rune.GetUnicodeCategory(rune) is UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark;

    private void Replace(string text)
    {
        var start = SelectionStart;
        Text = string.Concat(Text.AsSpan(0, start), text, Text.AsSpan(SelectionEnd));
        MoveTo(start + text.Length, extend: false);
    }

    // By what reads as one letter, so that neither a surrogate pair nor a letter and its accent come apart.
    private int NextLetterEdge(int direction)
    {
        var starts = StringInfo.ParseCombiningCharacters(Text);
        return direction < 0 ? starts.LastOrDefault(start => start < Caret) : starts.FirstOrDefault(start => start > Caret, Text.Length);
    }

    private int NextWordEdge(int direction)
    {
        if (direction < 0)
            return Text.AsSpan(0, Caret).TrimEnd(' ').LastIndexOf(' ') + 1;

        var rest = Text.AsSpan(Caret).TrimStart(' ');
        return rest.IndexOf(' ') is >= 0 and var space ? Text.Length - rest.Length + space : Text.Length;
    }
}
