/*
 * Counts the bytes read since the last report and sends a new percentage once they reach the given
 * chunk size. The inner stream must support Position and Length, from which the percentage comes.
 */
namespace Zelqo.Web.Vaultwire;

/// <summary>Reports how much of a stream has been read, in percent, on the thread that reads.</summary>
internal sealed class ProgressionStream(Stream baseStream, IProgress<double> progress, long reportProgressChunkSize)
    : ForwardingStream(baseStream)
{
    private const double Complete = 100;

    private long chunkSize;

    public override int Read(byte[] buffer, int offset, int count)
    {
        var bytesRead = base.Read(buffer, offset, count);
        chunkSize += bytesRead;
        // With a chunk size of 50 and a length of 200, two reads of 30 bytes give one report, of
        // 30 percent.
        if (bytesRead > 0 && chunkSize >= reportProgressChunkSize)
            Report((double)Position / Length * Complete);
        return bytesRead;
    }

    protected override void Dispose(bool disposing)
    {
        base.Dispose(disposing);
        // A remainder below the chunk size is still unreported here; zero means the last read
        // already reported.
        if (chunkSize != 0)
            Report(Complete);
    }

    private void Report(double percent)
    {
        chunkSize = 0;
        progress.Report(percent);
    }
}
