namespace Marrowind.Data.Sync;

/// <summary>The three progress files of one installation, byte for byte. Any of them may be absent.</summary>
public sealed record ProgressFiles(byte[]? Scores, byte[]? Statistics, byte[]? Ledger);
