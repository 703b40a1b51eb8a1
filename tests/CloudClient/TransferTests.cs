using System.Text.RegularExpressions;
using Marrowind.CloudServer;
using Zelqo.Web.Vaultwire;
using static Marrowind.Tests.CloudClient.Sample;

namespace Marrowind.Tests.CloudClient;

public sealed class TransferTests : StandInTest
{
    /// <summary>
    /// More than the 1280 KiB of the first piece, so an upload with default options takes two
    /// pieces, of 1280 and 220 KiB.
    /// </summary>
    private const int SeveralPieces = 1500 * KiB;

    /// <summary>Only a hang takes this long; it is no measure of speed.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private string Target => Path.Combine(Folder, "download");

    [Fact]
    public void Files_around_the_block_and_chunk_borders_reach_a_stranger_by_link()
    {
        var stranger = Stranger();
        // Borders lie at 16 bytes (a block), 128 and 384 KiB (the first two chunks, 128 + 256) and
        // 1280 KiB (the first merged piece); 0 covers a file without any content.
        int[] sizes = [0, 1, 15, 16, 17, 64 * KiB + 1, 128 * KiB - 1, 128 * KiB, 128 * KiB + 1, 384 * KiB, 1280 * KiB, 1280 * KiB + 1];

        Assert.All(sizes, size =>
        {
            var link = Client.GetDownloadLink(Upload($"{size} bytes", Root, size));
            var info = stranger.GetNodeFromLink(link);

            Assert.Equal(($"{size} bytes", size), (info.Name, info.Size));
            // Read from the account directly, so an error that upload and download share cannot
            // cancel itself out.
            Assert.Equal(Bytes(size), Ada.ReadFile($"{size} bytes"));
            Assert.Equal(Bytes(size), stranger.Download(link, Cancellation).ReadAndClose());
        });
    }

    /// <summary>
    /// Chunks of 128, 256, 384 and so on up to 1024 KiB are joined. By default the first four make
    /// 1280 KiB, the next two (640 + 768) end at 2688 and two more (896 + 1024) at 4608; the last
    /// piece holds the remaining 512. Pack size 0 sends each chunk alone.
    /// </summary>
    [Theory]
    [InlineData(Options.DefaultChunksPackSize, new[] { 0, 1280, 2688, 4608 })]
    [InlineData(0, new[] { 0, 128, 384, 768, 1280, 1920, 2688, 3584, 4608 })]
    [InlineData(Options.WholeFile, new[] { 0 })]
    public void Chunks_are_merged_into_pieces(int packSize, int[] offsetsInKiB)
    {
        var client = NewClient(chunksPackSize: packSize);
        client.Login(Token);

        client.Upload(new MemoryStream(new byte[5120 * KiB]), "large", Root, null, Cancellation);

        // The last part of an upload's path is the piece's offset in bytes.
        var pieces = Cloud.Requests.Where(Traffic.Uploads.Includes).Select(request => Path.GetFileName(request.Path));
        Assert.Equal(offsetsInKiB.Select(offset => $"{offset * KiB}"), pieces);
    }

    [Fact]
    public async Task A_file_on_disk_goes_up_and_comes_down_with_its_date_and_progress()
    {
        var date = new DateTime(2024, 5, 6, 7, 8, 9, DateTimeKind.Local);
        var source = Path.Combine(Folder, "cave.level");
        File.WriteAllBytes(source, Bytes(100_000));
        File.SetLastWriteTime(source, date);
        var (up, down) = (new ProgressLog(), new ProgressLog());

        var node = await Client.UploadFileAsync(source, Root, up, Cancellation);
        await Stranger().DownloadFileAsync(Client.GetDownloadLink(node), Target, down, Cancellation);

        Assert.Equal(("cave.level", date), (node.Name, node.ModificationDate));
        Assert.Equal(Bytes(100_000), File.ReadAllBytes(Target));
        // The first report comes after 64 KiB: 65,536 of 100,000 bytes is 65.536 percent. The
        // second marks the end.
        Assert.All([up, down], progress => Assert.Equal([65.536, 100], progress.Values.Select(value => Math.Round(value, 3))));
    }

    [Fact]
    public void An_upload_starts_over_after_a_dropped_or_postponed_piece()
    {
        // Matches only the piece that starts at 1,310,720 bytes, so the first piece has already
        // gone through when the faults strike.
        var secondPiece = new Traffic(request => request.Path.EndsWith($"/{1280 * KiB}", StringComparison.Ordinal));
        Cloud.Inject(secondPiece, Fault.Drop, times: 1);
        Cloud.Inject(secondPiece, Fault.Refuse(-4), times: 1);
        List<(int, int, bool)> events = [];
        Client.ApiRequestFailed += (_, failure) => events.Add((failure.AttemptNum, (int)failure.ApiResult, failure.Exception is not null));

        Upload("file", Root, SeveralPieces);

        Assert.Equal(Bytes(SeveralPieces), Ada.ReadFile("file"));
        // Two failures cause two waits, the second 1.5 times the first.
        Assert.Equal([750, 1125], Waits);
        // The dropped piece is reported twice, with its exception and then as a plain -3; the
        // postponed one once. The number falls from 2 to 1, counting the attempts that are left
        // out of three.
        Assert.Equal([(2, -3, true), (2, -3, false), (1, -4, false)], events);
    }

    /// <summary>
    /// An error of -3 and a reply that is not a number use up the attempts, while -17 ends the
    /// upload at the first.
    /// </summary>
    [Theory]
    [InlineData("-3", "Upload error: -3", Attempts)]
    [InlineData("<html>", "Upload error: ", Attempts)]
    [InlineData("-17", "API response: QuotaExceeded", 1)]
    public void An_upload_that_keeps_failing_makes_no_node(string reply, string message, int attempts)
    {
        var fault = Cloud.Inject(Traffic.Uploads, Fault.Answer(reply));

        Assert.Equal(message, Record.Exception(() => Upload("file", Root))?.Message);
        // The file fits in one piece, so each attempt is one hit.
        Assert.Equal(attempts, fault.Hits);
        Assert.Empty(Ada.Paths);
    }

    [Fact]
    public async Task A_source_that_shrinks_is_not_uploaded_with_made_up_bytes()
    {
        var source = new MemoryStream(Bytes(SeveralPieces));
        // ProgressLog runs this on the uploading thread at each report, so the source is cut to
        // 100 KiB while most of the announced 1500 KiB is still unread.
        var truncate = new ProgressLog(() => source.SetLength(100 * KiB));

        await Assert.ThrowsAsync<EndOfStreamException>(() => Client.UploadAsync(source, "file", Root, truncate, null, Cancellation));

        Assert.Empty(Ada.Paths);
    }

    [Fact]
    public void A_failed_download_leaves_no_file_and_can_be_tried_again()
    {
        var node = Upload("file", Root, 300 * KiB);
        (Fault Fault, Type Error)[] cases =
        [
            (Fault.Corrupt, typeof(DownloadException)),
            (Fault.Answer("too short"), typeof(DownloadException)),
            (Fault.Cut, typeof(IOException)),
            (Fault.Drop, typeof(HttpRequestException)),
            (Fault.Refuse(-17), typeof(HttpRequestException)),
        ];

        Assert.All(cases, entry =>
        {
            using var fault = Cloud.Inject(Traffic.Downloads, entry.Fault);
            // With exactMatch off, derived exception types pass as well.
            Assert.IsType(entry.Error, Record.Exception(() => Client.DownloadFile(node, Target, Cancellation)), exactMatch: false);
            Assert.Empty(Directory.GetFiles(Folder));
        });
        // The fault of each case is disposed by now, so the same node and the same path must work;
        // a leftover file would make this fail.
        Client.DownloadFile(node, Target, Cancellation);
        Assert.Equal([Target], Directory.GetFiles(Folder));
    }

    [Fact]
    public void Damage_on_the_way_up_is_found_on_the_way_down()
    {
        // The upload itself succeeds, because the damage happens after the client has computed its
        // checksum; it shows when the content is read back.
        Cloud.Inject(Traffic.Uploads, Fault.Corrupt);
        var node = Upload("file", Root);

        var error = Assert.Throws<DownloadException>(() => Client.Download(node, Cancellation).ReadAndClose());

        Assert.Equal("Invalid file checksum", error.Message);
        Assert.Throws<InvalidDataException>(() => Ada.ReadFile("file"));
    }

    [Fact]
    public void A_download_never_replaces_a_file()
    {
        File.WriteAllText(Target, "mine");

        Assert.Throws<IOException>(() => Client.DownloadFile(Upload("file", Root), Target, Cancellation));

        // Tidying up after the failure must not delete a file that the download did not create.
        Assert.Equal("mine", File.ReadAllText(Target));
    }

    [Fact]
    public async Task Cancelled_transfers_leave_nothing_behind()
    {
        var node = Upload("whole", Root, SeveralPieces);
        using var source = new MemoryStream(Bytes(SeveralPieces));
        using CancellationTokenSource up = new(), down = new();

        // Each log cancels its own transfer at the first progress report, so both are stopped
        // midway and not before they start.
        Task[] transfers =
        [
            Client.UploadAsync(source, "cancelled", Root, new ProgressLog(up.Cancel), null, up.Token),
            Client.DownloadFileAsync(node, Target, new ProgressLog(down.Cancel), down.Token),
        ];

        await Assert.AllAsync(transfers, transfer => Assert.ThrowsAnyAsync<OperationCanceledException>(() => transfer));
        Assert.Equal(["whole"], Ada.Paths);
        Assert.Empty(Directory.GetFiles(Folder));
        // The source belongs to the caller, so even a cancelled upload must not close it.
        Assert.True(source.CanRead);
    }

    [Fact]
    public async Task A_download_cancelled_while_its_data_trickles_in_ends_at_once_and_leaves_nothing()
    {
        var node = Upload("file", Root, 300 * KiB);
        using var trickle = Cloud.Inject(Traffic.Downloads, Fault.Trickle(TimeSpan.FromHours(1)));
        using var cancel = new CancellationTokenSource();

        // The unfinished file is made just before the first read, which then waits on the service.
        var download = Client.DownloadFileAsync(node, Target, new ProgressLog(), cancel.Token);
        Assert.True(SpinWait.SpinUntil(() => Directory.GetFiles(Folder).Length > 0, Patience));
        await cancel.CancelAsync();

        // Only a hang takes that long: with one byte an hour, the download can only end because it was cancelled, and must say so.
        await Assert.ThrowsAnyAsync<OperationCanceledException>(() => download.WaitAsync(Patience, Cancellation));
        Assert.True(download.IsCompleted, "The download went on after it was cancelled.");
        Assert.Empty(Directory.GetFiles(Folder));
    }

    [Theory]
    [InlineData(1_000_000_000_000_000)]
    [InlineData(long.MaxValue)]
    public void A_declared_size_is_refused_above_the_limit_and_below_it_reserves_nothing(long size)
    {
        var node = Upload("file", Root, 300 * KiB);
        // Changes only the size that the service declares for the download; the stored content
        // remains 300 KiB.
        Cloud.Inject(Traffic.Command("g"), Fault.Rewrite(answer => Regex.Replace(answer, "\"s\":[0-9]+", $"\"s\":{size}")));
        // 64 MiB is far above the real 300 KiB, so a refusal can come only from the declared size.
        var limited = NewClient(maxDownloadSize: 64 * KiB * KiB);
        limited.Login(Token);

        Assert.IsType<DownloadException>(Record.Exception(() => limited.DownloadFile(node, Target, Cancellation)));
        // The limit must be applied before any content is requested.
        Assert.DoesNotContain(Cloud.Requests, Traffic.Downloads.Includes);

        // Without a limit the stream only ever holds a window of the file, whatever it is said to be: here its data just ends early.
        Assert.IsType<DownloadException>(Record.Exception(() => Client.DownloadFile(node, Target, Cancellation)));
        Assert.Empty(Directory.GetFiles(Folder));
    }

    [Fact]
    public void Stalled_transfers_and_unanswered_commands_time_out()
    {
        // Uploaded before the faults are injected, since the hold on uploads would catch it too.
        var node = Upload("file", Root, 300 * KiB);
        var impatient = NewClient(new WebClient { StallTimeout = TimeSpan.FromMilliseconds(100) });
        var hurried = NewClient(new WebClient(responseTimeout: 100));
        impatient.Login(Token);
        Cloud.Inject(Traffic.Downloads, Fault.Stall);
        Cloud.Inject(Traffic.Uploads, Fault.Hold);
        Cloud.Inject(Traffic.Command("up"), Fault.Slow(TimeSpan.FromHours(1)));

        Assert.Throws<TimeoutException>(() => impatient.DownloadFile(node, Target, Cancellation));
        // A stalled upload surfaces as an UploadException, whereas a stalled download and an
        // unanswered command surface as a TimeoutException.
        Assert.Throws<UploadException>(() => impatient.Upload(new MemoryStream([1]), "stalled", Root, null, Cancellation));
        Assert.Throws<TimeoutException>(hurried.LoginAnonymous);
        Assert.Empty(Directory.GetFiles(Folder));
    }
}
