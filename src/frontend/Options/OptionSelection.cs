/*
 * Connects the controls of OptionsView to the stored settings. OnCreate attaches the handlers and
 * fills the switches once, while OnEnable reads the volumes, frame rate and quality afresh each
 * time the panel opens. Values are shown without notifying, so that displaying a setting doesn't
 * count as changing it. Each handler passes the new value on and updates the control's text or
 * colour.
 */
using Marrowind.Art.Sound;
using Marrowind.Data.Settings;
using Marrowind.Frontend.Presentation;
using Marrowind.Platform.Devices;
using Marrowind.Platform.Graphics;
using Marrowind.Platform.Scenes;
using Marrowind.UI.Controls;
using Marrowind.UI.Sound;

namespace Marrowind.Frontend.Options;

/// <summary>The options that take effect and are stored at once: volumes, quality, frame rate and the switches.</summary>
public sealed class OptionSelection(OptionsView view, Config config, SoundManager sound, TogglePostProcessing effects, IWindow window)
    : Component
{
    private const float SameVolume = 0.001f;

    private static readonly int[] FrameRates = [30, 60];
    private static readonly Color SwitchedOff = new(0.75f, 0.75f, 0.75f);

    /// <summary>The last preset that begins at or below a position of the slider.</summary>
    public static int PresetAt(IReadOnlyList<Config.PipelineConfig> presets, float value) =>
        Enumerable.Range(0, presets.Count).LastOrDefault(index => presets[index].Percentage <= value);

    public void SetVsync(bool state)
    {
        config.SetVSync(state);
        window.VerticalSync = state;
    }

    protected override void OnCreate()
    {
        // Puts one stop on the slider for each preset: three presets give steps of 0.5. At least
        // two are needed, as one would divide by zero.
        view.Quality.Step = 1f / (Config.GetPipelineConfigs().Count - 1);
        view.Sfx.ValueChanged.Listen(Life, SetEffectsVolume);
        view.Music.ValueChanged.Listen(Life, SetMusicVolume);
        view.Quality.ValueChanged.Listen(Life, SetQuality);
        view.FrameRate.OnClick(NextFrameRate);

        Bind(view.VSync, config.GetVSync(), SetVsync);
        Bind(view.AutoSleep, config.GetAutoSleep(), config.SetAutoSleep);
        Bind(view.ScreenShake, config.GetScreenShake(), config.SetScreenShake);
        BindEffect(view.Vignette, config.GetVignette(), config.SetVignette);
        BindEffect(view.MotionBlur, config.GetMotionBlur(), config.SetMotionBlur);
        BindEffect(view.ColorGrading, config.GetColorGrading(), config.SetColorGrading);
        BindEffect(view.LensDistortion, config.GetLensDistortion(), config.SetLensDistortion);
    }

    protected override void OnEnable()
    {
        ShowVolume(view.Sfx, config.GetSFXVolume());
        ShowVolume(view.Music, config.GetMusicVolume());
        ShowFrameRate();

        // The custom preset is not on the slider, and stays until the player moves that.
        var preset = Config.GetPipelineConfigs().ElementAtOrDefault(config.GetQualitySetting());
        // A notified change would run SetQuality and replace a custom preset with whichever lies
        // at 0.5.
        view.Quality.SetValueWithoutNotify(preset?.Percentage ?? 0.5f);
        view.Quality.ValueText.Text = preset?.Name ?? "Custom";
    }

    /// <summary>
    /// Takes a volume from 0 to 1: 0.256 reads "26%".
    /// </summary>
    private static void ShowVolume(Slider slider, float volume)
    {
        slider.SetValueWithoutNotify(volume);
        slider.ValueText.Text = FormattableString.Invariant($"{volume * 100:0}%");
    }

    private static void ShowSwitch(Toggle toggle, bool isOn)
    {
        toggle.SetIsOnWithoutNotify(isOn);
        toggle.Face.Ink = isOn ? Color.White : SwitchedOff;
    }

    /// <summary>
    /// Shows the given state without storing it; only a change by the player reaches the store
    /// action.
    /// </summary>
    private void Bind(Toggle toggle, bool isOn, Action<bool> store)
    {
        ShowSwitch(toggle, isOn);
        toggle.ValueChanged.Listen(Life, state =>
        {
            store(state);
            ShowSwitch(toggle, state);
        });
    }

    /// <summary>
    /// Stores first, so that the effects are refreshed after the config has the new value.
    /// </summary>
    private void BindEffect(Toggle toggle, bool isOn, Action<bool> store) => Bind(toggle, isOn, state =>
    {
        store(state);
        effects.UpdatePostProcessingState();
    });

    private void SetEffectsVolume(float volume)
    {
        // Compares with the stored volume before the new one is passed on below. A change of 0.001
        // or less makes no sound.
        if (Math.Abs(volume - config.GetSFXVolume()) > SameVolume)
            sound.PlaySound(Sounds.SliderFeedback, MixerGroups.UI);
        ShowVolume(view.Sfx, volume);
        sound.SetGlobalSFXVolume(volume);
    }

    private void SetMusicVolume(float volume)
    {
        ShowVolume(view.Music, volume);
        sound.SetGlobalMusicVolume(volume);
    }

    private void SetQuality(float value)
    {
        var presets = Config.GetPipelineConfigs();
        var index = PresetAt(presets, value);
        view.Quality.ValueText.Text = presets[index].Name;
        // Moves within one preset store nothing. A custom preset's index is outside the list, so
        // it always differs here.
        if (index != config.GetQualitySetting())
            config.SetQualitySetting(index);
    }

    private void NextFrameRate()
    {
        // 30 leads to 60, and 60 wraps to 30. Any other stored rate is not found, so -1 + 1 = 0
        // picks 30.
        config.SetFrameRate(FrameRates[(Array.LastIndexOf(FrameRates, config.GetFrameRate()) + 1) % FrameRates.Length]);
        ShowFrameRate();
    }

    private void ShowFrameRate() => view.FrameRate.Face.Text = $"FRAMERATE {config.GetFrameRate()}";
}
