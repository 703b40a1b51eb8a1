using System.Diagnostics;
using System.IO.Compression;
using System.Text;
using Marrowind.App;
using Marrowind.App.Settings;
using Marrowind.CloudServer;
using Marrowind.Data.Levels;
using Marrowind.Data.Storage;
using Marrowind.Platform.Headless;
using Zelqo.Web.Vaultwire;

namespace Marrowind.Bench;

/// <summary>Installing a large share from the stand-in cloud: the longest frame while it installs, on both roads.</summary>
internal static class InstallBench
{
    // The archive's limit is 10,000 entries, and its record is one of them.
    private const int LargestArchive = 9_999;
    /// <summary>
    /// Also where LargestPackage starts its search, which never goes lower, so a package of this
    /// many levels has to fit MostInflatedBytes.
    /// </summary>
    private const int LargePackage = 50_000;

    // What an install inflates at most: the package's JSON as a whole, and the archive's levels together.
    private const int MostInflatedBytes = 64 * 1024 * 1024;
    /// <summary>
    /// The text of every level in both kinds of share; only the names differ.
    /// </summary>
    private const string Level = """{"x":[1,2],"y":[1,1],"type":[2,6],"variant":[0,0]}""";
    private const double FrameSeconds = 1.0 / 60;

    // Real frames take this long, so the worker competes with frames as it would in the game.
    private static readonly TimeSpan FramePace = TimeSpan.FromSeconds(FrameSeconds);

    public static void Run()
    {
        using var cloud = StandInCloud.Start();
        var account = cloud.AddAccount("bench@example.org", Guid.NewGuid().ToString());
        // The file name and the record within both say "Big", the name under which Measure looks
        // up the installed collection.
        var package = Share(cloud, account, "Big.levelpackage", Package(LargePackage));
        var archive = Share(cloud, account, "Big.zipcollection", Archive(LargestArchive));
        Measure(cloud, package, LargePackage, "package", menu: false);
        Measure(cloud, package, LargePackage, "package", menu: true);
        Measure(cloud, archive, LargestArchive, "archive", menu: false);
        Measure(cloud, archive, LargestArchive, "archive", menu: true);
    }

    /// <summary>The package of the most levels that an install takes, which writes for many minutes.</summary>
    public static void RunLargest()
    {
        // Sizing serialises whole packages again and again, so it is done before the cloud starts
        // and outside the timing.
        var levels = LargestPackage();
        Console.WriteLine($"the largest package of such levels that an install takes holds {levels} of them");
        using var cloud = StandInCloud.Start();
        var account = cloud.AddAccount("bench@example.org", Guid.NewGuid().ToString());
        Measure(cloud, Share(cloud, account, "Big.levelpackage", Package(levels)), levels, "package", menu: false);
    }

    /// <summary>
    /// Doubles the count while the double still fits, then adds ever smaller steps. If 130,000
    /// levels fitted, 50,000 would become 100,000, the step of 50,000 would be passed over, 25,000
    /// taken to reach 125,000, 12,500 passed over, and so on, closing in on the limit from below.
    /// </summary>
    private static int LargestPackage()
    {
        var levels = LargePackage;
        while (Inflated(levels * 2) <= MostInflatedBytes)
            levels *= 2;

        for (var step = levels / 2; step > 0; step /= 2)
        {
            // A step is kept only when the sum fits, so the count stays within the limit
            // throughout.
            if (Inflated(levels + step) <= MostInflatedBytes)
                levels += step;
        }

        return levels;

        // The limit is on the JSON before compression, so the size is taken without
        // FileHelper.Compress.
        static long Inflated(int levels) => RecordJson.ToBytes(PackageRecord(levels)).LongLength;
    }

    private static void Measure(StandInCloud cloud, string link, int levels, string kind, bool menu)
    {
        var dataRoot = Directory.CreateTempSubdirectory("bench-");
        try
        {
            var settings = new AppSettings(dataRoot.FullName) { CloudApiUri = cloud.ApiUri, CloudWebUri = cloud.WebUri };
            using var host = new HeadlessHost(dataRoot.FullName);
            var game = new MarrowindGame(host, settings, new LineLog(TextWriter.Null.WriteLine));
            game.Start();
            host.StepSeconds(1);
            var loggedIn = false;
            game.Online.RequestTryLogin(anonOnly: true, displayLoginWindow: false, ok => loggedIn = ok);
            // The login's answer comes while frames are stepped, and only a successful one ends
            // this wait.
            StepUntil(host, () => loggedIn);

            var frames = new List<Frame>();
            // Started after the login but before the request, so the seconds cover looking up the
            // link, downloading and writing.
            var clock = Stopwatch.StartNew();
            if (menu)
            {
                // As the menu's prompt does, so that the steps after each wait come back to the frame loop.
                var done = false;
                host.Engine.Workers.Start(async () =>
                {
                    var (type, node) = await game.Online.GetURLFile(link);
                    // The type and node come from the look-up before it, and done is set only
                    // after this await, so the frames cover both calls.
                    await game.Online.InstallFromURL(type, node, link);
                    done = true;
                });
                frames = StepUntil(host, () => done);
            }
            else
            {
                var done = false;
                game.Online.DownloadUrlCollection(link, () => done = true);
                frames = StepUntil(host, () => done);
            }

            // A collection that is missing counts as 0 levels and so fails the check below.
            var installed = game.Data.Files.GetCollection(EDataPath.PersistentData, Categories.Online, "Big")?.Levels.Count ?? 0;
            if (installed != levels)
                throw new InvalidOperationException($"The {kind} installed {installed} of its {levels} levels.");

            // Chosen by its whole time; the garbage figure printed is that of this same frame, not
            // the highest of all.
            var longest = frames.MaxBy(frame => frame.Milliseconds);
            Console.WriteLine(
                $"install {(kind == "archive" ? "an" : "a")} {kind} of {levels} levels from the " +
                $"{(menu ? "main menu" : "collection screen")}: {clock.Elapsed.TotalSeconds:F1} s, {frames.Count} frames, the longest " +
                $"{longest.Milliseconds:F1} ms, {longest.CollectingMilliseconds:F1} of them collecting garbage (limit 250)");
        }
        finally
        {
            // The host is declared inside the try block, so it is disposed before its folder goes,
            // even when the install throws.
            dataRoot.Delete(recursive: true);
        }
    }

    /// <summary>Runs frames at the game's pace until the condition holds, and answers what each took.</summary>
    private static List<Frame> StepUntil(HeadlessHost host, Func<bool> condition)
    {
        // Stays empty if the condition holds at once, as it is read before each step and not
        // after.
        List<Frame> frames = [];
        while (!condition())
        {
            // A worker that makes much garbage can stop the frame loop too, while the garbage is collected.
            var paused = GC.GetTotalPauseDuration();
            var start = Stopwatch.GetTimestamp();
            host.Step();
            var took = Stopwatch.GetElapsedTime(start);
            // The pause total is for the whole process, so the difference includes collections
            // that a worker's garbage brought on during the step.
            frames.Add(new Frame(took.TotalMilliseconds, (GC.GetTotalPauseDuration() - paused).TotalMilliseconds));
            // A step of 5 ms is followed by a sleep of about 11 ms, which is not part of the
            // frame's figure. A step that overruns gets no sleep, and later frames do not catch
            // up.
            if (took < FramePace)
                Thread.Sleep(FramePace - took);
        }

        return frames;
    }

    private readonly record struct Frame(double Milliseconds, double CollectingMilliseconds);

    private static string Share(StandInCloud cloud, Account account, string name, byte[] content)
    {
        using var transport = new WebClient();
        var client = new Vaultwire(new Options(baseApiUri: cloud.ApiUri, baseUri: cloud.WebUri), transport);
        client.Login(account.Email, account.Password);
        var root = client.GetNodes().Single(node => node.Type == NodeType.Root);
        // The link is to this folder and not to the file, and is taken after the upload, when the
        // file already lies in it.
        var folder = client.CreateFolder(name, root);
        client.Upload(new MemoryStream(content), name, folder);
        return client.GetDownloadLink(folder).AbsoluteUri;
    }

    private static IEnumerable<string> Names(int count) => Enumerable.Range(1, count).Select(number => $"Level {number}");

    private static byte[] Package(int count) => FileHelper.Compress(RecordJson.ToBytes(PackageRecord(count)));

    /// <summary>
    /// Levels and LevelData need the same count; the texts go in as they are, and the package is
    /// compressed as a whole.
    /// </summary>
    private static LevelCollectionPackage PackageRecord(int count) => new()
    {
        CollectionReference = new(EDataPath.PersistentData, Categories.Editor, "Big", "Big"),
        CollectionData = new LevelCollectionData { Levels = [.. Names(count)], Version = 1, Name = "Big" },
        LevelData = [.. Enumerable.Repeat(Level, count)],
    };

    /// <summary>
    /// One gzip stream of entries, each a path length, path, content length and content, with no
    /// count in front. The record comes last and makes 9,999 levels into 10,000 entries.
    /// </summary>
    private static byte[] Archive(int count)
    {
        // Compressed once, and the same bytes are written for each level.
        var level = FileHelper.Compress(Encoding.UTF8.GetBytes(Level));
        var record = RecordJson.ToBytes(new LevelCollectionData { Levels = [.. Names(count)], Version = 1, Name = "Big" });
        using var packed = new MemoryStream();
        // Needs its own block: disposing the writer closes the gzip stream, which writes its last
        // bytes, and only then is the array complete. ToArray still works on the closed memory
        // stream.
        using (var writer = new BinaryWriter(new GZipStream(packed, CompressionLevel.Optimal)))
        {
            foreach (var (path, content) in Names(count).Select(name => (name + ".bytes", level)).Append(("data.collection", record)))
            {
                // Counts characters, not bytes: "Level 1.bytes" gives 13, and 26 bytes of UTF-16
                // follow.
                writer.Write(path.Length);
                writer.Write(Encoding.Unicode.GetBytes(path));
                writer.Write(content.Length);
                writer.Write(content);
            }
        }

        return packed.ToArray();
    }
}
