namespace Zelqo.Web.Vaultwire;

/// <summary>A node's plain keys. An account's top nodes have none.</summary>
public interface INodeCrypto
{
    /// <summary>Encrypts the node's attributes, and a file's data.</summary>
    byte[]? Key { get; }

    /// <summary>Present when the node lies under a share; for a folder it is that share's key.</summary>
    byte[]? SharedKey { get; }

    /// <summary>A file's counter nonce.</summary>
    byte[]? Iv { get; }

    /// <summary>The checksum of a file's data.</summary>
    byte[]? MetaMac { get; }

    /// <summary>The whole node key: 32 bytes for a file, 16 for a folder.</summary>
    byte[]? FullKey { get; }
}
