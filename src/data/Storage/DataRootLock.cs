namespace Marrowind.Data.Storage;

/// <summary>
/// A running game's hold on its data root, so that a second game on the same files leaves alone what the first is doing. It is a
/// lock of the operating system's on a file, which ends with the process however it ends: a killed game leaves no hold behind. While it
/// is held, nothing else can read the file either, so what copies the data root passes it by.
/// </summary>
public static class DataRootLock
{
    public const string FileName = "game.lock";

    // What the system says when another process holds the lock: a sharing or lock violation, or on the others "it would block".
    private static readonly int[] HeldElsewhere = OperatingSystem.IsWindows() ? [32, 33] : [OperatingSystem.IsLinux() ? 11 : 35];

    /// <summary>
    /// Holds the data root until the answer is disposed; null when another game holds it. A root that can't be locked at all, such as
    /// one on a read-only disk, is held by nothing, as it was before there was a lock.
    /// </summary>
    public static IDisposable? TryHold(string dataRoot)
    {
        try
        {
            Directory.CreateDirectory(dataRoot);
            return new FileStream(Path.Combine(dataRoot, FileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException error) when (HeldElsewhere.Contains(error.HResult & 0xFFFF))
        {
            return null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return new MemoryStream();
        }
    }
}
