namespace Marrowind.Desktop.Rendering;

/// <summary>The graphics card's copies of plain data: made on first use, and freed once they have gone unused for a while.</summary>
internal sealed class GpuCache<TData, TCopy>(Func<TData, TCopy> create, Action<TCopy> free)
    where TData : class
{
    private const int FramesBetweenSweeps = 1800;

    private readonly Dictionary<TData, TCopy> copies = [];
    private readonly HashSet<TData> used = [];
    private int frames;

    public TCopy Get(TData data)
    {
        used.Add(data);
        return copies.TryGetValue(data, out var copy) ? copy : copies[data] = create(data);
    }

    public void EndFrame()
    {
        if (++frames % FramesBetweenSweeps != 0)
            return;

        foreach (var (data, copy) in copies)
        {
            if (!used.Contains(data) && copies.Remove(data))
                free(copy);
        }

        used.Clear();
    }
}
