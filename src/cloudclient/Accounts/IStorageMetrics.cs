namespace Zelqo.Web.Vaultwire;

/// <summary>What lies below one of an account's top nodes.</summary>
public interface IStorageMetrics
{
    string NodeId { get; }

    long BytesUsed { get; }

    long FilesCount { get; }

    long FoldersCount { get; }
}
