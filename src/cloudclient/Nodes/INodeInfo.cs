namespace Zelqo.Web.Vaultwire;

/// <summary>What is known of any file or folder. Two with the same <see cref="Id"/> are the same node.</summary>
public interface INodeInfo : IEquatable<INodeInfo>
{
    /// <summary>The service's handle for the node.</summary>
    string Id { get; }

    NodeType Type { get; }

    /// <summary>Absent for an account's top nodes. Whoever stored the node chose it: never use it as a path unchecked.</summary>
    string? Name { get; }

    /// <summary>A file's length in bytes; 0 for anything else.</summary>
    long Size { get; }

    /// <summary>In local time; only files that were uploaded with a date have one.</summary>
    DateTime? ModificationDate { get; }
}
