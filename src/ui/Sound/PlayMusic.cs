using Marrowind.Platform.Audio;
using Marrowind.Platform.Scenes;

namespace Marrowind.UI.Sound;

/// <summary>Starts a scene's playlist when the scene starts.</summary>
/// <param name="sound">What plays it.</param>
/// <param name="track">The playlist.</param>
/// <param name="isEditorRequest">Whether the level was opened from the editor.</param>
public sealed class PlayMusic(SoundManager sound, IReadOnlyList<AudioClip> track, bool isEditorRequest = false) : Component
{
    /// <summary>Lets the editor's music play on through a test of the level.</summary>
    public bool DontPlayOnEditorRequest { get; init; }

    protected override void OnStart()
    {
        if (!(DontPlayOnEditorRequest && isEditorRequest))
            sound.PlayMusic(track, randomizeID: true);
    }
}
