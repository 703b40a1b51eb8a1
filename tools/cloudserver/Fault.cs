using System.Text;
using Marrowind.CloudServer.Protocol;

namespace Marrowind.CloudServer;

/// <summary>Something that goes wrong with a request.</summary>
public sealed class Fault
{
    private Fault(Func<Exchange, Task, Task> play) => Play = play;

    /// <summary>Answers -3, the service's "try again".</summary>
    public static Fault TryAgain { get; } = Refuse((int)ResultCode.TryAgain);

    /// <summary>Closes the connection without acting on the request.</summary>
    public static Fault Drop { get; } = new((exchange, _) => exchange.Drop());

    /// <summary>Keeps the request waiting until the injected fault is disposed, and then serves it as usual.</summary>
    public static Fault Hold { get; } = new(async (exchange, lifted) =>
    {
        await lifted.WaitAsync(exchange.Aborted);
        await exchange.Send(exchange.Serve());
    });

    /// <summary>Acts on the request, and then closes the connection halfway through the answer.</summary>
    public static Fault Cut { get; } = new(async (exchange, _) => await exchange.SendFirstHalf(exchange.Serve()));

    /// <summary>Sends half of the answer, and the rest once the injected fault is disposed.</summary>
    public static Fault Stall { get; } = new(async (exchange, lifted) =>
    {
        var rest = await exchange.SendFirstHalf(exchange.Serve());
        await lifted.WaitAsync(exchange.Aborted);
        await exchange.SendRest(rest);
    });

    /// <summary>Flips a bit in the middle of the answer or, for an upload, of the piece that is stored.</summary>
    public static Fault Corrupt { get; } = new((exchange, _) =>
    {
        if (!Traffic.Uploads.Includes(exchange.Request))
            return exchange.Send(Damaged(exchange.Serve()));

        exchange.Body = Damaged(exchange.Body);
        return exchange.Send(exchange.Serve());
    });

    /// <summary>Sends the answer one byte at a time, a byte each time the period has passed, never quite stalling.</summary>
    public static Fault Trickle(TimeSpan period) => new(async (exchange, lifted) =>
    {
        var answer = exchange.Serve();
        exchange.DeclareLength(answer.Length);
        for (var sent = 0; sent < answer.Length && !lifted.IsCompleted; sent++)
        {
            await exchange.SendPiece(answer.AsMemory(sent, 1));
            await Task.Delay(period, exchange.Aborted);
        }
    });

    /// <summary>Sends the answer, and after it zeros without a declared length, until that many bytes in all have gone.</summary>
    public static Fault Flood(long bytes) => new(async (exchange, _) =>
    {
        var answer = exchange.Serve();
        await exchange.SendRest(answer);
        var zeros = new byte[64 * 1024];
        for (var left = bytes - answer.Length; left > 0; left -= zeros.Length)
            await exchange.SendPiece(zeros.AsMemory(0, (int)Math.Min(left, zeros.Length)));
    });

    /// <summary>Handles a request; the task that it is given completes when the fault is lifted.</summary>
    internal Func<Exchange, Task, Task> Play { get; }

    /// <summary>Answers one of the service's result codes, such as -17 for a full account. A download gets an HTTP error instead.</summary>
    public static Fault Refuse(int code) => new((exchange, _) => exchange.Send(exchange.Refusal(code)));

    /// <summary>Answers with the given text, without acting on the request.</summary>
    public static Fault Answer(string text) => new((exchange, _) => exchange.Send(Encoding.UTF8.GetBytes(text)));

    /// <summary>Acts on the request as usual, and sends the answer as the given function changes it.</summary>
    public static Fault Rewrite(Func<string, string> change) =>
        new((exchange, _) => exchange.Send(Encoding.UTF8.GetBytes(change(Encoding.UTF8.GetString(exchange.Serve())))));

    /// <summary>Serves the request as usual, but late.</summary>
    public static Fault Slow(TimeSpan delay) => new(async (exchange, _) =>
    {
        await Task.Delay(delay, exchange.Aborted);
        await exchange.Send(exchange.Serve());
    });

    private static byte[] Damaged(byte[] data)
    {
        var copy = data.ToArray();
        if (copy.Length > 0)
            copy[copy.Length / 2] ^= 1;
        return copy;
    }
}
