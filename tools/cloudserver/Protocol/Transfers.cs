/*
 * Holds file data in memory between the requests that move it. An upload goes through StartUpload,
 * ReceivePiece until that returns a completion handle, and TakeUpload; a download goes through
 * StartDownload and Fetch. Nothing here locks, so callers must keep calls from overlapping.
 */
namespace Marrowind.CloudServer.Protocol;

/// <summary>File data that is on its way in or out, by the ticket in its URL.</summary>
internal sealed class Transfers
{
    private const int TicketSize = 12;
    private const int CompletionHandleSize = 27;

    private readonly Dictionary<string, (byte[] Data, int Received)> uploads = [];
    private readonly Dictionary<string, byte[]> completed = [];
    private readonly Dictionary<string, byte[]> downloads = [];

    public string StartUpload(int size)
    {
        var ticket = Store.NewHandle(TicketSize);
        uploads[ticket] = (new byte[size], 0);
        return ticket;
    }

    /// <summary>Returns the completion handle after the last piece, and nothing before. Pieces come in order, as whole chunks.</summary>
    public string ReceivePiece(string ticket, int offset, byte[] piece)
    {
        RefusedException.Unless(uploads.TryGetValue(ticket, out var upload), ResultCode.NotFound);
        var end = offset + piece.Length;
        // A piece has to start where the last one ended: with 100 bytes received, offsets 0 and
        // 200 are both refused. It may span several chunks, but must end where one ends.
        var fits = offset == upload.Received && FileCrypto.Chunks(upload.Data.Length).Any(chunk => chunk.End.Value == end);
        // An empty file completes through one empty piece at offset 0.
        RefusedException.Unless(fits || (upload.Data.Length == 0 && end == 0), ResultCode.OutOfRange);

        piece.CopyTo(upload.Data, offset);
        uploads[ticket] = (upload.Data, end);
        if (end < upload.Data.Length)
            return "";

        var completionHandle = Store.NewHandle(CompletionHandleSize);
        completed[completionHandle] = upload.Data;
        uploads.Remove(ticket);
        return completionHandle;
    }

    /// <summary>
    /// Removing the entry makes a handle good for one use; a second call throws NotFound.
    /// </summary>
    public byte[] TakeUpload(string completionHandle) =>
        completed.Remove(completionHandle, out var data) ? data : throw new RefusedException(ResultCode.NotFound);

    public string StartDownload(byte[] data)
    {
        var ticket = Store.NewHandle(TicketSize);
        downloads[ticket] = data;
        return ticket;
    }

    /// <summary>
    /// The entry stays, so a ticket can be fetched again.
    /// </summary>
    public byte[] Fetch(string ticket) => downloads.GetValueOrDefault(ticket) ?? throw new RefusedException(ResultCode.NotFound);
}
