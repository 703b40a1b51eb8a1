using Marrowind.Data.Statistics;
using Marrowind.Platform.Graphics;

namespace Marrowind.Data;

public sealed partial class Main
{
    /// <summary>A tileset. Its two textures are made when they are first wanted.</summary>
    public sealed class TileSetTextures(string name, Achievement? needAchievement, Func<Texture> makeTex, Func<Texture> makeTexHD)
    {
        public string Name => name;

        /// <summary>The achievement that unlocks it; null when it is open from the start.</summary>
        public Achievement? NeedAchievement => needAchievement;

        public bool IsUnlocked => needAchievement is null || needAchievement.Completed;

        public Texture Tex => field ??= makeTex();

        public Texture TexHD => field ??= makeTexHD();
    }
}
