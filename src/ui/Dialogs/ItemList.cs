namespace Marrowind.UI.Dialogs;

/// <summary>The entries of the list dialog, its page and its active entry. It goes by place, since names may repeat.</summary>
internal sealed class ItemList(int pageSize)
{
    private const int None = -1;

    private List<Entry> entries = [];

    // The list as it will be if the owner does what it was last asked. It tells which of two equal names moved or went.
    private List<Entry> expected = [];

    public int Count => entries.Count;

    /// <summary>From 1.</summary>
    public int Page { get; private set; } = 1;

    public int PageCount => (Count + pageSize - 1) / pageSize;

    public int ActivePosition { get; private set; } = None;

    public Entry? Active => entries.ElementAtOrDefault(ActivePosition);

    /// <summary>The active entry's row on the page; out of range when there is none.</summary>
    public int ActiveRow => ActivePosition - FirstOnPage;

    private int FirstOnPage => (Page - 1) * pageSize;

    public void Reset(IReadOnlyList<string> texts, IReadOnlyList<string> keys, string defaultText)
    {
        entries = [.. texts.Zip(keys, (text, key) => new Entry(text, key))];
        (expected, Page) = ([], 1);
        Activate(defaultText.Length == 0 ? None : entries.FindIndex(entry => entry.Text == defaultText));
    }

    /// <summary>Takes new texts. Each keeps its key, unless keys are given, and the active entry stays active wherever it went.</summary>
    public void Refresh(IReadOnlyList<string> texts, IReadOnlyList<string>? keys)
    {
        var activeKey = Active?.Key;
        var activeEntry = Active;
        List<Entry> unclaimed = [.. expected.Select(entry => entry.Text).SequenceEqual(texts) ? expected : entries];
        entries = [.. texts.Select((text, position) => Claim(unclaimed, text, keys?[position]))];
        expected = [];
        Page = Math.Clamp(Page, 1, Math.Max(1, PageCount));
        Activate(entries.FindIndex(entry => entry == activeEntry || (keys is not null && entry.Key == activeKey)));
    }

    public string TextInRow(int row) => entries.ElementAtOrDefault(FirstOnPage + row)?.Text ?? "";

    public void ActivateRow(int row) => Activate(TextInRow(row).Length > 0 ? FirstOnPage + row : None);

    public void TurnPage(int direction) => (Page, ActivePosition) = (Page + direction, None);

    public void ExpectRemoval() => expected = [.. entries.Where(entry => entry != Active)];

    public void ExpectMove(int direction)
    {
        ExpectRemoval();
        expected.Insert(ActivePosition + direction, entries[ActivePosition]);
    }

    private static Entry Claim(List<Entry> unclaimed, string text, string? key)
    {
        if (unclaimed.Find(entry => entry.Text == text && (key is null || entry.Key == key)) is not { } known)
            return new Entry(text, key ?? text);

        unclaimed.Remove(known);
        return known;
    }

    private void Activate(int position)
    {
        ActivePosition = position;
        if (position != None)
            Page = position / pageSize + 1;
    }

    internal sealed class Entry(string text, string key)
    {
        public string Text => text;

        public string Key => key;
    }
}
