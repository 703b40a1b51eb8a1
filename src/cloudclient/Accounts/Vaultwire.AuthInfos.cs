namespace Zelqo.Web.Vaultwire;

public sealed partial class Vaultwire
{
    /// <summary>What a password comes down to. It opens the account just as the password does, so store it as carefully.</summary>
    public sealed class AuthInfos(string email, string hash, byte[] passwordAesKey)
    {
        public string Email { get; set; } = email;

        /// <summary>Proves the password to the service.</summary>
        public string Hash { get; set; } = hash;

        /// <summary>Decrypts the account's master key.</summary>
        public byte[] PasswordAesKey { get; set; } = passwordAesKey;
    }
}
