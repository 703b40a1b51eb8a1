/*
 * Builds an achievement's card once, in the constructor, and leaves it blank until Show fills it
 * in. Show may be called again whenever progress has changed: it sets each text and colour that
 * depends on the achievement, so nothing of an earlier state is left over.
 */
using Marrowind.Art.Interface;
using Marrowind.Data.Statistics;
using Marrowind.Platform.Graphics;
using Marrowind.Platform.Scenes;
using Marrowind.Platform.Text;
using Marrowind.UI;
using Marrowind.UI.Widgets;

namespace Marrowind.Frontend.Achievements;

/// <summary>One achievement's card: a trophy that turns gold, a progress bar under its name, and an info button.</summary>
public sealed class AchievementRow
{
    private const float UnfinishedOpacity = 0.65f;
    private const float BadgeSize = 60;

    private readonly Panel badge;
    private readonly IconImage trophy;
    private readonly SpriteSlider bar;
    private readonly Label count;

    public AchievementRow(Kit kit, Node parent, Vector2 position)
    {
        var card = kit.Card(parent, position, new Vector2(570, 92)).Node;
        badge = kit.Plate(card, new Vector2(-238, 0), new Vector2(BadgeSize), Theme.Well, BadgeSize);
        trophy = kit.Icon(badge.Node, Icons.Trophy, Vector2.Zero, 34);
        bar = kit.ProgressBar(card, new Vector2(-3, -18), new Vector2(374, 14), labelled: true);
        count = kit.Text(card, "", TextStyles.Caption.Right(), new Vector2(184, 9), color: Theme.TextMuted);
        Info = kit.SpriteButton(card, "", Icons.Info, new Vector2(240, 0), new Vector2(Theme.ControlHeight));
    }

    public SpriteButton Info { get; }

    public void Show(Achievement achievement)
    {
        // The cast comes before the division to keep the fraction: 3 of 10 gives 0.3, where whole
        // numbers would give 0. RequiredValue has to be above zero for this to mean anything.
        var amount = (float)achievement.Value / achievement.RequiredValue;
        var isDone = amount >= 1;
        // Progress past the goal is cut off in the text, so 12 of 10 reads "10/10". The bar is
        // still handed the uncut 1.2.
        count.Text = $"{Math.Min(achievement.Value, achievement.RequiredValue)}/{achievement.RequiredValue}";
        bar.SetText(achievement.Name);
        bar.SetPercentage(amount);
        // The name stays dimmed until the goal is reached.
        bar.SetTextOpacity(isDone ? 1 : UnfinishedOpacity);
        (bar.Fill.Color, trophy.Color, badge.Color) =
            isDone ? (Theme.Gold, Theme.Gold, Theme.Gold.Faded(0.16f)) : (Theme.Accent, Theme.TextMuted.Faded(0.5f), Theme.Well);
    }
}
