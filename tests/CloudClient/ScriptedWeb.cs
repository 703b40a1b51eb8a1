using Zelqo.Web.Vaultwire;

namespace Marrowind.Tests.CloudClient;

/// <summary>A transport that gives prepared answers to commands, for answers that the stand-in would never give.</summary>
internal sealed class ScriptedWeb(params string[] answers) : IWebClient
{
    public static byte[] MasterKey => Sample.Bytes(16);

    public List<(Uri Url, string Body)> Sent { get; } = [];

    public int BufferSize { get; set; }

    public Vaultwire LoggedInClient()
    {
        var client = new Vaultwire(this);
        client.Login(new Vaultwire.LogonSessionToken("the-session", MasterKey));
        return client;
    }

    /// <summary>The last answer is repeated.</summary>
    public string PostRequestJson(Uri url, string jsonData, CancellationToken cancellationToken = default)
    {
        Sent.Add((url, jsonData));
        return answers[Math.Min(Sent.Count, answers.Length) - 1];
    }

    public string PostRequestRaw(Uri url, Stream dataStream) => throw new NotSupportedException();

    public Stream GetRequestRaw(Uri url) => throw new NotSupportedException();
}
