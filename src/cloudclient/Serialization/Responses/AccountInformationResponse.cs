/*
 * Receives the account's quota figures and turns the raw lists per top node into metrics once the
 * JSON has been read.
 */
using System.Text.Json.Serialization;

namespace Zelqo.Web.Vaultwire.Serialization;

internal sealed class AccountInformationResponse : IAccountInformation, IJsonOnDeserialized
{
    [JsonPropertyName("mstrg")]
    public long TotalQuota { get; init; }

    [JsonPropertyName("cstrg")]
    public long UsedQuota { get; init; }

    /// <summary>For each top node: bytes, files, folders.</summary>
    [JsonPropertyName("cstrgn")]
    public Dictionary<string, long[]>? MetricsSerialized { get; init; }

    [JsonIgnore]
    public IEnumerable<IStorageMetrics> Metrics { get; private set; } = [];

    void IJsonOnDeserialized.OnDeserialized()
    {
        // An answer without "cstrgn" fails here, during deserialization.
        ArgumentNullException.ThrowIfNull(MetricsSerialized);
        // The query is lazy: its records are made anew on each enumeration, and a list with fewer
        // than three numbers throws only then.
        Metrics = MetricsSerialized.Select(entry => new StorageMetrics(entry.Key, entry.Value[0], entry.Value[1], entry.Value[2]));
    }

    private sealed record StorageMetrics(string NodeId, long BytesUsed, long FilesCount, long FoldersCount) : IStorageMetrics;
}
