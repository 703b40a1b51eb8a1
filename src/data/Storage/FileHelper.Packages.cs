using Marrowind.Data.Levels;
using Marrowind.Platform.Storage;

namespace Marrowind.Data.Storage;

// Collection packages: the gzip of a package record's JSON.
public sealed partial class FileHelper
{
    /// <summary>Empties the temp folder and packs a collection into a file. False when there is no whole collection to pack.</summary>
    public bool GenerateCollectionPackage(LevelCollectionReference reference, string targetPath) => Try(() =>
    {
        var package = LevelCollectionPackage.Pack(this, reference);
        ClearTempDirectory();
        SafeFile.Write(targetPath, Compress(RecordJson.ToBytes(package)));
    });

    /// <summary>Installs a package file in a category. One that is refused, or can't be written, changes nothing.</summary>
    public bool InstallCollectionPackage(string path, string category) => InstallCollectionPackage(path, category, out _);

    /// <summary>
    /// Installs a package file in a category, and tells which collection it became. One that is given up throws
    /// <see cref="OperationCanceledException"/>, and changes nothing either.
    /// </summary>
    public bool InstallCollectionPackage(string path, string category, out LevelCollectionReference installed, Steps? steps = null) =>
        InstallCollectionPackage(path, category, origin: null, out installed, steps);

    /// <summary>
    /// Installs a package that came by a link, and records the link. It goes in place of a collection only when that came by the
    /// same link, and beside any other (<see cref="FolderForShare"/>).
    /// </summary>
    /// <inheritdoc cref="InstallCollectionPackage(string, string, out LevelCollectionReference, Steps?)"/>
    public bool InstallSharedCollectionPackage(
        string path, string category, string origin, out LevelCollectionReference installed, Steps? steps = null) =>
        InstallCollectionPackage(path, category, (string?)origin, out installed, steps);

    private bool InstallCollectionPackage(
        string path, string category, string? origin, out LevelCollectionReference installed, Steps? steps)
    {
        var reference = LevelCollectionReference.None;
        var succeeded = Try(() =>
        {
            var package = LevelCollectionPackage.Read(path);
            steps?.ThrowIfGivenUp();
            package.Install(this, category, origin, steps);
            reference = package.CollectionReference;
        });

        installed = reference;
        return succeeded;
    }
}
