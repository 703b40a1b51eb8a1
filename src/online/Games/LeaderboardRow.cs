/*
 * Draws one leaderboard line from widgets that are made once and then refilled. LeaderboardWindow
 * creates the rows and calls Show on each whenever scores arrive, with null for a place that
 * nobody holds. Show sets colours as well as texts on each filled row, since the same row may have
 * shown another player before.
 */
using Marrowind.Art.Interface;
using Marrowind.Platform.GamesService;
using Marrowind.Platform.Graphics;
using Marrowind.Platform.Scenes;
using Marrowind.Platform.Text;
using Marrowind.UI;

namespace Marrowind.Online.Games;

/// <summary>One line of the leaderboard: a rank, on a medal for the first three, a name and a score.</summary>
internal sealed class LeaderboardRow
{
    public const float Width = 620;
    /// <summary>
    /// Measured from the row's middle: 76 - 310 puts names at -234, and scores end at 310 - 24 =
    /// 286. The window places its column headings by the same two numbers.
    /// </summary>
    public const float PlayerX = 76 - Width / 2;
    public const float ScoreX = Width / 2 - 24;

    private const float Height = 52;
    private const float MedalSize = 36;
    private const float PlayerWidth = 400;

    /// <summary>
    /// Indexed by rank - 1, so ranks have to start at 1. The length decides how many ranks get a
    /// medal.
    /// </summary>
    private static readonly Color[] Medals = [Theme.Gold, Color.Hex(0xCFD6E6), Color.Hex(0xD9935F)];

    private readonly Panel plate;
    private readonly Panel medal;
    private readonly Label rank;
    private readonly Label player;
    private readonly Label score;

    public LeaderboardRow(Kit kit, Node parent, float y)
    {
        plate = kit.Plate(parent, new Vector2(0, y), new Vector2(Width, Height), Theme.RowTop);
        medal = kit.Plate(plate.Node, new Vector2(MedalSize - Width / 2, 0), new Vector2(MedalSize), Theme.Well, MedalSize);
        rank = kit.Text(medal.Node, "", TextStyles.Strong, Vector2.Zero, new Vector2(MedalSize, 0));
        // A label with a width is placed by its middle: -234 + 200 = -34 makes its left edge fall
        // on PlayerX.
        player = kit.Text(plate.Node, "", TextStyles.Strong.Left(), new Vector2(PlayerX + PlayerWidth / 2, 0), new Vector2(PlayerWidth, 0));
        score = kit.Text(plate.Node, "", TextStyles.Button.Right(), new Vector2(ScoreX, 0));
    }

    /// <summary>Without an entry the row is an empty recess.</summary>
    public void Show(LeaderboardEntry? entry)
    {
        // The rank goes with the medal, as it is a child of the medal's node.
        medal.Node.Active = player.Node.Active = score.Node.Active = entry is not null;
        if (entry is null)
        {
            plate.Color = Theme.Well.WithAlpha(0.45f);
            return;
        }

        plate.Color = entry.IsLocalUser ? Theme.Accent.WithAlpha(0.16f) : Theme.RowTop;
        (medal.Color, rank.Color) = entry.Rank <= Medals.Length ? (Medals[entry.Rank - 1], Theme.Night) : (Theme.Well, Theme.TextMuted);
        (rank.Text, player.Text, score.Text) = ($"{entry.Rank}", entry.Player, $"{entry.Score}");
        player.Color = score.Color = entry.IsLocalUser ? Theme.Accent : Theme.Text;
    }
}
