namespace Marrowind.Data.Storage;

/// <summary>The shared storage of a desktop: the user's documents folder, which needs no permission.</summary>
public sealed class DocumentsStorage : IExternalStorage
{
    public bool HasWritePermission => true;

    public string GetPath()
    {
        var path = Environment.GetFolderPath(Environment.SpecialFolder.MyDocuments);
        return path.Length > 0 ? path : throw new DirectoryNotFoundException("This user has no documents folder");
    }

    public void RequestWritePermission(Action<bool> answered) => answered(true);
}
