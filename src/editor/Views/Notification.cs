/*
 * Shows one message at a time on a rounded plate. OnCreate builds the plate, the text and two
 * tweens, invisible at first; ShowMessage reuses them all, so it must not run before OnCreate has.
 */
using Marrowind.Art.Interface;
using Marrowind.Art.Sound;
using Marrowind.Platform.Graphics;
using Marrowind.Platform.Scenes;
using Marrowind.Platform.Text;
using Marrowind.Platform.Tweens;
using Marrowind.UI;
using Marrowind.UI.Sound;

namespace Marrowind.Editor.Views;

/// <summary>The editor's line of news, which pops up and fades by itself.</summary>
public sealed class Notification(Kit kit, SoundManager sound) : Component
{
    private const float PunchSeconds = 0.2f;
    private const float ShowSeconds = 1;
    private const float FadeSeconds = 0.5f;
    private const float Height = 64;

    private Panel plate = null!;
    private Label text = null!;
    private Tween punch = null!;
    private Tween fade = null!;

    public void ShowMessage(string message)
    {
        text.Text = message;
        // Measured after the text is set. The extra Height gives 32 on either side, the radius of
        // the plate's round ends.
        plate.Size = new Vector2(text.ContentSize.X + Height, Height);
        Node.Opacity = 1;
        // Finishes a punch still under way, so that messages in quick succession don't build on a
        // half-scaled text.
        punch.Complete();
        punch.PunchScale(text.Node, Vector3.One, PunchSeconds);
        // Full opacity holds for 1 second and then fades over 0.5, so a message is gone after 1.5.
        fade.Fade(Node, 0, FadeSeconds).Delayed(ShowSeconds);
        sound.PlaySound(Sounds.Message, MixerGroups.UI);
    }

    protected override void OnCreate()
    {
        (punch, fade, Node.Opacity) = (NewTween(), NewTween(), 0);
        plate = kit.Plate(Node, Vector2.Zero, new Vector2(Height), Theme.Scrim, Height / 2);
        text = kit.Text(Node, "", TextStyles.Heading, Vector2.Zero, color: Color.White);
    }
}
