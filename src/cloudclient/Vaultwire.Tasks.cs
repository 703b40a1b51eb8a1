namespace Zelqo.Web.Vaultwire;

// The task forms: each runs the blocking operation on a worker.
public sealed partial class Vaultwire
{
    public Task<LogonSessionToken> LoginAsync(string email, string password) => Task.Run(() => Login(email, password));

    public Task<LogonSessionToken> LoginAsync(AuthInfos authInfos) => Task.Run(() => Login(authInfos));

    public Task LoginAsync(LogonSessionToken logonSessionToken) => Task.Run(() => Login(logonSessionToken));

    public Task LoginAsync() => LoginAnonymousAsync();

    public Task LoginAnonymousAsync() => Task.Run(LoginAnonymous);

    public Task LogoutAsync() => Task.Run(Logout);

    public Task<string> GetRecoveryKeyAsync() => Task.FromResult(GetRecoveryKey());

    public Task<IAccountInformation> GetAccountInformationAsync() => Task.Run(GetAccountInformation);

    public Task<IEnumerable<ISession>> GetSessionsHistoryAsync() => Task.Run(GetSessionsHistory);

    public Task<IEnumerable<INode>> GetNodesAsync() => Task.Run(GetNodes);

    public Task<IEnumerable<INode>> GetNodesAsync(INode parent) => Task.Run(() => GetNodes(parent));

    public Task<INode> CreateFolderAsync(string name, INode parent) => Task.Run(() => CreateFolder(name, parent));

    public Task DeleteAsync(INode node, bool moveToTrash = true) => Task.Run(() => Delete(node, moveToTrash));

    public Task<INode> MoveAsync(INode sourceNode, INode destinationParentNode) => Task.Run(() => Move(sourceNode, destinationParentNode));

    public Task<INode> RenameAsync(INode sourceNode, string newName) => Task.Run(() => Rename(sourceNode, newName));

    public Task<Uri> GetDownloadLinkAsync(INode node) => Task.Run(() => GetDownloadLink(node));

    public Task<INodeInfo> GetNodeFromLinkAsync(Uri uri) => Task.Run(() => GetNodeFromLink(uri));

    public Task<IEnumerable<INode>> GetNodesFromLinkAsync(Uri uri) => Task.Run(() => GetNodesFromLink(uri));

    public Task<AuthInfos> GenerateAuthInfosAsync(string email, string password) => Task.Run(() => GenerateAuthInfos(email, password));

    public Task<Stream> DownloadAsync(INode node, IProgress<double> progress, CancellationToken cancellationToken = default) =>
        Task.Run<Stream>(() => DownloadWithProgress(() => Download(node, cancellationToken), progress), cancellationToken);

    public Task<Stream> DownloadAsync(Uri uri, IProgress<double> progress, CancellationToken cancellationToken = default) =>
        Task.Run<Stream>(() => DownloadWithProgress(() => Download(uri, cancellationToken), progress), cancellationToken);

    public Task DownloadFileAsync(
        INode node, string outputFile, IProgress<double> progress, CancellationToken cancellationToken = default) =>
        Task.Run(() => SaveStream(DownloadWithProgress(() => Download(node, cancellationToken), progress), outputFile), cancellationToken);

    public Task DownloadFileAsync(Uri uri, string outputFile, IProgress<double> progress, CancellationToken cancellationToken = default)
    {
        return Task.Run(Transfer, cancellationToken);

        void Transfer()
        {
            ThrowIfMissing(outputFile);
            SaveStream(DownloadWithProgress(() => Download(uri, cancellationToken), progress), outputFile);
        }
    }

    public Task<INode> UploadAsync(
        Stream stream,
        string name,
        INode parent,
        IProgress<double> progress,
        DateTime? modificationDate = null,
        CancellationToken cancellationToken = default) =>
        Task.Run(() => UploadWithProgress(stream, name, parent, progress, modificationDate, cancellationToken), cancellationToken);

    public Task<INode> UploadFileAsync(
        string filename, INode parent, IProgress<double> progress, CancellationToken cancellationToken = default)
    {
        return Task.Run(Transfer, cancellationToken);

        INode Transfer()
        {
            using var file = File.OpenRead(filename);
            var modificationDate = File.GetLastWriteTime(filename);
            return UploadWithProgress(file, Path.GetFileName(filename), parent, progress, modificationDate, cancellationToken);
        }
    }

    private OwningStream DownloadWithProgress(Func<Stream> startDownload, IProgress<double> progress)
    {
        ArgumentNullException.ThrowIfNull(progress);

        var download = startDownload();
        return new OwningStream(new ProgressionStream(download, progress, options.ReportProgressChunkSize), download);
    }

    private INode UploadWithProgress(
        Stream stream, string name, INode parent, IProgress<double> progress, DateTime? date, CancellationToken cancellationToken)
    {
        ArgumentNullException.ThrowIfNull(stream);
        ArgumentNullException.ThrowIfNull(progress);

        using var reporting = new ProgressionStream(stream, progress, options.ReportProgressChunkSize);
        return Upload(reporting, name, parent, date, cancellationToken);
    }
}
