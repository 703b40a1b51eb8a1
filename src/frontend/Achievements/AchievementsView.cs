/*
 * Lays out the achievement screen's fixed parts on construction, while the rows are added
 * afterwards through AddRow, one for each index. The total stays as kit.Total made it until
 * ShowTotal is called.
 */
using Marrowind.Art.Interface;
using Marrowind.Frontend.Menu;
using Marrowind.Platform.Scenes;
using Marrowind.Platform.Text;
using Marrowind.UI;
using Marrowind.UI.Controls;
using Marrowind.UI.Looks;

namespace Marrowind.Frontend.Achievements;

/// <summary>The layout of the achievement screen: two columns of rows.</summary>
public sealed class AchievementsView
{
    private const int RowsInColumn = 5;

    private static readonly Vector2 FirstRow = new(-295, 198);
    /// <summary>
    /// Leaves gaps of 20 across and 12 down between the cards, which AchievementRow makes 570 by
    /// 92.
    /// </summary>
    private static readonly Vector2 Pitch = new(590, -104);

    private readonly Kit kit;
    private readonly Label total;

    public AchievementsView(Kit kit, Scene scene)
    {
        this.kit = kit;
        Root = kit.Screen(scene, "Achievements");
        Back = kit.Header(Root, "ACHIEVEMENTS").Back;
        total = kit.Total(Root, Icons.Trophy, 512, Theme.Gold);
        kit.Hints(Root, Hint.Move(), Hint.Confirm("Details"), Hint.Return());
    }

    public Node Root { get; }

    public Button Back { get; }

    /// <summary>
    /// The index fills a column before it starts the next: 7 gives column 1, row 2, at (295, -10).
    /// An index of 10 would open a third column.
    /// </summary>
    public AchievementRow AddRow(int index) => new(kit, Root, FirstRow + Pitch * new Vector2(index / RowsInColumn, index % RowsInColumn));

    public void ShowTotal(int completed, int all) => total.Text = $"{completed}/{all}";
}
