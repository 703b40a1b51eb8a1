using Microsoft.Extensions.Logging;

namespace Marrowind.App;

/// <summary>The developer's log: plain lines, written at once, so that none is lost when the program ends.</summary>
public sealed class LineLog(Action<string> writeLine) : ILogger
{
    public static LineLog StandardError { get; } = new(Console.Error.WriteLine);

    public IDisposable? BeginScope<TState>(TState state)
        where TState : notnull => null;

    public bool IsEnabled(LogLevel logLevel) => logLevel >= LogLevel.Information;

    public void Log<TState>(
        LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
    {
        if (!IsEnabled(logLevel))
            return;

        var prefix = logLevel == LogLevel.Information ? "" : $"{logLevel}: ";
        writeLine(prefix + formatter(state, exception) + (exception is null ? "" : $" ({exception.Message})"));
    }
}
