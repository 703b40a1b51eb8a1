using System.Text;

namespace Marrowind.Data.Storage;

/// <summary>One built-in level, collection record or replay.</summary>
public sealed record TextAsset(string Name, byte[] Bytes)
{
    /// <summary>The content as text; a compressed asset has none.</summary>
    public string Text => Gzip.HasSignature(Bytes) ? "" : Encoding.UTF8.GetString(Bytes);
}
