using Marrowind.Data.Statistics;
using Marrowind.Platform.Scenes;
using Marrowind.UI.Controls;
using Marrowind.UI.Dialogs;

namespace Marrowind.Frontend.Achievements;

/// <summary>Shows how far each achievement has come, and on request what it asks for.</summary>
public sealed class AchievementSelection(AchievementsView view, IReadOnlyList<Achievement> achievements, ConfirmationWindow confirmation)
    : Component
{
    private readonly List<AchievementRow> rows = [];

    public void DisplayMessage(string text) => confirmation.Display(text);

    protected override void OnCreate()
    {
        foreach (var (index, achievement) in achievements.Index())
        {
            rows.Add(view.AddRow(index));
            rows[index].Info.OnPressed.Listen(Life, () => DisplayMessage(achievement.Description));
        }

        rows.FirstOrDefault()?.Info.SelectedFirst();
    }

    // At every showing, since a sync from the options can bring progress.
    protected override void OnEnable()
    {
        foreach (var (row, achievement) in rows.Zip(achievements))
            row.Show(achievement);
        view.ShowTotal(achievements.Count(achievement => achievement.Completed), achievements.Count);
    }
}
