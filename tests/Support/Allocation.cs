namespace Marrowind.Tests.Support;

public static class Allocation
{
    private const int Tries = 5;

    /// <summary>
    /// The fewest bytes that the action allocates in a few tries. What it allocates itself shows in every try; warming up, and the
    /// runtime's own doings on this thread, don't.
    /// </summary>
    public static long Steady(Action action) => Enumerable.Range(0, Tries).Min(_ =>
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        action();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    });
}
