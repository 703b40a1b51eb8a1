namespace Marrowind.Editor.Levels;

public enum SaveResult
{
    /// <summary>The file holds the level as it is, whether or not it had to be written.</summary>
    OnDisk,

    NoStartOrExit,

    WriteFailed,
}
