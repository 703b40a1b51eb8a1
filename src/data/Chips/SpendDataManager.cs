using System.Globalization;
using Marrowind.Data.Storage;

namespace Marrowind.Data.Chips;

/// <summary>
/// The chips ledger. The chip count is its sum, not a stored number, so that what was spent on two installations adds up
/// when their ledgers are merged.
/// </summary>
public sealed partial class SpendDataManager(FileHelper files, TimeProvider time)
{
    private const int RandomIdLength = 5;

    private SaveData? saveData;
    private int? sessionIndex;

    /// <summary>Carries the ledger's sum after the start, each booking and each merge.</summary>
    internal event Action<int>? SumChanged;

    /// <summary>The last save failed.</summary>
    public bool HasUnsavedChanges { get; private set; }

    private SaveData Ledger => saveData ?? throw new InvalidOperationException("The ledger hasn't been started");

    /// <summary>Reads the ledger, or begins one with <paramref name="openingChips"/>. False when a new one can't be saved.</summary>
    public bool Start(int openingChips)
    {
        var stored = files.LoadSpendData();
        saveData = stored ?? new SaveData();
        if (stored is null)
            return Add(openingChips);

        SumChanged?.Invoke(stored.Sum());
        return true;
    }

    /// <summary>Books a signed amount and saves. Payments share the open entry; a gain opens a new one.</summary>
    public bool Add(int amount)
    {
        var index = amount > 0 || sessionIndex is null ? OpenEntry() : sessionIndex.Value;
        Ledger.Amount[index] += amount;
        SumChanged?.Invoke(Ledger.Sum());
        return Save();
    }

    /// <summary>Closes the open entry and opens another. A merge passes over ids it knows, so an entry once sent must not change.</summary>
    public void NewSession() => OpenEntry();

    /// <summary>Takes in the entries of another installation's ledger, and saves.</summary>
    public bool Merge(SaveData? received)
    {
        if (received is null || saveData is null)
            return true;

        saveData.Merge(received);
        SumChanged?.Invoke(saveData.Sum());
        var saved = Save();
        NewSession();
        return saved;
    }

    /// <summary>Merges a received ledger file; no bytes are nothing to merge. False when it isn't a ledger, or the write fails.</summary>
    public bool MergeSpendData(byte[]? bytes) =>
        bytes is null or [] || (RecordJson.Parse<SaveData>(bytes) is { } received && Merge(received));

    public bool Save()
    {
        HasUnsavedChanges = !files.SaveSpendData(Ledger);
        return !HasUnsavedChanges;
    }

    private int OpenEntry()
    {
        Ledger.RemoveEmptyEntries();
        sessionIndex = Ledger.Id.Count;
        Ledger.Append(time.GetLocalNow().DateTime.ToString(CultureInfo.CurrentCulture) + Guid.NewGuid().ToString()[..RandomIdLength], 0);
        return sessionIndex.Value;
    }
}
