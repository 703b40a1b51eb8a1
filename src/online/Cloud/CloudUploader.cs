using Microsoft.Extensions.Logging;
using Zelqo.Web.Vaultwire;
using static Marrowind.Online.OnlineDataManager;

namespace Marrowind.Online.Cloud;

/// <summary>Puts files into shared folders of the player's account, and keeps the index in step.</summary>
internal sealed class CloudUploader(CloudConnection cloud, CloudIndex index, ILogger log)
{
    /// <summary>Uploads a file in place of any of its name. After a failure the answer is null, and the old version still there.</summary>
    public async Task<UploadNodes?> UploadFile(string uploadFilePath, string folderNodePath, IProgress<double> progress)
    {
        var name = Path.GetFileName(uploadFilePath);
        try
        {
            var target = index.FindFolder(folderNodePath);
            if (target is null)
                target = await CreateFolderPath(folderNodePath);
            else
                log.LogInformation("Obtained node {Name}. {Size}  {Parent}", target.Name, target.Size, target.ParentId);

            var link = await cloud.Call(client => client.GetDownloadLink(target));

            // Only what goes in through the folder as it is listed after being shared can be read through the link.
            var (folder, previous) = await cloud.Call(client => ListFolder(client, target, name));
            var file = await cloud.Call(client => client.UploadFileAsync(uploadFilePath, folder, progress).GetAwaiter().GetResult());
            index.Add(folderNodePath, folder);
            index.Add($"{folderNodePath}/{name}", file);
            log.LogInformation("Upload succes: {File}", file.Name);

            await Remove(previous);
            return new UploadNodes(folder, file, link);
        }
        catch (CloudException error)
        {
            log.LogWarning("Upload failed: {Reason}", error.Message);
            return null;
        }
    }

    private static (INode Folder, List<INode> Versions) ListFolder(IVaultwire client, INode folder, string fileName)
    {
        var listing = client.GetNodes().ToList();
        return (
            listing.First(node => node.Id == folder.Id),
            listing.FindAll(node => node.ParentId == folder.Id && node.Type == NodeType.File && node.Name == fileName));
    }

    private async Task<INode> CreateFolderPath(string path)
    {
        var (current, prefix) = (index.RootNode, "");
        foreach (var segment in path.Split('/'))
        {
            prefix += segment;
            current = await ObtainFolder(current, segment, prefix);
            prefix += "/";
        }

        log.LogInformation("Final root node: {Name}", current.Name);
        return current;
    }

    private async Task<INode> ObtainFolder(INode parent, string name, string path)
    {
        log.LogInformation("Attempting to get path {Path}", path);
        if (index.FindFolder(path) is { } existing)
        {
            log.LogInformation("Folder exists: {Path}", path);
            return existing;
        }

        log.LogInformation("Creating folder {Name}  // Path: {Path}", name, path);
        var created = await cloud.Call(client => client.CreateFolder(name, parent));
        index.Add(path, created);
        return created;
    }

    private async Task Remove(List<INode> versions)
    {
        try
        {
            await cloud.Call(client => versions.ForEach(version => client.Delete(version, moveToTrash: false)));
        }
        catch (CloudException error)
        {
            // The upload stands: downloads take the newest file, and the next login clears the older away.
            log.LogWarning("The previous version could not be removed: {Reason}", error.Message);
        }
    }
}
