using System.Text.Json;
using System.Text.Json.Serialization;
using Marrowind.Platform.Storage;
using Marrowind.Platform.Timing;
using static Zelqo.Web.Vaultwire.Vaultwire;

namespace Marrowind.Online.Cloud;

/// <summary>The login that the player asked to keep, in the system's keyring.</summary>
public sealed partial class SavedLogin(ICredentialStore keyring, IPreferences preferences, Workers workers, Lifetime life)
{
    private const string SecretName = "LoginKey";

    // Two keys that differ in one capital, as installations have always stored them.
    private const string RefusedPreference = "AutoLogin";
    private const string LoggedOutPreference = "Autologin";

    private readonly WorkQueue queue = new(workers, life);

    /// <summary>Null until the keyring has been asked, which may make the player unlock it and so isn't done at start-up.</summary>
    public bool? Exists { get; private set; }

    /// <summary>The saved login; null when there is none, or something else is stored in its place.</summary>
    /// <param name="owner">Who waits for it: once it has ended, the answer never comes.</param>
    public async Task<AuthInfos?> Read(Lifetime? owner = null)
    {
        var login = Parse(await queue.Run(() => keyring.Read(SecretName), owner));
        Exists = login is not null;
        return login;
    }

    /// <summary>False when there is no keyring, and the login is only kept until the game closes.</summary>
    public Task<bool> Write(AuthInfos login)
    {
        Exists = true;
        var secret = JsonSerializer.Serialize(login, LoginJson.Default.AuthInfos);
        return queue.Run(() => keyring.Write(SecretName, secret));
    }

    public void ForgetAfterFailedLogin() => Forget(RefusedPreference);

    public void ForgetAfterLogout() => Forget(LoggedOutPreference);

    private static AuthInfos? Parse(string? secret)
    {
        try
        {
            var login = string.IsNullOrEmpty(secret) ? null : JsonSerializer.Deserialize(secret, LoginJson.Default.AuthInfos);
            return login is { Email.Length: > 0, Hash.Length: > 0, PasswordAesKey.Length: > 0 } ? login : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private void Forget(string preference)
    {
        Exists = false;
        preferences.SetBool(preference, false);
        workers.Start(() => queue.Run(() => keyring.Delete(SecretName)));
    }

    [JsonSerializable(typeof(AuthInfos))]
    private sealed partial class LoginJson : JsonSerializerContext;
}
