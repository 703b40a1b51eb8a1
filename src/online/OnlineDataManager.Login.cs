using Marrowind.Online.Cloud;
using Marrowind.Platform.Timing;
using Microsoft.Extensions.Logging;
using static Zelqo.Web.Vaultwire.Vaultwire;

namespace Marrowind.Online;

// Logging in and out.
public sealed partial class OnlineDataManager
{
    private const float LoginDelaySeconds = 0.2f;
    private const float AnnouncementDelaySeconds = 1;
    private const string LoginFailedMessage = "Login failed";

    // Those who wait for the login routine that runs, in the order of their requests; null while none runs.
    private List<(bool AnonOnly, Action<bool>? Result)>? loginWaiters;

    /// <summary>Whether a login is saved, as far as is known: see <see cref="LookForSavedLogin"/>.</summary>
    public bool HasSavedCredentials => savedLogin.Exists == true;

    /// <summary>Asks the keyring, once in a run, and raises <see cref="Changed"/> if it holds a login.</summary>
    public void LookForSavedLogin() => workers.Start(async () =>
    {
        if (savedLogin.Exists is null && await savedLogin.Read() is not null)
            Changed.Raise();
    });

    /// <summary>True when a login of that kind stands. Otherwise one may be started, whose outcome goes to the callback.</summary>
    /// <param name="anonOnly">Whether an anonymous login will do.</param>
    /// <param name="displayLoginWindow">Whether to ask for an account when none is saved. The outcome is then false at once.</param>
    /// <param name="result">
    /// Not called when the answer is true, or no login was started. A request made while a login runs waits for that one, and is
    /// answered once it ends: true when the login that it asked for stands.
    /// </param>
    public bool RequestTryLogin(bool anonOnly, bool displayLoginWindow, Action<bool>? result = null)
    {
        if (!HasInternet)
        {
            dialogs.Tell("You are not connected to the internet");
            return false;
        }

        if (IsLoggedIn(anonOnly))
            return true;

        if (anonOnly || displayLoginWindow || savedLogin.Exists != false)
        {
            if (loginWaiters is { } waiters)
            {
                waiters.Add((anonOnly, result));
            }
            else
            {
                loginWaiters = [(anonOnly, result)];
                workers.Start(() => LoginRoutine(anonOnly, displayLoginWindow));
            }
        }

        return false;
    }

    /// <summary>Asks for an account and logs in with it. False, without a word, when there is no network.</summary>
    public bool DisplayLoginWindow()
    {
        if (!HasInternet)
            return false;

        dialogs.Login.Display(answer =>
        {
            if (answer is var (account, password))
                workers.Start(() => LoginUser(account, password));
        });
        return true;
    }

    /// <summary>Leaves the account and forgets the saved login. It holds at once; the service is told in the background.</summary>
    public void LogoutPublic() => workers.Start(Logout);

    /// <summary>Logs in with the saved login, or else anonymously, without a wait message.</summary>
    public void TryInitialize() => workers.Start(AutoLogin);

    private async Task<bool> AutoLogin()
    {
        if (!HasInternet)
            return false;

        var saved = await savedLogin.Read();
        await (saved is null ? LoginAnonymously() : LoginUser(saved));
        return saved is not null;
    }

    private bool IsLoggedIn(bool anonOnly) => State == LoginState.Account || (anonOnly && State == LoginState.Anonymous);

    private async Task LoginRoutine(bool anonOnly, bool displayLoginWindow)
    {
        var succeeded = false;
        try
        {
            await scheduler.Delay(life, Wait.Seconds(LoginDelaySeconds));
            succeeded = await BehindWaitMessage(attempt => TryLogin(anonOnly, displayLoginWindow, attempt), whenLeft: false);
        }
        finally
        {
            // Each once, in the order asked. The request that started this login gets its outcome; those that joined it get
            // whether their kind stands now, after any fallback: a failed account login may still leave an anonymous one.
            var waiters = loginWaiters ?? [];
            loginWaiters = null;
            foreach (var (place, (wantsAnyLogin, result)) in waiters.Index())
                result?.Invoke((place > 0 || succeeded) && IsLoggedIn(wantsAnyLogin));
        }
    }

    /// <summary>
    /// Runs a login behind the wait message, which going back leaves at once: the answer is then <paramref name="whenLeft"/>, and
    /// nothing that the step waits for answers any more.
    /// </summary>
    private Task<T> BehindWaitMessage<T>(Func<Lifetime, Task<T>> step, T whenLeft)
    {
        // Not the manager's child: ending with it at quitting would let go of the client before the connection logs it out.
        var attempt = new Lifetime();
        return dialogs.WaitFor($"Logging in to {Settings.ServiceName}. This takes a moment.", () => step(attempt), Leave, whenLeft);

        void Leave()
        {
            attempt.End();
            log.LogInformation("The player left the login");

            // The client that the login was using has been let go of with it.
            if (!cloud.IsLoggedIn)
                Enter(LoginState.Offline);
        }
    }

    private async Task<bool> TryLogin(bool anonOnly, bool displayLoginWindow, Lifetime attempt)
    {
        if (!RequireInternet())
            return false;

        if (State == LoginState.Account || (anonOnly && (cloud.IsLoggedIn || await LoginAnonymously(attempt))))
            return true;

        if (anonOnly)
            dialogs.Tell(LoginFailedMessage);
        else if (await savedLogin.Read(attempt) is { } saved)
            return await LoginUser(saved, attempt);
        else if (displayLoginWindow)
            DisplayLoginWindow();

        return false;
    }

    /// <param name="attempt">The login that the player waits for, if any.</param>
    private async Task<bool> LoginAnonymously(Lifetime? attempt = null)
    {
        await EndSession(attempt);
        if (!await Attempt("The anonymous login", cloud.Call(client => client.LoginAnonymous(), attempt)))
            return false;

        log.LogInformation("Logged in anonymously");
        Enter(LoginState.Anonymous);
        return true;
    }

    /// <inheritdoc cref="LoginAnonymously"/>
    private async Task<bool> LoginUser(AuthInfos authInfo, Lifetime? attempt = null)
    {
        await EndSession(attempt);
        try
        {
            await cloud.Call(client => client.Login(authInfo), attempt);
        }
        catch (CloudException error)
        {
            log.LogWarning("Login failed: {Reason}", error.Message);

            // Only the service's no makes the saved login useless; a connection that fails will do better another time.
            if (error.IsRefusal)
            {
                savedLogin.ForgetAfterFailedLogin();
                Changed.Raise();
            }

            // A service that doesn't answer would only double the wait.
            if (!error.TimedOut)
                await LoginAnonymously(attempt);

            dialogs.Tell(LoginFailedMessage);
            return false;
        }

        workers.Start(TryObtainNodes);
        Enter(LoginState.Account);
        scheduler.After(life, AnnouncementDelaySeconds, () => Announce("Successfully logged in!"));
        return true;
    }

    private async Task LoginUser(string account, string password)
    {
        if (!RequireInternet())
            return;

        var login = await BehindWaitMessage(
            async attempt =>
            {
                var derived = cloud.Call(client => client.GenerateAuthInfos(account, password), attempt);
                if (await Attempt("Preparing the login", derived))
                    return await LoginUser(derived.Result, attempt) ? derived.Result : null;

                dialogs.Message.Display("Account or password incorrect. Please try again.", action: _ => DisplayLoginWindow());
                return null;
            },
            whenLeft: null);

        if (login is not null)
            dialogs.Message.Ask("Login succesful! Want to automatically login next time?", () => workers.Start(() => KeepLogin(login)));
    }

    private async Task KeepLogin(AuthInfos login)
    {
        if (!await savedLogin.Write(login))
            dialogs.Tell("No keyring could be used, so your login is only remembered until you close the game.");
    }

    private async Task Logout()
    {
        scheduler.After(life, AnnouncementDelaySeconds, () => Announce("Logged out"));
        savedLogin.ForgetAfterLogout();
        if (!await EndSession())
            Announce("The service could not be told of the log-out.");
    }

    private Task<bool> EndSession(Lifetime? attempt = null)
    {
        var told = Attempt("The log-out", cloud.Logout(attempt));
        (index, indexing) = (null, null);
        Enter(LoginState.Offline);
        return told;
    }

    private void Enter(LoginState state)
    {
        if (State == state)
            return;

        State = state;
        Changed.Raise();
    }
}
