/*
 * Holds the player's settings as plain values for the settings file, with initializers that serve
 * as the defaults. Config loads one record, or makes a new one, and has it repaired before
 * applying anything to the window or the renderer. Its setters then change that same record and
 * save it whole.
 */
using System.Text.Json.Serialization;
using Marrowind.Data.Levels;

namespace Marrowind.Data.Settings;

public sealed partial class Config
{
    /// <summary>The settings file's record. A new one holds the defaults.</summary>
    public sealed class Data
    {
        private const int MinFrameRate = 10;
        private const int MaxFrameRate = 1000;
        private const int MinWindowSide = 200;
        private const int MaxWindowSide = 16384;

        /// <summary>
        /// Not checked below, because the valid range depends on the tilesets that Main is given;
        /// Main sets a missing or locked one back to 0.
        /// </summary>
        public int TilesetIndex { get; set; }

        public int LastUnlockedLevel { get; set; }

        public float MusicVolume { get; set; } = 1;

        public float SfxVolume { get; set; } = 1;

        public bool ScreenShakeEnabled { get; set; } = true;

        public bool AutoSleep { get; set; } = true;

        [JsonPropertyName("framerate")]
        public int FrameRate { get; set; } = 60;

        public LevelCollectionReference ActiveCollection { get; set; } = LevelCollectionReference.None;

        [JsonPropertyName("usevignette")]
        public bool UseVignette { get; set; } = true;

        /// <summary>The version of the game that first wrote the file.</summary>
        public string LastVersion { get; set; } = "";

        public int QualitySetting { get; set; } = 3;

        [JsonPropertyName("vsync")]
        public bool VSync { get; set; } = true;

        /// <summary>With the height, 0 until the player has confirmed a resolution.</summary>
        public int LastResolutionWidth { get; set; }

        public int LastResolutionHeight { get; set; }

        public bool FullScreen { get; set; }

        [JsonPropertyName("motionblur")]
        public bool MotionBlur { get; set; } = true;

        [JsonPropertyName("colorgrading")]
        public bool ColorGrading { get; set; } = true;

        [JsonPropertyName("lensdistortion")]
        public bool LensDistortion { get; set; } = true;

        /// <summary>
        /// A bad value gets its default, not the nearest bound: a frame rate of 5 becomes 60, not
        /// 10.
        /// </summary>
        internal void ResetValuesOutOfRange()
        {
            var defaults = new Data();
            if (LastUnlockedLevel < 0)
                LastUnlockedLevel = defaults.LastUnlockedLevel;

            if (MusicVolume is < 0 or > 1)
                MusicVolume = defaults.MusicVolume;

            if (SfxVolume is < 0 or > 1)
                SfxVolume = defaults.SfxVolume;

            if (FrameRate is < MinFrameRate or > MaxFrameRate)
                FrameRate = defaults.FrameRate;

            // Lets through -1 for the custom preset and 0 to 4 for the list. Config uses any other
            // value as an index, so 5 would throw there.
            if (QualitySetting < CustomQuality || QualitySetting >= PipelineConfigs.Count)
                QualitySetting = defaults.QualitySetting;

            // Both sides are reset together, since Config tests only the width before applying the
            // size: 1920 by 100 becomes 0 by 0. An unconfirmed 0 by 0 also comes through here and
            // stays unchanged.
            if (LastResolutionWidth is < MinWindowSide or > MaxWindowSide || LastResolutionHeight is < MinWindowSide or > MaxWindowSide)
                (LastResolutionWidth, LastResolutionHeight) = (defaults.LastResolutionWidth, defaults.LastResolutionHeight);
        }
    }
}
