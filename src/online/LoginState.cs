namespace Marrowind.Online;

public enum LoginState
{
    Offline = 0,

    /// <summary>Enough to read share links.</summary>
    Anonymous = 1,

    /// <summary>With the player's own account.</summary>
    Account = 2,
}
