/*
 * Wires host, storage, preferences, achievements and two tile sets into one GameData on the given
 * root. A second instance on the same root plays a restart and sees only what reached the disk.
 * Disposal goes to the host, which tests use to trigger the writes made on quitting.
 */
using Marrowind.Data;
using Marrowind.Data.Statistics;
using Marrowind.Data.Storage;
using Marrowind.Platform.Graphics;
using Marrowind.Platform.Headless;
using Marrowind.Platform.Storage;
using Microsoft.Extensions.Logging.Abstractions;

namespace Marrowind.Tests.Data;

/// <summary>One run of the data objects on a data root. Leaving it undisposed is a kill; disposing it is a quit.</summary>
public sealed class Installation : IDisposable
{
    /// <summary>
    /// Documents and resources go beside the root, so the root should be a folder within the
    /// sandbox.
    /// </summary>
    public Installation(string root)
    {
        var log = NullLogger.Instance;
        var achievements = new AchievementCatalog();
        Host = new HeadlessHost(root + "/../documents");
        var files = new FileHelper(root, new FolderResources(root + "/../resources"), Host.WallClock, log);
        Main.TileSetTextures[] tileSets = [TileSet("Dusk", null), TileSet("Ember", achievements.UnlocksEmber)];
        Game = new GameData(Host, files, new PreferenceFile(root, log), achievements.All, tileSets, log);
    }

    public HeadlessHost Host { get; }

    public GameData Game { get; }

    public void Dispose() => Host.Dispose();

    private static Main.TileSetTextures TileSet(string name, Achievement? achievement) =>
        new(name, achievement, () => new Texture(1, 1), () => new Texture(2, 2));
}
