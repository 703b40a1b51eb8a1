/*
 * Fades a sprite while idle, but leaves alone one hidden before its first fade.
 */
using Marrowind.Platform.Graphics;

namespace Marrowind.UI.Navigation;

/// <inheritdoc/>
public sealed class FadeSpriteOnTimeout(ButtonInputManager navigation, Graphic sprite) : FadeOnTimeout(navigation, sprite)
{
    protected override bool KeepsHidden => true;
}
