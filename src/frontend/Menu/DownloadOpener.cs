using Marrowind.Data;
using Marrowind.Game.Loading;
using Marrowind.Online.Sharing;
using Marrowind.Platform.Scenes;

namespace Marrowind.Frontend.Menu;

/// <summary>Asks for a share code and takes the player to what it brought: into a single level, or to a collection's levels.</summary>
public sealed class DownloadOpener(MainMenu menu, DownloadByCode downloads, Main main, LevelLoader loader) : Component
{
    protected override void OnCreate() => menu.DownloadRequested.Listen(Life, () => downloads.ShowDownloadPrompt(Life, Open));

    private void Open(InstalledDownload download)
    {
        var collection = download.Collection;
        if (download.Level is { } level)
        {
            loader.Load(new LoadRequest(level, collection.FolderName, collection.Category, collection.Path));
            return;
        }

        main.SetActiveCollection(collection);
        menu.SetMenu(MainMenu.Menu.LevelSelection);
    }
}
