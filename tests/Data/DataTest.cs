/*
 * Gives each storage test a temporary folder tree, a FileHelper bound to the "data" folder inside
 * it, and helpers to write, read, compress and compare files there. Because the data root is a
 * child of the sandbox, a path that climbs one level with ".." still lands where Snapshot looks.
 * Log messages go to a list and the clock stands still, so tests can compare both exactly. xunit
 * builds a new instance for each test case and disposes it afterwards, so no files or log lines
 * carry over.
 */
using System.IO.Compression;
using System.Text;
using Marrowind.Data.Levels;
using Marrowind.Data.Storage;
using Microsoft.Extensions.Logging;

namespace Marrowind.Tests.Data;

/// <summary>A storage layer on a data root of its own, inside a sandbox in which a stray write would show.</summary>
public abstract class DataTest : IDisposable
{
    protected const string Editor = Categories.Editor;
    protected const EDataPath Disk = EDataPath.PersistentData;
    /// <summary>
    /// One entry spread over four parallel arrays: a block of type 4, which is a wall, with variant
    /// 0 at x 1, y 2.
    /// </summary>
    protected const string OneWall = """{"x":[1],"y":[2],"type":[4],"variant":[0]}""";

    protected DataTest()
    {
        // Sandbox has an initializer, so it exists before this body runs. Root has to be set
        // before NewFiles, which reads it.
        Root = Directory.CreateDirectory(Sandbox + "/data").FullName;
        Files = NewFiles();
    }

    protected string Sandbox { get; } = Directory.CreateTempSubdirectory("marrowind-data-").FullName;

    protected string Root { get; }

    protected FileHelper Files { get; }

    protected List<string> Log { get; } = [];

    /// <summary>
    /// Builds a new logger on each access, but they append to the same Log list.
    /// </summary>
    protected ILogger Logger => new ListLogger(Log);

    /// <summary>Stands still at 14:25:01 on 5 March 2024, local time.</summary>
    protected static TimeProvider Time { get; } = new StoppedTime(new DateTime(2024, 3, 5, 12, 25, 1, DateTimeKind.Utc));

    public virtual void Dispose()
    {
        Directory.Delete(Sandbox, recursive: true);
        GC.SuppressFinalize(this);
    }

    protected static byte[] Utf8(string text) => Encoding.UTF8.GetBytes(text);

    /// <summary>Joins JSON that was broken over lines to be readable.</summary>
    protected static string OneLine(string json) => json.ReplaceLineEndings("");

    protected static byte[] Gzip(string text) => Gzip(Utf8(text));

    protected static byte[] Gzip(byte[] content)
    {
        using var packed = new MemoryStream();
        // The gzip stream must be closed before the bytes are taken, since closing writes the last
        // block and the trailer. MemoryStream.ToArray still works after that has closed the stream
        // beneath.
        using (var gzip = new GZipStream(packed, CompressionLevel.Fastest))
            gzip.Write(content);

        return packed.ToArray();
    }

    /// <summary>
    /// Takes a full path, such as Put returns, while Read and Exists take one relative to Root.
    /// </summary>
    protected static byte[] Gunzip(string file)
    {
        using var gzip = new GZipStream(File.OpenRead(file), CompressionMode.Decompress);
        using var content = new MemoryStream();
        gzip.CopyTo(content);
        return content.ToArray();
    }

    /// <summary>One entry of a directory archive, before compression.</summary>
    protected static byte[] Entry(string path, byte[] content) =>
        [.. BitConverter.GetBytes(path.Length), .. Encoding.Unicode.GetBytes(path), .. BitConverter.GetBytes(content.Length), .. content];

    /// <summary>
    /// The resource folder lies beside the data root and isn't created here; a test that needs
    /// built-in files puts them under "../resources".
    /// </summary>
    protected FileHelper NewFiles(IExternalStorage? external = null) =>
        new(Root, new FolderResources(Sandbox + "/resources"), Time, Logger, external);

    protected string Put(string path, string text) => Put(path, Utf8(text));

    /// <summary>Writes a file at a path relative to the data root, and answers its full path.</summary>
    protected string Put(string path, byte[] bytes)
    {
        // Resolves "..", so "../resources/x" ends up beside the data root.
        var file = Path.GetFullPath(path, Root);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, bytes);
        return file;
    }

    /// <summary>
    /// GetString keeps a byte-order mark as a character, where File.ReadAllText would drop it.
    /// </summary>
    protected string Read(string path) => Encoding.UTF8.GetString(File.ReadAllBytes($"{Root}/{path}"));

    /// <summary>
    /// Also true for a folder, so a path given to Block exists afterwards.
    /// </summary>
    protected bool Exists(string path) => Path.Exists($"{Root}/{path}");

    /// <summary>Makes every write of a file fail, by putting a folder in its place.</summary>
    protected void Block(string path)
    {
        // A folder can't be created where a file stands, so the file and its content go first.
        // Snapshot lists only files and doesn't show the folder.
        if (File.Exists($"{Root}/{path}"))
            File.Delete($"{Root}/{path}");

        Directory.CreateDirectory($"{Root}/{path}");
    }

    /// <summary>Every file in the sandbox with its content, for checking that nothing has changed.</summary>
    protected List<string> Snapshot() => Directory.EnumerateFiles(Sandbox, "*", SearchOption.AllDirectories)
        .Order(StringComparer.Ordinal)
        .Select(file => $"{Path.GetRelativePath(Root, file)} {Convert.ToHexString(File.ReadAllBytes(file))}")
        .ToList();

    /// <summary>
    /// The order of the names matters, because the collection's record lists levels in the order in
    /// which they were saved.
    /// </summary>
    protected void MakeCollection(string collection, params string[] levels)
    {
        foreach (var name in levels)
            Assert.True(Files.SaveLevel(new Level { Name = name }, name, Editor, collection, createCollection: true));
    }

    protected List<string> LevelsOf(string collection) => Files.GetCollection(Disk, Editor, collection)!.Levels;

    protected sealed class StoppedTime(DateTime utcNow) : TimeProvider
    {
        /// <summary>
        /// Fixed at two hours ahead of UTC, so that local times in file names don't depend on the
        /// machine's zone.
        /// </summary>
        public override TimeZoneInfo LocalTimeZone { get; } = TimeZoneInfo.CreateCustomTimeZone("Test", TimeSpan.FromHours(2), null, null);

        public override DateTimeOffset GetUtcNow() => utcNow;
    }

    /// <summary>
    /// Keeps the formatted message alone; the level and event ID are dropped.
    /// </summary>
    private sealed class ListLogger(List<string> lines) : ILogger
    {
        public IDisposable? BeginScope<TState>(TState state)
            where TState : notnull => null;

        public bool IsEnabled(LogLevel logLevel) => true;

        public void Log<TState>(
            LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter) =>
            lines.Add(formatter(state, exception));
    }
}
