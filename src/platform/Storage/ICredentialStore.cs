namespace Marrowind.Platform.Storage;

/// <summary>The system's protected storage for secrets. A call may wait on the user unlocking it, so make it from a worker.</summary>
public interface ICredentialStore
{
    /// <summary>The secret of that name, or null.</summary>
    string? Read(string name);

    /// <summary>Keeps a secret. False means that there is no protected storage, and it is kept only until the program ends.</summary>
    bool Write(string name, string secret);

    void Delete(string name);
}
