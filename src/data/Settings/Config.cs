using Marrowind.Data.Levels;
using Marrowind.Data.Storage;
using Marrowind.Platform.Devices;
using Marrowind.Platform.Graphics;
using Marrowind.Platform.Timing;

namespace Marrowind.Data.Settings;

/// <summary>The player's settings. Every change is saved at once; a failure is told by <see cref="FileHelper.SaveFailed"/>.</summary>
public sealed partial class Config : IVolumeSettings
{
    private readonly FileHelper files;
    private readonly IWindow window;
    private readonly GraphicsSettings graphics;
    private readonly Data data;
    private readonly Dictionary<string, int> displayResolutions = [];

    /// <summary>Loads the settings, applies those of the window and the renderer, and saves.</summary>
    public Config(FileHelper files, IWindow window, GraphicsSettings graphics)
    {
        (this.files, this.window, this.graphics) = (files, window, graphics);
        data = files.LoadConfigData() ?? new Data();
        data.ResetValuesOutOfRange();
        if (data.LastVersion.Length == 0)
            data.LastVersion = GameInfo.Version;

        window.AllowScreenSleep = data.AutoSleep;
        window.TargetFrameRate = data.FrameRate;
        window.VerticalSync = data.VSync;
        // The stored size may be from a larger display than today's. It stays stored, for when that one is back.
        if (data.LastResolutionWidth > 0)
            window.SetResolution(window.FitOnDesktop(new Resolution(data.LastResolutionWidth, data.LastResolutionHeight)), data.FullScreen);
        else if (data.FullScreen)
            window.SetResolution(window.Size, fullScreen: true);

        SetQualitySetting(data.QualitySetting);
    }

    /// <summary>Saves on every change of focus or pause and on quitting, which also makes up for a save that failed.</summary>
    public void Start(Lifetime owner, AppLifecycle lifecycle)
    {
        lifecycle.FocusChanged.Listen(owner, _ => Save());
        lifecycle.PauseChanged.Listen(owner, _ => Save());
        lifecycle.Quitting.Listen(owner, () => Save());
    }

    public float GetMusicVolume() => data.MusicVolume;

    public void SetMusicVolume(float volume) => Store(data => data.MusicVolume = Math.Clamp(volume, 0, 1));

    public float GetSFXVolume() => data.SfxVolume;

    public void SetSFXVolume(float volume) => Store(data => data.SfxVolume = Math.Clamp(volume, 0, 1));

    public bool GetScreenShake() => data.ScreenShakeEnabled;

    public void SetScreenShake(bool state) => Store(data => data.ScreenShakeEnabled = state);

    public bool GetAutoSleep() => data.AutoSleep;

    public void SetAutoSleep(bool state)
    {
        window.AllowScreenSleep = state;
        Store(data => data.AutoSleep = state);
    }

    public int GetFrameRate() => data.FrameRate;

    public void SetFrameRate(int frameRate)
    {
        window.TargetFrameRate = frameRate;
        Store(data => data.FrameRate = frameRate);
    }

    public bool GetVSync() => data.VSync;

    /// <summary>Only stores it: like the four image effects, it is applied by the screen that changes it.</summary>
    public void SetVSync(bool state) => Store(data => data.VSync = state);

    public bool GetVignette() => data.UseVignette;

    public void SetVignette(bool state) => Store(data => data.UseVignette = state);

    public bool GetMotionBlur() => data.MotionBlur;

    public void SetMotionBlur(bool state) => Store(data => data.MotionBlur = state);

    public bool GetColorGrading() => data.ColorGrading;

    public void SetColorGrading(bool state) => Store(data => data.ColorGrading = state);

    public bool GetLensDistortion() => data.LensDistortion;

    public void SetLensDistortion(bool state) => Store(data => data.LensDistortion = state);

    public bool GetFullScreen() => data.FullScreen;

    /// <summary>Applies full screen at the present size. Without <paramref name="save"/> it is only tried out.</summary>
    public void SetFullScreen(bool state, bool save)
    {
        window.SetResolution(window.Size, state);
        if (save)
            Store(data => data.FullScreen = state);
    }

    /// <summary>Applies a resolution with the stored full-screen state. Without <paramref name="save"/> it is only tried out.</summary>
    public void SetResolution(int x, int y, bool save)
    {
        window.SetResolution(new Resolution(x, y), data.FullScreen);
        if (save)
            Store(data => (data.LastResolutionWidth, data.LastResolutionHeight) = (x, y));
    }

    /// <summary>The named resolutions. The game defines none: the options screen lists the display's own.</summary>
    public string[] GetResolutionNames() => [.. displayResolutions.Keys];

    public LevelCollectionReference GetActiveCollection() => data.ActiveCollection;

    public void SetActiveCollection(LevelCollectionReference reference) => Store(data => data.ActiveCollection = reference);

    /// <summary>The stored tileset; <see cref="Main.SetTileset"/> changes it.</summary>
    public int GetTileMapIndex() => data.TilesetIndex;

    public int GetLastUnlockedLevel() => data.LastUnlockedLevel;

    /// <summary>Only ever raises the stored index.</summary>
    public void SetLastUnlockedLevel(int index)
    {
        if (index > data.LastUnlockedLevel)
            Store(data => data.LastUnlockedLevel = index);
    }

    public bool Save() => files.SaveConfigData(data);

    internal void SetTileMapIndex(int index) => Store(data => data.TilesetIndex = index);

    private void Store(Action<Data> change)
    {
        change(data);
        Save();
    }
}
