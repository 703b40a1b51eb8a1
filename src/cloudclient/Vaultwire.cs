using System.Runtime.CompilerServices;

namespace Zelqo.Web.Vaultwire;

/// <inheritdoc cref="IVaultwire"/>
public sealed partial class Vaultwire : IVaultwire
{
    private readonly Options options;
    private readonly IWebClient webClient;

    public Vaultwire()
        : this(new Options(), new WebClient())
    {
    }

    public Vaultwire(Options options)
        : this(options, new WebClient())
    {
    }

    public Vaultwire(IWebClient webClient)
        : this(new Options(), webClient)
    {
    }

    public Vaultwire(Options options, IWebClient webClient)
    {
        ArgumentNullException.ThrowIfNull(options);
        ArgumentNullException.ThrowIfNull(webClient);

        this.options = options;
        this.webClient = webClient;
        webClient.BufferSize = options.BufferSize;
    }

    public event EventHandler<ApiRequestFailedEventArgs>? ApiRequestFailed;

    private static void ThrowIfMissing(string? text, [CallerArgumentExpression(nameof(text))] string? paramName = null)
    {
        if (string.IsNullOrEmpty(text))
            throw new ArgumentNullException(paramName);
    }

    private static void EnsureParent(INode parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        if (parent.Type == NodeType.File)
            throw new ArgumentException("Invalid parent node");
    }

    private static INodeCrypto KeysOf(INode node) => node as INodeCrypto ?? throw new ArgumentException("node must implement INodeCrypto");
}
