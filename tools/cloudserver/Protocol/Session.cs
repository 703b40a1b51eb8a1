namespace Marrowind.CloudServer.Protocol;

internal sealed class Session(User user, string client)
{
    public User User { get; } = user;

    public string Client { get; } = client;

    /// <summary>The secret that every command carries.</summary>
    public string Id { get; } = SessionCrypto.NewSessionId();

    /// <summary>What the session history calls it.</summary>
    public string Handle { get; } = Store.NewHandle(Store.UserHandleSize);

    public long LoginTime { get; } = Store.Now;

    public long LastSeenTime { get; set; } = Store.Now;

    public bool IsOpen { get; set; } = true;
}
