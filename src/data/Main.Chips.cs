namespace Marrowind.Data;

// The chip wallet. A payment has no floor, so check its requirement first.
public sealed partial class Main
{
    public const int StartingChips = 600;

    /// <summary>The chips for unlocking a level out of order.</summary>
    public const int SkipPrice = 200;

    /// <summary>The chips for a mid-level save beyond the free ones.</summary>
    public const int SavePrice = 10;

    /// <summary>The chips for a second of bullet time beyond the free ones.</summary>
    public const int TimePrice = 5;

    private const string ChipsPreference = "Voltrane3D_chips";
    private const string ConvertedPreference = "Voltrane3D_converted";

    /// <summary>The chip count, which follows the ledger's sum.</summary>
    public int CCount { get; private set; }

    public bool CSkipRequirement => CCount >= SkipPrice;

    public bool CSaveRequirement => CCount >= SavePrice;

    public bool CTimeRequirement => CCount >= TimePrice;

    public void RemoveSkipP() => ledger.Add(-SkipPrice);

    public void RemoveSaveP() => ledger.Add(-SavePrice);

    public void RemoveTimeP() => ledger.Add(-TimePrice);

    // Private, because a count that the ledger hasn't booked would be gone with the next payment.
    private void SetC(int count)
    {
        CCount = count;
        preferences.SetInt(ChipsPreference, count);
    }

    private void OpenWallet()
    {
        // Releases before the ledger kept the count in the preference alone.
        var openingChips = preferences.GetBool(ConvertedPreference) ? StartingChips : preferences.GetInt(ChipsPreference, StartingChips);
        ledger.SumChanged += SetC;

        // Until a ledger is on the disk, the preference is the only record of the count that was taken over.
        if (ledger.Start(openingChips))
            preferences.SetBool(ConvertedPreference, true);
    }
}
