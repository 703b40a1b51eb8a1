using Marrowind.Art.Tilesets;
using Marrowind.Game.Effects;
using Marrowind.Platform.Audio;
using Marrowind.Platform.Timing;
using Marrowind.UI.Sound;

namespace Marrowind.Game.Views;

/// <summary>What any view needs to be seen and heard. Like the pooled blocks, it outlives scenes.</summary>
public sealed class Scenery(Skin skin, SoundManager sound, EffectManager effects)
{
    /// <summary>For a sound that is heard often and shouldn't be quite the same each time.</summary>
    public static Vector2 VariedPitch => new(0.95f, 1.05f);

    /// <summary>From a block's position, which is the top left corner of its cell, to the middle of that cell.</summary>
    public static Vector3 CellCentre => new(0.5f, -0.5f, 0);

    public Skin Skin => skin;

    public EffectManager Effects => effects;

    /// <summary>Empty while no level is in play, so that in the editor every wall stands tall.</summary>
    public Surround Surround { get; } = new();

    /// <summary>Raised for the camera, which shakes.</summary>
    public Signal BoulderLanded { get; } = new();

    public void Play(AudioClip clip, Vector2? pitch = null, string group = MixerGroups.FX) =>
        sound.PlaySound(clip, pitch ?? Vector2.One, group);
}
