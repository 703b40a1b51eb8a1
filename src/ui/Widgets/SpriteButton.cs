using Marrowind.Art.Interface;
using Marrowind.Art.Sound;
using Marrowind.Platform.Audio;
using Marrowind.Platform.Graphics;
using Marrowind.Platform.Text;
using Marrowind.Platform.Timing;
using Marrowind.UI.Controls;
using Marrowind.UI.Navigation;
using Marrowind.UI.Sound;

namespace Marrowind.UI.Widgets;

/// <summary>A button that grows by a quarter while it is selected, which suits tiles and small buttons.</summary>
public class SpriteButton(ControlContext context, Vector2 size) : Button(context, size), IInputFocus
{
    public Signal OnPressed { get; } = new();

    public AudioClip? PressSound { get; set; } = Sounds.ButtonPress;

    /// <summary>A label for <see cref="SetInteractable"/> to dim. A face dims its own.</summary>
    public Label? Text { get; set; }

    /// <summary>Only its alpha counts.</summary>
    public Color UnInteractableColor { get; set; } = Color.White.WithAlpha(Theme.DisabledOpacity);

    public void Press() => Click();

    public void SetInteractable(bool state) => WidgetFeel.SetInteractable(this, state, Text, UnInteractableColor.A);

    public virtual void OnConfirm() => Press();

    public virtual void OnSelect() => ShowSelected(WidgetFeel.SelectedScale);

    public virtual void OnDeselect() => ShowDeselected();

    protected override void OnCreate()
    {
        base.OnCreate();
        JoinNavigation(this);
        Clicked.Listen(Life, () =>
        {
            Context.Sound.PlaySound(PressSound, WidgetFeel.PressPitch, MixerGroups.UI);
            OnPressed.Raise();
        });
    }
}
