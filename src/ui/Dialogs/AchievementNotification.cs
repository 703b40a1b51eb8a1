using Marrowind.Art.Interface;
using Marrowind.Art.Sound;
using Marrowind.Platform.Graphics;
using Marrowind.Platform.Scenes;
using Marrowind.Platform.Text;
using Marrowind.Platform.Timing;
using Marrowind.Platform.Tweens;
using Marrowind.UI.Screen;
using Marrowind.UI.Sound;

namespace Marrowind.UI.Dialogs;

/// <summary>A notice that drops in from the top edge for a moment and takes no input. Several wait their turn.</summary>
public sealed class AchievementNotification(Kit kit, SoundManager sound) : Component
{
    private const float EaseSeconds = 0.5f;
    private const float DisplaySeconds = 2.5f;
    private const float BadgeSize = 60;

    /// <summary>From the top edge to the notice's.</summary>
    private const float ShownDrop = 11;

    // Shallow enough to stand on the bar along the top of a level in play, in front of nothing that the bar leaves to be seen.
    private static readonly Vector2 Size = new(480, 84);
    private static readonly Vector3 HiddenPosition = new(0, Size.Y, 0);
    private static readonly Vector3 ShownPosition = new(0, -Size.Y / 2 - ShownDrop, 0);

    private readonly Queue<(string Title, string Text, Icon Icon)> queue = [];
    private Node container = null!;
    private IconImage symbol = null!;
    private Label title = null!;
    private Label description = null!;
    private Tween slide = null!;

    /// <summary>Shows a notice after those that are waiting; without an icon, with a trophy.</summary>
    public void Display(string title, string text, Icon? icon = null)
    {
        queue.Enqueue((title, text, icon ?? Icons.Trophy));
        if (!container.Active)
            Scheduler.Run(Life, ShowAll());
    }

    protected override void OnCreate()
    {
        slide = NewTween();
        container = kit.Anchored(Node, AnchorPosition.Top).AddChild("Notice", HiddenPosition, active: false);
        var plate = kit.Plate(container, Vector2.Zero, Size, Theme.CardTop, Theme.CardRadius);
        (plate.BottomColor, plate.BorderWidth, plate.BorderColor) = (Theme.CardBottom, 2, Theme.Gold);

        var badge = kit.Plate(container, new Vector2((Size.Y - Size.X) / 2, 0), new Vector2(BadgeSize), Theme.Gold.Faded(0.15f), BadgeSize);
        symbol = kit.Icon(badge.Node, null, Vector2.Zero, 34, Theme.Gold);
        title = kit.Text(container, "", TextStyles.Button.Left(), new Vector2(36, 18), new Vector2(368, 0), Theme.Gold);
        var style = TextStyles.Caption.Left() with { Wraps = true, LineHeight = 1.2f };
        description = kit.Text(container, "", style, new Vector2(36, -15), new Vector2(368, 40));
    }

    private IEnumerable<Wait> ShowAll()
    {
        container.Active = true;
        while (queue.TryDequeue(out var notice))
        {
            Show(notice.Title, notice.Text, notice.Icon);
            yield return Wait.RealSeconds(EaseSeconds + DisplaySeconds);
            slide.Move(container, HiddenPosition, EaseSeconds).Eased(Ease.InQuad).InRealTime();
            yield return Wait.RealSeconds(EaseSeconds);
        }

        container.Active = false;
    }

    private void Show(string heading, string text, Icon icon)
    {
        (title.Text, description.Text, symbol.Icon) = (heading, text, icon);
        sound.PlaySound(Sounds.Achievement, MixerGroups.UI);
        slide.Move(container, ShownPosition, EaseSeconds).Eased(Ease.OutBack).InRealTime();
    }
}
