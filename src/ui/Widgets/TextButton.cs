using Marrowind.Art.Sound;
using Marrowind.Platform.Audio;
using Marrowind.Platform.Timing;
using Marrowind.UI.Controls;
using Marrowind.UI.Navigation;
using Marrowind.UI.Sound;

namespace Marrowind.UI.Widgets;

/// <summary>A text in a list or a row of tabs. It answers as soon as a pointer goes down.</summary>
public sealed class TextButton(ControlContext context, TextButtonMemory memory, Vector2 size) : Control(context, size), IInputFocus
{
    private const float SelectedScale = 1.2f;
    private const float DeselectedAlpha = 0.8f;

    private string textContent = "";

    /// <summary>Raised with its text at every press.</summary>
    public Signal<string> OnPressed { get; } = new();

    /// <summary>Raised after <see cref="OnPressed"/> when the press came from navigation.</summary>
    public Signal OnInputConfirm { get; } = new();

    public AudioClip? PressSound { get; set; } = Sounds.ButtonPress;

    public bool DontScale { get; set; }

    // A screen may also call OnSelect to mark its open tab, which must not look as if the keys were on it.
    public override bool LooksSelected => IsHighlighted && Context.Navigation.Selection == this;

    protected override bool IsNavigable => base.IsNavigable && !string.IsNullOrWhiteSpace(textContent);

    /// <summary>Shows a text. With a blank one it leaves navigation.</summary>
    public void Configure(string text)
    {
        HighLightText(false);
        Face.Text = textContent = text;
        RefreshNavigation();
    }

    public void HighLightText(bool state) => Face.Ink = state ? Context.GetTextColor() : Context.GetTextColor().WithAlpha(DeselectedAlpha);

    /// <summary>Presses it; <paramref name="usedInput"/> says that the press came from navigation.</summary>
    public void Select(bool usedInput)
    {
        if (textContent.Length == 0)
            return;

        if (memory.LastSelection is { Node.IsDestroyed: false } last)
            last.HighLightText(false);
        HighLightText(true);
        Flash();
        Context.Sound.PlaySound(PressSound, WidgetFeel.PressPitch, MixerGroups.FX);
        memory.LastSelection = this;
        OnPressed.Raise(textContent);
        if (usedInput)
            OnInputConfirm.Raise();
    }

    public void OnConfirm() => Select(usedInput: true);

    public void OnSelect()
    {
        HighLightText(true);
        ShowSelected(DontScale ? 1 : SelectedScale);
    }

    public void OnDeselect()
    {
        HighLightText(false);
        ShowDeselected();
    }

    protected internal override void OnPointerDown(Vector2 point) => Select(usedInput: false);

    protected override void OnCreate()
    {
        base.OnCreate();
        JoinNavigation(this);
    }

    protected override void OnDestroy()
    {
        if (memory.LastSelection == this)
            memory.LastSelection = null;
    }
}
