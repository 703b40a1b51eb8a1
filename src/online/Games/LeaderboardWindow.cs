/*
 * Shows either a table of seven rows or a notice in its place, never both. Display opens the
 * dialog on a loading notice; whoever asked for the scores then calls ShowScores or ShowFailure,
 * which swap the content but don't open the dialog themselves. The rows are built once and
 * refilled with each list.
 */
using Marrowind.Art.Interface;
using Marrowind.Platform.GamesService;
using Marrowind.Platform.Scenes;
using Marrowind.Platform.Text;
using Marrowind.UI;
using Marrowind.UI.Controls;
using Marrowind.UI.Dialogs;
using Marrowind.UI.Looks;

namespace Marrowind.Online.Games;

/// <summary>The best players of the leaderboard. The local one is always among them, in the last row if need be.</summary>
public sealed class LeaderboardWindow
{
    private const int RowCount = 7;
    private const float TopRowY = 136;
    private const float RowPitch = 60;
    private const float HeadingsY = 186;

    private readonly DialogFrame frame;
    private readonly Node table;
    private readonly Node notice;
    private readonly Label noticeText;
    private readonly LeaderboardRow[] rows;

    public LeaderboardWindow(Kit kit, Scene home)
    {
        frame = kit.Dialog(home, "Leaderboard Window", new Vector2(LeaderboardRow.Width + 2 * Theme.Margin, 580));
        frame.AddTitle("Leaderboard", Icons.Leaderboard);
        frame.AddCloseButton().SelectedFirst().OnReturn().OnClick(frame.Hide);
        frame.Hints.Show(Hint.Return("Close"));

        table = frame.Content.AddChild("Table");
        kit.Text(table, "Player", TextStyles.Caption.Left(), new Vector2(LeaderboardRow.PlayerX, HeadingsY), color: Theme.TextMuted);
        kit.Text(
            table, "Levels completed", TextStyles.Caption.Right(), new Vector2(LeaderboardRow.ScoreX, HeadingsY), color: Theme.TextMuted);
        // Rows run downwards from 136 in steps of 60, so the seventh lies at -224.
        rows = [.. Enumerable.Range(0, RowCount).Select(row => new LeaderboardRow(kit, table, TopRowY - row * RowPitch))];

        notice = frame.Content.AddChild("Notice");
        kit.Icon(notice, Icons.Trophy, new Vector2(0, 20), 84, Theme.Edge);
        noticeText = kit.Text(notice, "", TextStyles.Strong, new Vector2(0, -60), new Vector2(LeaderboardRow.Width, 0), Theme.TextMuted);
    }

    public bool IsDisplaying => frame.IsShown;

    /// <summary>Opens it, to wait for the scores.</summary>
    public void Display()
    {
        // Set before the frame shows, so that scores from an earlier opening don't appear while
        // new ones load.
        ShowNotice("Loading...");
        frame.Show();
    }

    /// <summary>
    /// Entries are shown in the order given, so the caller must pass them best first.
    /// </summary>
    public void ShowScores(IReadOnlyList<LeaderboardEntry> entries)
    {
        if (entries.Count == 0)
        {
            ShowNotice("Complete a level of the campaign to be the first.");
            return;
        }

        (table.Active, notice.Active) = (true, false);
        // Places past the end of the list give null, which empties the row: with three entries,
        // rows four to seven become recesses.
        foreach (var (place, row) in rows.Index())
            row.Show(entries.ElementAtOrDefault(place));

        // Looks only beyond the rows already filled. A local player in twelfth place replaces the
        // seventh entry, still showing their own rank; one in the first seven changes nothing.
        if (entries.Skip(RowCount).FirstOrDefault(entry => entry.IsLocalUser) is { } local)
            rows[^1].Show(local);
    }

    public void ShowFailure(string reason) => ShowNotice(reason);

    private void ShowNotice(string text) => (table.Active, notice.Active, noticeText.Text) = (false, true, text);
}
