/*
 * Sets up a fresh cloud, account, client and folder for each test, since xUnit makes a new
 * instance per test case, and takes them down afterwards. Derived tests get further clients from
 * NewClient or Stranger, which all point to the same cloud and share one list of waits.
 */
using Marrowind.CloudServer;
using Zelqo.Web.Vaultwire;

namespace Marrowind.Tests.CloudClient;

/// <summary>A stand-in cloud with one account, a client that is logged in to it, and an empty folder on disk.</summary>
public abstract class StandInTest : IDisposable
{
    protected const int Attempts = 3;

    private readonly List<WebClient> transports = [];

    /// <summary>
    /// Property initializers run before this body, so the cloud and the lists already exist when
    /// the first client is made.
    /// </summary>
    protected StandInTest()
    {
        Ada = Cloud.AddAccount("ada@example.org", "secret", AccountVersion.Legacy);
        Client = NewClient();
        Token = Client.Login(Ada.Email, Ada.Password);
        Root = Client.GetNodes().Single(node => node.Type == NodeType.Root);
    }

    protected static CancellationToken Cancellation => TestContext.Current.CancellationToken;

    protected StandInCloud Cloud { get; } = StandInCloud.Start();

    protected Account Ada { get; }

    protected Vaultwire Client { get; }

    protected Vaultwire.LogonSessionToken Token { get; }

    protected INode Root { get; }

    protected string Folder { get; } = Directory.CreateTempSubdirectory("cloud-client-").FullName;

    /// <summary>The back-off waits of every client, which take no time here.</summary>
    protected List<int> Waits { get; } = [];

    public void Dispose()
    {
        // Clients' connections are closed before the service that they talk to goes away.
        transports.ForEach(transport => transport.Dispose());
        Cloud.Dispose();
        Directory.Delete(Folder, recursive: true);
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// Takes ownership of a transport passed in: it is disposed along with the test.
    /// </summary>
    protected Vaultwire NewClient(
        WebClient? transport = null, int chunksPackSize = Options.DefaultChunksPackSize, long maxDownloadSize = long.MaxValue)
    {
        transports.Add(transport ?? new WebClient());
        var options = new Options(apiRequestAttempts: Attempts, chunksPackSize: chunksPackSize, baseApiUri: Cloud.ApiUri)
        {
            MaxDownloadSize = maxDownloadSize,
        };
        // Replaces the real pause by a note of its length, so retries run at once and tests can
        // check the back-off.
        return new Vaultwire(options, transports[^1]) { Sleep = (milliseconds, _) => Waits.Add(milliseconds) };
    }

    protected Vaultwire Stranger()
    {
        var client = NewClient();
        client.LoginAnonymous();
        return client;
    }

    protected INode Upload(string name, INode parent, int size = 100) =>
        Client.Upload(new MemoryStream(Sample.Bytes(size)), name, parent, modificationDate: null, Cancellation);

    /// <summary>
    /// Throws demands exactly ApiException, so a derived or wrapped error fails too.
    /// </summary>
    protected static void AssertRefused(ApiResultCode code, Action action) =>
        Assert.Equal(code, Assert.Throws<ApiException>(action).ApiResultCode);
}
