using Marrowind.Data.Storage;

namespace Marrowind.Data.Chips;

public sealed partial class SpendDataManager
{
    /// <summary>The ledger: two parallel lists, with each entry's signed chip total and its id.</summary>
    public sealed class SaveData : ICheckedRecord
    {
        public List<int> Amount { get; set; } = [];

        public List<string> Id { get; set; } = [];

        /// <summary>Reads a ledger file; null when there is none. Throws when the file is unreadable.</summary>
        public static SaveData? Load(string path) => StoredFiles.Load<SaveData>(path);

        public static byte[]? LoadRaw(string path) => StoredFiles.LoadRaw(path);

        public void Save(string path) => StoredFiles.Save(path, this);

        /// <summary>The chips that all entries add up to.</summary>
        public int Sum() => int.CreateSaturating(Amount.Sum(amount => (long)amount));

        /// <summary>Appends the received entries that hold something and that this ledger doesn't know.</summary>
        public void Merge(SaveData received)
        {
            var known = Id.ToHashSet();
            foreach (var (id, amount) in received.Id.Zip(received.Amount).ToList())
            {
                if (amount != 0 && !known.Contains(id))
                    Append(id, amount);
            }
        }

        bool ICheckedRecord.IsSound() => Amount.Count == Id.Count;

        internal void Append(string id, int amount)
        {
            Id.Add(id);
            Amount.Add(amount);
        }

        internal void RemoveEmptyEntries()
        {
            for (var i = Amount.Count - 1; i >= 0; i--)
            {
                if (Amount[i] != 0)
                    continue;

                Amount.RemoveAt(i);
                Id.RemoveAt(i);
            }
        }
    }
}
