using Marrowind.Platform.Devices;

namespace Marrowind.Frontend.Menu;

/// <summary>The way from the start panel to the maker's web page.</summary>
public sealed class MakerLink(IBrowser browser, Uri page)
{
    public void OpenTarnbeckURL() => browser.Open(page);
}
