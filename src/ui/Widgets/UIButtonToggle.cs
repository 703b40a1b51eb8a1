using Marrowind.UI.Controls;

namespace Marrowind.UI.Widgets;

/// <summary>Brings a <see cref="Toggle"/> into navigation: a confirm flips it.</summary>
public sealed class UIButtonToggle(Toggle toggle) : UIButton(toggle)
{
    protected override void OnPressed()
    {
        PlaySound();
        toggle.IsOn = !toggle.IsOn;
    }
}
