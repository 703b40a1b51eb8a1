using System.Diagnostics;
using Marrowind.CloudServer;
using Zelqo.Web.Vaultwire;

namespace Marrowind.Bench;

/// <summary>The cloud client: its transfer streams, and the listing of a large account.</summary>
internal static class CloudBench
{
    private const int Megabyte = 1_000_000;
    private const int Folders = 1_000;
    private const int FilesPerFolder = 9;

    public static void Run()
    {
        // Two sizes, to show that the memory used does not follow the size of the file.
        MeasureStreams(megabytes: 32);
        MeasureStreams(megabytes: 512);
        MeasureListing();
    }

    private static void MeasureStreams(int megabytes)
    {
        var plain = new byte[megabytes * Megabyte];
        // A MemoryStream over an array cannot grow, so this works only because the encrypted data
        // is as long as the plain data.
        var encrypted = new byte[plain.Length];
        Random.Shared.NextBytes(plain);
        Array.Fill(encrypted, byte.MaxValue); // Or the first touch of each page would be measured too.

        using var crypter = new MegaAesCtrStreamCrypter(new MemoryStream(plain));
        Measure("encrypt", () => crypter.CopyTo(new MemoryStream(encrypted), Options.DefaultBufferSize));

        // The name is written in full because System.IO has a BufferedStream as well.
        var body = new Zelqo.Web.Vaultwire.BufferedStream(new MemoryStream(encrypted));
        // Key, IV and MAC come from the crypter, and the MAC depends on the content, so the
        // encryption must have run to its end first.
        using var decrypter = new MegaAesCtrStreamDecrypter(body, plain.Length, crypter.FileKey, crypter.Iv, crypter.MetaMac);
        Measure("decrypt", () => decrypter.CopyTo(Stream.Null, Options.DefaultBufferSize));

        void Measure(string direction, Action copy)
        {
            // Only the current thread is counted, and the large arrays already exist, so the
            // figure shows what the copy itself allocates.
            var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
            var clock = Stopwatch.StartNew();
            copy();
            var speed = megabytes / clock.Elapsed.TotalSeconds;
            var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
            Console.WriteLine($"{direction} {megabytes} MB: {speed:F0} MB/s, {allocated / 1024} KiB allocated");
        }
    }

    private static void MeasureListing()
    {
        using var cloud = StandInCloud.Start();
        var account = cloud.AddAccount("bench@example.org", Guid.NewGuid().ToString());
        // Folder 7 becomes "7" and folder 305 becomes "3/0/5". Each parent is itself one of the
        // numbers, so the tree has exactly 1,000 folders of this kind, at most three deep, with
        // 9,000 files.
        for (var folder = 0; folder < Folders; folder++)
        {
            // Each digit of the number is a level of the tree.
            var path = string.Join('/', $"{folder}".ToCharArray());
            for (var file = 0; file < FilesPerFolder; file++)
                account.AddFile($"{path}/file {file}", [0]);
        }

        var client = new Vaultwire(new Options(baseApiUri: cloud.ApiUri));
        client.Login(account.Email, account.Password);

        // The login is done before the clock starts, so it is not part of the listing time.
        var clock = Stopwatch.StartNew();
        var nodes = client.GetNodes();
        var listed = clock.ElapsedMilliseconds;
        // ToList forces the sizes to be worked out here, inside the timed span. Each folder is
        // given the full set of nodes to search.
        var sizes = nodes.Where(node => node.Type == NodeType.Directory).Select(folder => folder.GetFolderSize(nodes)).ToList();
        var sized = clock.ElapsedMilliseconds - listed;
        Console.WriteLine($"list {nodes.Count()} nodes over HTTP: {listed} ms; size their {sizes.Count} folders: {sized} ms");
    }
}
