using Marrowind.Data.Levels;
using Marrowind.Data.Scores;
using Marrowind.Game.Loading;
using Marrowind.UI.Dialogs;

namespace Marrowind.Frontend.Menu;

/// <summary>Keeps the editor and the download by code shut until the player has learnt the game.</summary>
public sealed class CampaignGate(ScoreManager scores, ConfirmationWindow confirmation)
{
    private const int LevelsToBeat = 3;

    public bool IsOpen => scores.GetCompletedLevelCount(Categories.Main, LoadRequest.Campaign, EDataPath.Resources) >= LevelsToBeat;

    /// <summary>Whether it is open. If not, the player is told why.</summary>
    public bool TryPass()
    {
        if (!IsOpen)
            confirmation.Display($"You have to beat {LevelsToBeat} levels to unlock this feature!");
        return IsOpen;
    }
}
