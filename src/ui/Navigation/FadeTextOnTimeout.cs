/*
 * Fades a label while idle; the touch signal shows it even if it was hidden before any fade.
 */
using Marrowind.Platform.Text;

namespace Marrowind.UI.Navigation;

/// <inheritdoc/>
public sealed class FadeTextOnTimeout(ButtonInputManager navigation, Label text) : FadeOnTimeout(navigation, text)
{
    protected override bool KeepsHidden => false;
}
