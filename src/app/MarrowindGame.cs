using Marrowind.App.Settings;
using Marrowind.Art.Tilesets;
using Marrowind.Data;
using Marrowind.Data.Settings;
using Marrowind.Data.Statistics;
using Marrowind.Data.Storage;
using Marrowind.Frontend.Menu;
using Marrowind.Platform.Devices;
using Marrowind.Platform.Graphics;
using Marrowind.Platform.Storage;
using Marrowind.Platform.Timing;
using Marrowind.UI;
using Microsoft.Extensions.Logging;

namespace Marrowind.App;

/// <summary>
/// One whole game on one host: the place where everything is made and wired. Its properties are for tests and tools; the game's own
/// objects get what they need through their constructors.
/// </summary>
public sealed partial class MarrowindGame
{
    public const string Title = "Marrowind 3D";

    public const string AlreadyRunningMessage = "Marrowind 3D is already running on these files. Play on in the other window.";

    private const string SaveFailedMessage = "Your progress could not be saved. Is the disk full?";

    private readonly IHost host;
    private readonly AppSettings settings;
    private readonly ILogger log;

    public MarrowindGame(IHost host, AppSettings settings, ILogger log)
    {
        (this.host, this.settings, this.log) = (host, settings, log);

        // A second game on the same files would undo what the first is in the middle of, and each would write over the other's progress.
        if (DataRootLock.TryHold(settings.DataRoot) is not { } hold)
        {
            log.LogWarning("{Root} is in use by a game that is running, so this one touches nothing", settings.DataRoot);
            IsAlreadyRunning = true;
            (Preferences, Data) = (null!, null!);
            Interface = new SharedInterface(host, new UnsetVolumes(), () => Color.White);
            return;
        }

        // Only once the run has ended, after what quitting saves: a start meanwhile would clear what is still being written.
        WholeRun.OnEnd(hold.Dispose);
        Preferences = new PreferenceFile(settings.DataRoot, log);
        Data = LoadData();
        Interface = new SharedInterface(host, Data.Config, Data.Main.GetTextColor);

        Data.Statistics.Announced.Listen(WholeRun, notice => Interface.Notice.Display(notice.Title, notice.Text));
        Data.Main.OnUpdateTileset.Listen(WholeRun, WearTileset);
        WearTileset();
        ReportFirstFailedSave();
        WireSharing();

        WirePlay();
        WireGamesService();
        WireEditor();
        WireMenu();
    }

    /// <summary>Another game holds the data root: this one shows that, does nothing else, and quits when the player has read it.</summary>
    public bool IsAlreadyRunning { get; }

    public IPreferences Preferences { get; }

    public GameData Data { get; }

    public SharedInterface Interface { get; }

    public Skin Skin { get; } = new();

    private Lifetime WholeRun => host.Engine.Scenes.Persistent.Life;

    /// <summary>Opens the first scene.</summary>
    public void Start()
    {
        if (IsAlreadyRunning)
            Interface.Confirmation.Display(AlreadyRunningMessage, action: _ => host.Engine.Quit());
        else
            Menus.Load(MainMenu.Menu.MainMenu);
    }

    private GameData LoadData()
    {
        var resources = new FolderResources(settings.ResourcesFolder);
        var files = new FileHelper(settings.DataRoot, resources, host.WallClock, log, new DocumentsStorage(host.DocumentsFolder));
        var achievements = new AchievementCatalog();
        Main.TileSetTextures[] tilesets =
        [
            Offer(Tileset.Dusk, unlockedBy: null),
            Offer(Tileset.Ember, achievements.UnlocksEmber),
            Offer(Tileset.Frost, achievements.UnlocksFrost),
        ];
        return new GameData(host, files, Preferences, achievements.All, tilesets, log);

        static Main.TileSetTextures Offer(Tileset tileset, Achievement? unlockedBy) =>
            new(tileset.Name, unlockedBy, () => tileset.Textures(hd: false).Backdrop, () => tileset.Textures(hd: true).Backdrop);
    }

    private sealed class UnsetVolumes : IVolumeSettings
    {
        public float GetMusicVolume() => 1;

        public void SetMusicVolume(float volume)
        {
        }

        public float GetSFXVolume() => 1;

        public void SetSFXVolume(float volume)
        {
        }
    }

    private void WearTileset() => Skin.Wear(Tileset.All[Data.Main.GetTilesetIndex()], Data.Main.CurrentTilesetHD);

    // A full disk fails every save that follows too. A notice rather than a dialog, since a level may be in full swing.
    private void ReportFirstFailedSave()
    {
        var untilReported = WholeRun.CreateChild();
        Data.Files.SaveFailed.Listen(untilReported, _ =>
        {
            untilReported.End();
            Interface.Notice.Display("Not saved", SaveFailedMessage);
        });
    }
}
