namespace Marrowind.CloudServer;

/// <summary>How an account's keys are derived from its password.</summary>
public enum AccountVersion
{
    /// <summary>Rounds of AES, without a salt.</summary>
    Legacy = 1,

    /// <summary>PBKDF2.</summary>
    Salted = 2,
}
