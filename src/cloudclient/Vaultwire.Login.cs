using Zelqo.Web.Vaultwire.Cryptography;
using Zelqo.Web.Vaultwire.Serialization;

namespace Zelqo.Web.Vaultwire;

// Logging in and out, and what an account tells of itself.
public sealed partial class Vaultwire
{
    private const int SessionIdSize = 43;
    private const string AlreadyLoggedIn = "Already logged in";

    private volatile LoginState? loginState;

    public bool IsLoggedIn => loginState is not null;

    public AuthInfos GenerateAuthInfos(string email, string password)
    {
        ThrowIfMissing(email);
        ThrowIfMissing(password);

        return Request<PreLoginResponse>(new PreLoginRequest(email), loginState) switch
        {
            { Version: 2, Salt: { Length: > 0 } salt } => KeyDerivation.ForVersion2(email, password, salt.FromBase64()),
            { Version: 1 } => KeyDerivation.ForVersion1(email, password),
            _ => throw new NotSupportedException("Version of account not supported"),
        };
    }

    public LogonSessionToken Login(string email, string password) => Login(GenerateAuthInfos(email, password));

    public LogonSessionToken Login(AuthInfos authInfos)
    {
        ArgumentNullException.ThrowIfNull(authInfos);
        EnsureLoggedOut();

        var response = Request<LoginResponse>(new LoginRequest(authInfos.Email, authInfos.Hash), session: null);
        var masterKey = Crypto.DecryptKey(WireJson.Required(response.MasterKey, "master key").FromBase64(), authInfos.PasswordAesKey);
        var rsa = Crypto.GetRsaPrivateKeyComponents(WireJson.Required(response.PrivateKey, "private key").FromBase64(), masterKey);
        var encryptedSession = WireJson.Required(response.SessionId, "session").FromBase64().FromMPINumber();
        var sessionId = Crypto.RsaDecrypt(encryptedSession, p: rsa[0], q: rsa[1], d: rsa[2])[..SessionIdSize].ToBase64();

        var token = new LogonSessionToken(sessionId, masterKey);
        Login(token);
        return token;
    }

    public void Login(LogonSessionToken logonSessionToken)
    {
        ArgumentNullException.ThrowIfNull(logonSessionToken);
        if (logonSessionToken is not { SessionId: { } sessionId, MasterKey: { } masterKey })
            throw new ArgumentException("The token holds no session", nameof(logonSessionToken));

        // A copy, so that the caller may wipe the token.
        Enter(new LoginState(sessionId, [.. masterKey], authenticatedLogin: true));
    }

    public void Login() => LoginAnonymous();

    public void LoginAnonymous()
    {
        EnsureLoggedOut();

        var masterKey = Crypto.CreateAesKey();
        var passwordKey = Crypto.CreateAesKey();
        var challenge = Crypto.CreateAesKey();
        byte[] temporarySession = [.. challenge, .. Crypto.EncryptAes(challenge, masterKey)];

        var registration = new AnonymousLoginRequest(Crypto.EncryptAes(masterKey, passwordKey).ToBase64(), temporarySession.ToBase64());
        var userHandle = Request(registration, session: null);
        var response = Request<LoginResponse>(new LoginRequest(userHandle, passwordHash: null), session: null);
        Enter(new LoginState(WireJson.Required(response.TemporarySessionId, "session"), masterKey, authenticatedLogin: false));
    }

    public void Logout()
    {
        var session = EnsureLoggedIn();
        if (session.AuthenticatedLogin)
            Request(new LogoutRequest(), session);

        Interlocked.CompareExchange(ref loginState, null, session);
    }

    public string GetRecoveryKey()
    {
        var session = EnsureLoggedIn();
        if (!session.AuthenticatedLogin)
            throw new NotSupportedException("Anonymous login is not supported");

        return session.MasterKey.ToBase64();
    }

    public IAccountInformation GetAccountInformation() =>
        Request<AccountInformationResponse>(new AccountInformationRequest(), EnsureLoggedIn());

    public IEnumerable<ISession> GetSessionsHistory() => Request<SessionHistoryResponse>(new SessionHistoryRequest(), EnsureLoggedIn());

    private LoginState EnsureLoggedIn() => loginState ?? throw new NotSupportedException("Not logged in");

    private void EnsureLoggedOut()
    {
        if (IsLoggedIn)
            throw new NotSupportedException(AlreadyLoggedIn);
    }

    // Of two logins that overlap, the first to finish holds.
    private void Enter(LoginState session)
    {
        if (Interlocked.CompareExchange(ref loginState, session, null) is not null)
            throw new NotSupportedException(AlreadyLoggedIn);
    }
}
