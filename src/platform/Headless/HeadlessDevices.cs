using System.Collections.Concurrent;
using Marrowind.Platform.Devices;
using Marrowind.Platform.Storage;

namespace Marrowind.Platform.Headless;

/// <summary>A clipboard, a browser, a network and a keyring that live in memory, where a test can set and read them.</summary>
public sealed class HeadlessDevices : IClipboard, IBrowser, IReachability, ICredentialStore
{
    string IClipboard.Text
    {
        get => ClipboardText;
        set => ClipboardText = value;
    }

    public string ClipboardText { get; set; } = "";

    public List<Uri> OpenedPages { get; } = [];

    public bool IsOnline { get; set; } = true;

    public bool HasKeyring { get; set; } = true;

    public ConcurrentDictionary<string, string> Secrets { get; } = [];

    void IBrowser.Open(Uri page) => OpenedPages.Add(page);

    bool IReachability.CanReach(Uri address) => IsOnline;

    string? ICredentialStore.Read(string name) => Secrets.GetValueOrDefault(name);

    bool ICredentialStore.Write(string name, string secret)
    {
        Secrets[name] = secret;
        return HasKeyring;
    }

    void ICredentialStore.Delete(string name) => Secrets.TryRemove(name, out _);
}
