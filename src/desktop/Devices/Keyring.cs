using System.Collections.Concurrent;
using System.Text;
using Marrowind.Platform.Storage;
using Microsoft.Extensions.Logging;
using Microsoft.Identity.Client.Extensions.Msal;

namespace Marrowind.Desktop.Devices;

/// <summary>Secrets in the system's keyring. Where there is none they stay in memory: never in a plain file.</summary>
/// <param name="application">The name under which the keyring lists them.</param>
/// <param name="folder">Tells installations apart, and on Windows holds the secrets, encrypted for the user.</param>
/// <param name="log">Is told why the keyring failed, never a secret.</param>
public sealed class Keyring(string application, string folder, ILogger log) : ICredentialStore
{
    private readonly ConcurrentDictionary<string, string> forThisRun = [];

    public string? Read(string name)
    {
        if (forThisRun.TryGetValue(name, out var secret))
            return secret;

        byte[]? bytes = null;
        TryUse(name, storage => bytes = storage.ReadData());
        return bytes is { Length: > 0 } ? Encoding.UTF8.GetString(bytes) : null;
    }

    public bool Write(string name, string secret)
    {
        forThisRun[name] = secret;
        return TryUse(name, storage =>
        {
            storage.VerifyPersistence();
            storage.WriteData(Encoding.UTF8.GetBytes(secret));
        });
    }

    public void Delete(string name)
    {
        forThisRun.TryRemove(name, out _);
        TryUse(name, storage => storage.Clear());
    }

    private bool TryUse(string name, Action<Storage> use)
    {
        try
        {
            var properties = new StorageCreationPropertiesBuilder($"{name}.protected", folder)
                .WithMacKeyChain(application, $"{name} {folder}")
                .WithLinuxKeyring(
                    application, MsalCacheHelper.LinuxKeyRingDefaultCollection, application, new("name", name), new("folder", folder))
                .Build();
            use(Storage.Create(properties));
            return true;
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            // Each system fails in its own way: a missing library, no daemon, a prompt that the user turned down.
            log.LogInformation("The keyring can't be used ({Reason}).", error.GetType().Name);
            return false;
        }
    }
}
