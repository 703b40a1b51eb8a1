/*
 * Applies a display change at once without saving it, then asks the player. The answer either
 * saves the new value or puts the old one back, and the controls are then set to match. The list
 * of resolutions is rebuilt whenever the panel is enabled, the window is resized or a resolution
 * is settled.
 */
using Marrowind.Data.Settings;
using Marrowind.Platform.Devices;
using Marrowind.Platform.Scenes;
using Marrowind.UI.Controls;
using Marrowind.UI.Dialogs;

namespace Marrowind.Frontend.Options;

/// <summary>Resolution and full screen. Either can cost the player the picture, so a change is undone unless confirmed.</summary>
public sealed class DisplayOptions(
    DropDown resolutionDropDown, Toggle fullScreenToggle, Config config, IWindow window, ConfirmationWindow confirmation) : Component
{
    private const float RevertSeconds = 5;

    private List<Resolution> resolutions = [];

    /// <summary>Tries out an entry of the list. The last may be "CUSTOM", which stands for the size that the window has anyway.</summary>
    public void OnResolutionSet(int id)
    {
        // "CUSTOM" sits one past the real sizes, so its index equals the count. Nothing is
        // applied; the list is only refreshed.
        if (id >= resolutions.Count)
        {
            FillResolutions();
            return;
        }

        // The old size has to be read before the new one is applied, or there would be nothing to
        // return to.
        var (before, chosen) = (window.Size, resolutions[id]);
        config.SetResolution(chosen.Width, chosen.Height, save: false);
        Ask(keep =>
        {
            var size = keep ? chosen : before;
            config.SetResolution(size.Width, size.Height, save: keep);
            FillResolutions();
        });
    }

    public void ToggleFullScreen(bool state)
    {
        config.SetFullScreen(state, save: false);
        Ask(keep =>
        {
            var settled = keep ? state : !state;
            config.SetFullScreen(settled, save: keep);
            // Without notice, since a notified change would come back to ToggleFullScreen and ask
            // again.
            fullScreenToggle.SetIsOnWithoutNotify(settled);
        });
    }

    protected override void OnCreate()
    {
        resolutionDropDown.ValueChanged.Listen(Life, OnResolutionSet);
        fullScreenToggle.ValueChanged.Listen(Life, ToggleFullScreen);
    }

    protected override void OnEnable()
    {
        FillResolutions();
        fullScreenToggle.SetIsOnWithoutNotify(window.IsFullScreen);
        window.Resized.Listen(WhileActive, FillResolutions);
    }

    private void Ask(Action<bool> answered)
    {
        if (!confirmation.IsDisplaying)
            confirmation.Display("Are you sure about this setting?", confirmOnly: false, answered, revertInTime: RevertSeconds);
    }

    private void FillResolutions()
    {
        // Duplicates go before the list is shown, so that an entry's index in the drop-down is
        // also its index here.
        resolutions = [.. window.Resolutions.Distinct()];
        var options = resolutions.Select(size => $"{size.Width}X{size.Height}");
        var current = resolutions.IndexOf(window.Size);
        // With two sizes listed and the window at neither, IndexOf gives -1, and "CUSTOM" is added
        // and selected at index 2.
        if (current >= 0)
            resolutionDropDown.SetOptions(options, current);
        else
            resolutionDropDown.SetOptions(options.Append("CUSTOM"), resolutions.Count);
    }
}
