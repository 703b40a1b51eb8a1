namespace Marrowind.Data.Storage;

/// <summary>The shared storage of a desktop: the user's documents folder, which needs no permission.</summary>
public sealed class DocumentsStorage(string folder) : IExternalStorage
{
    public bool HasWritePermission => true;

    public string GetPath() => folder.Length > 0 ? folder : throw new DirectoryNotFoundException("This user has no documents folder");

    public void RequestWritePermission(Action<bool> answered) => answered(true);
}
