using static Zelqo.Web.Vaultwire.Vaultwire;

namespace Zelqo.Web.Vaultwire;

/// <summary>
/// A connection to the cloud storage service. Every operation blocks, and has a task form that runs it on a worker, argument checks
/// included. A refusal by the service is an <see cref="ApiException"/>; the transport's errors come through as they are.
/// </summary>
public interface IVaultwire
{
    /// <summary>Raised for every failed attempt at a command or an upload, on the thread that made it.</summary>
    event EventHandler<ApiRequestFailedEventArgs>? ApiRequestFailed;

    /// <summary>True in an anonymous session too.</summary>
    bool IsLoggedIn { get; }

    LogonSessionToken Login(string email, string password);

    LogonSessionToken Login(AuthInfos authInfos);

    /// <summary>Resumes a session, without asking the service whether it is still open.</summary>
    void Login(LogonSessionToken logonSessionToken);

    /// <summary>The same as <see cref="LoginAnonymous"/>.</summary>
    void Login();

    /// <summary>Opens a session in a new throwaway account, which is enough to read links.</summary>
    void LoginAnonymous();

    /// <summary>Ends the session. When the service cannot be told, this fails and the client stays logged in.</summary>
    void Logout();

    /// <summary>The account's master key as text.</summary>
    string GetRecoveryKey();

    IAccountInformation GetAccountInformation();

    IEnumerable<ISession> GetSessionsHistory();

    /// <summary>Every node of the account, the trash and its content included.</summary>
    IEnumerable<INode> GetNodes();

    /// <summary>The same listing as <see cref="GetNodes()"/>, with the places of the records that it leaves out.</summary>
    AccountListing GetListing();

    /// <summary>The direct children of a node. It costs a full listing.</summary>
    IEnumerable<INode> GetNodes(INode parent);

    /// <summary>Deletes a node and all below it. The trash is only known once this session has made a listing.</summary>
    void Delete(INode node, bool moveToTrash = true);

    INode CreateFolder(string name, INode parent);

    /// <summary>
    /// A link that lets anyone read the file or folder. List a folder again before adding to it: what is added through a node
    /// from before it was shared cannot be read through the link.
    /// </summary>
    Uri GetDownloadLink(INode node);

    /// <summary>Downloads into a file that must not exist yet, and appears only once it is whole and checked.</summary>
    void DownloadFile(INode node, string outputFile, CancellationToken cancellationToken = default);

    /// <inheritdoc cref="DownloadFile(INode, string, CancellationToken)"/>
    void DownloadFile(Uri uri, string outputFile, CancellationToken cancellationToken = default);

    /// <summary>A file's content; the caller closes it. The last read reports damage, as a <see cref="DownloadException"/>.</summary>
    Stream Download(INode node, CancellationToken cancellationToken = default);

    /// <inheritdoc cref="Download(INode, CancellationToken)"/>
    Stream Download(Uri uri, CancellationToken cancellationToken = default);

    /// <summary>The file behind a file link.</summary>
    INodeInfo GetNodeFromLink(Uri uri);

    /// <summary>The nodes behind a folder link; the folder itself reads as a <see cref="NodeType.Root"/>.</summary>
    IEnumerable<INode> GetNodesFromLink(Uri uri, CancellationToken cancellationToken = default);

    /// <summary>Uploads a file under its own name and modification date.</summary>
    INode UploadFile(string filename, INode parent, CancellationToken cancellationToken = default);

    /// <summary>Uploads the whole of a seekable stream, and leaves it open.</summary>
    INode Upload(
        Stream stream, string name, INode parent, DateTime? modificationDate = null, CancellationToken cancellationToken = default);

    INode Move(INode node, INode destinationParentNode);

    INode Rename(INode node, string newName);

    /// <summary>Derives what a login needs from a password. It is slow on purpose, so keep the result.</summary>
    AuthInfos GenerateAuthInfos(string email, string password);

    Task<LogonSessionToken> LoginAsync(string email, string password);

    Task<LogonSessionToken> LoginAsync(AuthInfos authInfos);

    Task LoginAsync(LogonSessionToken logonSessionToken);

    Task LoginAsync();

    Task LoginAnonymousAsync();

    Task LogoutAsync();

    /// <summary>Needs no worker: it completes, or throws, at the call.</summary>
    Task<string> GetRecoveryKeyAsync();

    Task<IAccountInformation> GetAccountInformationAsync();

    Task<IEnumerable<ISession>> GetSessionsHistoryAsync();

    Task<IEnumerable<INode>> GetNodesAsync();

    Task<IEnumerable<INode>> GetNodesAsync(INode parent);

    Task<INode> CreateFolderAsync(string name, INode parent);

    Task DeleteAsync(INode node, bool moveToTrash = true);

    Task<INode> MoveAsync(INode sourceNode, INode destinationParentNode);

    Task<INode> RenameAsync(INode sourceNode, string newName);

    Task<Uri> GetDownloadLinkAsync(INode node);

    /// <summary>Like every transfer's task form, it reports progress from 0 to 100 on the thread that reads.</summary>
    Task<Stream> DownloadAsync(INode node, IProgress<double> progress, CancellationToken cancellationToken = default);

    Task<Stream> DownloadAsync(Uri uri, IProgress<double> progress, CancellationToken cancellationToken = default);

    Task DownloadFileAsync(INode node, string outputFile, IProgress<double> progress, CancellationToken cancellationToken = default);

    Task DownloadFileAsync(Uri uri, string outputFile, IProgress<double> progress, CancellationToken cancellationToken = default);

    Task<INode> UploadAsync(
        Stream stream,
        string name,
        INode parent,
        IProgress<double> progress,
        DateTime? modificationDate = null,
        CancellationToken cancellationToken = default);

    Task<INode> UploadFileAsync(string filename, INode parent, IProgress<double> progress, CancellationToken cancellationToken = default);

    Task<INodeInfo> GetNodeFromLinkAsync(Uri uri);

    Task<IEnumerable<INode>> GetNodesFromLinkAsync(Uri uri);

    Task<AuthInfos> GenerateAuthInfosAsync(string email, string password);
}
