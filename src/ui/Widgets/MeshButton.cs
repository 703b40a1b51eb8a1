using Marrowind.Art.Interface;
using Marrowind.Art.Sound;
using Marrowind.Platform.Audio;
using Marrowind.Platform.Graphics;
using Marrowind.Platform.Text;
using Marrowind.Platform.Timing;
using Marrowind.Platform.Tweens;
using Marrowind.UI.Controls;
using Marrowind.UI.Navigation;
using Marrowind.UI.Screen;
using Marrowind.UI.Sound;

namespace Marrowind.UI.Widgets;

/// <summary>A button on a mesh, which shakes when it is pressed. It answers as soon as a pointer goes down.</summary>
public class MeshButton(ControlContext context, Vector2 size) : Control(context, size), IInputFocus
{
    private const float ShakeSeconds = 0.1f;
    private const int ShakeVibrato = 15;

    private static readonly Vector3 ShakeStrength = new(0.1f, 0.2f, 0);

    private Tween shake = null!;

    public Signal OnPressed { get; } = new();

    public AudioClip? PressSound { get; set; } = Sounds.ButtonPress;

    /// <summary>A label for <see cref="SetInteractable"/> to dim.</summary>
    public Label? Text { get; set; }

    /// <summary>Only its alpha counts.</summary>
    public Color UnInteractableColor { get; set; } = Color.White.WithAlpha(Theme.DisabledOpacity);

    public void Press()
    {
        if (!Interactable)
            return;

        Context.Sound.PlaySound(PressSound, WidgetFeel.PressPitch, MixerGroups.UI);
        var unit = Camera is null ? InterfaceLayer.UnitsPerWorldUnit : 1;
        shake.ShakePosition(Node, ShakeStrength * unit, ShakeSeconds, ShakeVibrato).InRealTime();
        Pressed();
        OnPressed.Raise();
    }

    public void SetInteractable(bool state) => WidgetFeel.SetInteractable(this, state, Text, UnInteractableColor.A);

    public virtual void OnConfirm() => Press();

    public virtual void OnSelect() => ShowSelected(WidgetFeel.SelectedScale);

    public virtual void OnDeselect() => ShowDeselected();

    protected internal override void OnPointerDown(Vector2 point) => Press();

    /// <summary>A subclass's own step of a press, before the listeners hear of it.</summary>
    protected virtual void Pressed()
    {
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        JoinNavigation(this);
        shake = NewTween();
    }
}
