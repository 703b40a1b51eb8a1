using Marrowind.Art.Sound;
using Marrowind.Platform.Audio;
using Marrowind.Platform.Scenes;
using Marrowind.UI.Controls;
using Marrowind.UI.Navigation;
using Marrowind.UI.Sound;

namespace Marrowind.UI.Widgets;

/// <summary>Brings a plain <see cref="Button"/> into navigation and gives it a sound. It grows little, so it suits wide buttons.</summary>
public class UIButton(Button button) : Component, IInputFocus, ISteerable
{
    public const float SelectedScale = 1.1f;

    public AudioClip? Clip { get; set; } = Sounds.ButtonPress;

    /// <summary>Shuts out every target without it. A button in a dialog always has it.</summary>
    public bool Priority { get; init; }

    /// <summary>Answers true for a direction in which a move should stay on it, though some target lies that way.</summary>
    public Func<Vector2, bool>? HoldsTowards { get; set; }

    public void Press()
    {
        if (button.Interactable)
            OnPressed();
    }

    public void PlaySound() => button.Context.Sound.PlaySound(Clip, MixerGroups.UI);

    public void OnConfirm() => Press();

    public void OnSelect() => button.ShowSelected(SelectedScale);

    public void OnDeselect() => button.ShowDeselected();

    bool ISteerable.Steer(Vector2 direction) => HoldsTowards?.Invoke(direction) ?? false;

    /// <summary>What a press from navigation does.</summary>
    protected virtual void OnPressed() => button.Click();

    protected override void OnCreate()
    {
        button.JoinNavigation(this, Priority);
        button.Clicked.Listen(Life, PlaySound);
    }
}
