using Marrowind.Art.Sound;
using Marrowind.Platform.Audio;
using Marrowind.UI.Sound;

namespace Marrowind.Editor;

/// <summary>The small sounds of editing. They are heard so often that each is a little different from the last.</summary>
public sealed class EditorSounds(SoundManager sound)
{
    private static readonly Vector2 Pitch = new(0.98f, 1.02f);

    public void MoveCursor() => Play(Sounds.EditorCursor);

    public void PlaceTile() => Play(Sounds.EditorPlace);

    public void SwitchTab() => Play(Sounds.EditorSwitchTab);

    private void Play(AudioClip clip) => sound.PlaySound(clip, Pitch, MixerGroups.FXMinimal);
}
