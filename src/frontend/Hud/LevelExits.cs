using Marrowind.Game.Loading;
using Marrowind.Platform.Devices;
using Marrowind.Platform.Storage;
using Marrowind.UI.Dialogs;

namespace Marrowind.Frontend.Hud;

/// <summary>Where the HUD's buttons lead when the player is done with a level, and what is said on the way.</summary>
public sealed class LevelExits(
    LevelLoader loader, ConfirmationWindow confirmation, IPreferences preferences, IBrowser browser, Uri? storePage)
{
    public const string RatingAskedKey = "Voltrane_ALike";

    private const int FirstLevelWorthRating = 2;

    public bool HasSavedState => loader.HasSavedState;

    public void OnPressExit()
    {
        if (loader.IsBusy)
            return;

        if (loader.Current.EditorRequest)
            loader.ReturnToEditor();
        else
            loader.MenuRequested.Raise(true);
    }

    public void OnPressContinue()
    {
        if (loader.IsBusy)
            return;

        switch (loader.GetNextLevelState())
        {
            case LevelLoader.NextLevelState.IsEditor:
                loader.Restart(loadSave: false);
                break;
            case LevelLoader.NextLevelState.NextLevel:
                loader.LoadNext();
                break;
            default:
                loader.MenuRequested.Raise(true);
                if (loader.Current.IsCampaign)
                    confirmation.Display("Congratulations! You have beaten Marrowind 3D!");
                break;
        }
    }

    /// <summary>False when a load is running already.</summary>
    public bool Restart(bool loadSave)
    {
        var isFree = !loader.IsBusy;
        loader.Restart(loadSave);
        return isFree;
    }

    /// <summary>Asks once for each installation, a few levels into the campaign, and only if there is a page to go to.</summary>
    public void AskForRating()
    {
        var hasSeenEnough = loader.Current is { IsCampaign: true, LevelIndex: >= FirstLevelWorthRating };
        if (storePage is null || !hasSeenEnough || preferences.GetBool(RatingAskedKey))
            return;

        preferences.SetBool(RatingAskedKey, true);
        confirmation.Display("Hope you are enjoying the game! Would you like to leave a rating?", confirmOnly: false, yes =>
        {
            if (yes)
                browser.Open(storePage);
        });
    }
}
