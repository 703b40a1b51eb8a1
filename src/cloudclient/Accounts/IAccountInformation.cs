namespace Zelqo.Web.Vaultwire;

/// <summary>An account's storage, in bytes.</summary>
public interface IAccountInformation
{
    long TotalQuota { get; }

    long UsedQuota { get; }

    /// <summary>One entry for each top node.</summary>
    IEnumerable<IStorageMetrics> Metrics { get; }
}
