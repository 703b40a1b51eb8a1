using Marrowind.Platform.Graphics;
using Marrowind.UI.Navigation;
using Marrowind.UI.Sound;

namespace Marrowind.UI.Controls;

/// <summary>What every control needs of the game around it.</summary>
/// <param name="Navigation">Brings it the keyboard and the controllers.</param>
/// <param name="Pointers">Brings it the mouse and the fingers.</param>
/// <param name="Sound">Plays its sounds.</param>
/// <param name="GetTextColor">The text colour of the tileset in use.</param>
public sealed record ControlContext(ButtonInputManager Navigation, PointerRouter Pointers, SoundManager Sound, Func<Color> GetTextColor);
