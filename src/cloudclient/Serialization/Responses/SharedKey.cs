using System.Text.Json.Serialization;

namespace Zelqo.Web.Vaultwire.Serialization;

/// <summary>A shared folder's handle, and its share key encrypted with the master key.</summary>
internal sealed record SharedKey([property: JsonPropertyName("h")] string? Id, [property: JsonPropertyName("k")] string? Key);
