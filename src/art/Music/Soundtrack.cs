using Marrowind.Art.Music.Pieces;
using Marrowind.Platform.Audio;

namespace Marrowind.Art.Music;

/// <summary>The game's playlists. A piece takes some 24 MB once it is rendered, which is why each is little more than a minute.</summary>
public static class Soundtrack
{
    public static readonly IReadOnlyList<AudioClip> Menu = [Performance.Of(Lamplight.Score)];

    public static readonly IReadOnlyList<AudioClip> Levels =
    [
        Performance.Of(NightShift.Score),
        Performance.Of(SmallGears.Score),
        Performance.Of(CrystalSeam.Score),
    ];
}
