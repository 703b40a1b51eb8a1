namespace Marrowind.Tests.CloudClient;

/// <summary>Unlike <see cref="Progress{T}"/>, it takes each report at once, on the thread that makes it.</summary>
internal sealed class ProgressLog(Action? onReport = null) : IProgress<double>
{
    public List<double> Values { get; } = [];

    public void Report(double value)
    {
        Values.Add(value);
        onReport?.Invoke();
    }
}
