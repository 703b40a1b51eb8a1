using Marrowind.Platform.Devices;

namespace Marrowind.Frontend.Menu;

/// <summary>The web pages that the menu's buttons open. Their addresses are settings, and either may be missing.</summary>
public sealed class WebPages(IBrowser browser, Uri? makerPage, Uri? communityPage)
{
    public bool HasMakerPage => makerPage is not null;

    public bool HasCommunityPage => communityPage is not null;

    /// <summary>Opens the maker's page.</summary>
    public void OpenTarnbeckURL() => Open(makerPage);

    /// <summary>Opens the page where players swap share codes.</summary>
    public void OpenRedditURL() => Open(communityPage);

    private void Open(Uri? page)
    {
        if (page is not null)
            browser.Open(page);
    }
}
