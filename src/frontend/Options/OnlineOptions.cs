/*
 * Gives one button two meanings by the login state: it logs out of an account, and in any other
 * state starts a login, provided RequireInternet agrees. The label follows each reported change of
 * state.
 */
using Marrowind.Online;
using Marrowind.Online.Games;
using Marrowind.Platform.Scenes;
using Marrowind.UI.Controls;

namespace Marrowind.Frontend.Options;

/// <summary>The two buttons of the options that go online: the cloud account's, and the saved game's.</summary>
public sealed class OnlineOptions(Button cloudButton, Button syncButton, OnlineDataManager online, OnlineServiceManager gamesService)
    : Component
{
    protected override void OnCreate()
    {
        cloudButton.OnClick(LogInOrOut);
        syncButton.OnClick(gamesService.SyncCloudSave);
        online.Changed.Listen(Life, ShowState);
        // The listener only hears later changes, so the first label is set by hand.
        ShowState();
    }

    private void LogInOrOut()
    {
        if (online.State == LoginState.Account)
            online.LogoutPublic();
        else if (online.RequireInternet())
            online.RequestTryLogin(anonOnly: false, displayLoginWindow: true);
    }

    private void ShowState()
    {
        var action = online.State == LoginState.Account ? "LOG OUT" : "LOG IN";
        cloudButton.Face.Text = $"{online.Settings.ServiceName.ToUpperInvariant()}: {action}";
    }
}
