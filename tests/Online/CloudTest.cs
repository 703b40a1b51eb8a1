using Marrowind.CloudServer;
using Zelqo.Web.Vaultwire;

namespace Marrowind.Tests.Online;

/// <summary>A stand-in cloud with one account in it, and as many players as a test asks for.</summary>
public abstract class CloudTest : IDisposable
{
    protected const string Collections = "Voltrane 3D/Collections";

    private readonly List<Player> players = [];

    protected CloudTest() => Account = Cloud.AddAccount("ada@example.org", "correct horse battery", AccountVersion.Salted);

    protected StandInCloud Cloud { get; } = StandInCloud.Start();

    protected Account Account { get; }

    public void Dispose()
    {
        players.ForEach(player => player.Dispose());
        Cloud.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <param name="home">The folder of a game that ran before, whose files the player's starts on.</param>
    protected Player NewPlayer(string? home = null)
    {
        players.Add(new Player(
            settings => settings with
            {
                CloudApiUri = Cloud.ApiUri,
                CloudWebUri = Cloud.WebUri,
                CloudServiceName = "Nimbus",
                CommunityPage = new Uri("http://127.0.0.1:9/community"),
            },
            home));
        return players[^1];
    }

    /// <summary>Works on the account with a bare client, as somebody who isn't bound by the game's rules would.</summary>
    protected T Behind<T>(Func<IVaultwire, INode, T> work)
    {
        using var transport = new WebClient();
        var client = new Vaultwire(new Options(baseApiUri: Cloud.ApiUri, baseUri: Cloud.WebUri), transport);
        client.Login(Account.Email, Account.Password);
        return work(client, client.GetNodes().Single(node => node.Type == NodeType.Root));
    }

    /// <summary>Shares a folder of any files at all, and answers its code.</summary>
    protected string ShareFiles(params (string Name, byte[] Content)[] files) => Behind((client, root) =>
    {
        var folder = client.CreateFolder("Shared", root);
        foreach (var (name, content) in files)
            client.Upload(new MemoryStream(content), name, folder);

        return client.GetDownloadLink(folder).Fragment;
    });
}
