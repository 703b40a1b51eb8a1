using Marrowind.Platform.Graphics;
using Marrowind.Platform.Scenes;
using Marrowind.Platform.Text;
using Marrowind.Platform.Timing;
using Marrowind.Platform.Tweens;

namespace Marrowind.Frontend.Hud;

/// <summary>The two lines that come and go on the HUD's bar, in one place: the level's name, and the latest message.</summary>
internal sealed class HudBanners(Label notification, Label levelName) : Component
{
    private const float PunchSeconds = 0.2f;
    private const float MessageSeconds = 1;
    private const float MessageFadeSeconds = 0.5f;
    private const float FadeOutPerSpeed = 4;

    private Tween punch = null!;
    private Tween fade = null!;
    private Action showLasting = null!;
    private string? lasting;

    /// <summary>Replaces any earlier message, and the name if that still shows, and stays for its full time. Then a lasting message comes back.</summary>
    public void ShowMessage(string message)
    {
        Show(message);
        fade.Fade(notification, 0, MessageFadeSeconds).Delayed(MessageSeconds).Then(showLasting);
    }

    /// <summary>A message that stays until the level ends.</summary>
    public void ShowLastingMessage(string message)
    {
        lasting = message;
        fade.Kill();
        Show(message);
    }

    public void DisplayLevelName(string name, string author, float speed, float time)
    {
        levelName.Text = author.Length == 0 ? name : $"{name} <color=#EF7979> ({author})";
        (levelName.Node.Active, levelName.Color) = (true, Color.White.WithAlpha(0));
        Scheduler.Run(Life, FadeInAndOut(time, FadeOutPerSpeed * speed));
    }

    protected override void OnCreate() => (punch, fade, showLasting) = (NewTween(), NewTween(), ShowLasting);

    private void Show(string message)
    {
        levelName.Node.Active = false;
        (notification.Text, notification.Color) = (message, Color.White);
        punch.PunchScale(notification.Node, Vector3.One, PunchSeconds);
    }

    private void ShowLasting()
    {
        if (lasting is { } message)
            (notification.Text, notification.Color) = (message, Color.White);
    }

    private IEnumerable<Wait> FadeInAndOut(float fadeIn, float fadeOut)
    {
        var tween = NewTween().Fade(levelName, 1, fadeIn);
        yield return Wait.Seconds(fadeIn);
        tween.Fade(levelName, 0, fadeOut).Eased(Ease.InQuad);
        yield return Wait.Seconds(fadeOut);
        levelName.Node.Active = false;
    }
}
