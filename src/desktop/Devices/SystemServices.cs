/*
 * Passes clipboard and browser calls to SDL; a page that won't open is only logged.
 */
using System.Net.NetworkInformation;
using Marrowind.Platform.Devices;
using Microsoft.Extensions.Logging;
using static SDL.SDL3;

namespace Marrowind.Desktop.Devices;

/// <summary>The desktop's clipboard, browser and network.</summary>
internal sealed class SystemServices(ILogger log) : IClipboard, IBrowser, IReachability
{
    public string Text
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    public void Open(Uri page)
    {
        if (!SDL_OpenURL(page.AbsoluteUri))
            log.LogWarning("Can't open {Page}: {Reason}", page, SDL_GetError());
    }

    /// <summary>
    /// Loopback needs no network. For other addresses this tells only that some network is up,
    /// without contacting the host.
    /// </summary>
    public bool CanReach(Uri address) => address.IsLoopback || NetworkInterface.GetIsNetworkAvailable();
}
