/*
 * Takes a fresh lobby connection through the version check and the login, and then loads the lobby
 * or the tutorial, opens the login view, or shows a refusal. OnConnected sends the version and
 * starts a timer that OnVersionResponse stops. An accepted version leads to a login with a stored
 * credential, whose answer OnAuthResponse handles. A registration joins the same path by sending a
 * login of its own. The method noted in lastAuth links request and answer, because the same
 * refusal is treated differently depending on which credential was sent.
 */
using System.Globalization;
using QuilloryEvents = Quillory.Scripts.EventConstants;

namespace Tamblor.Client.Lobby;

/// <summary>The handshake on a new connection: version, then login, whose answer decides where the player goes.</summary>
public sealed class AuthenticationModule : Module
{
    private const float HandshakeProgress = 0.6f;
    private const float VersionAnswerSeconds = 15;

    /// <summary>
    /// Read when the answer comes, to decide which stored credential a refusal applies to.
    /// TryAuthenticate's result sets it, as does the LAST_AUTH_METHOD event.
    /// </summary>
    private AuthenticationMethod lastAuth;
    private float authTime;
    private Routine? versionTimeout;

    /// <summary>
    /// Rounds up, so the stated time is not shorter than what is left: 40 seconds reads as one
    /// minute, 90 minutes as 2 hours, and 36 hours as 2 days. An end time already past also reads
    /// as one minute, and a blank reason is left out.
    /// </summary>
    internal static string DescribeBan(BanDao ban)
    {
        var left = ban.EndTime - Time.UtcNow;
        string span = ban.Permanent ? ""
            : left.TotalMinutes < 1 ? " for one minute"
            : left.TotalHours <= 1 ? $" for {Math.Ceiling(left.TotalMinutes)} minutes"
            : left.TotalDays < 1 ? $" for {Math.Ceiling(left.TotalHours)} hours"
            : $" for {Math.Ceiling(left.TotalDays)} days";
        return $"User banned{span}{(string.IsNullOrWhiteSpace(ban.Reason) ? "" : $" ({ban.Reason})")}";
    }

    protected override Task OnLoaded()
    {
        GlobalEvents.Sub(EventConstants.LobbyConnection.OPENED, OnConnected);
        GlobalEvents.Sub<AuthenticationMethod>(EventConstants.LobbyConnection.LAST_AUTH_METHOD, OnSetLastAuthMethod);
        LobbyConnection.Sub<VersionDao>(LobbyProtocol.Version, OnVersionResponse);
        LobbyConnection.Sub<AuthDAO>(LobbyProtocol.UserAuthentication, OnAuthResponse);
        LobbyConnection.Sub<RegisterDao>(LobbyProtocol.Register, OnRegistered);
        LobbyConnection.Sub<AuthTokenDAO>(LobbyProtocol.AuthToken, OnAuthToken);
        LobbyConnection.Sub<BanDao>(LobbyProtocol.Ban, OnBan);
        LoginToken.WarmUp();
        return Task.CompletedTask;
    }

    protected override Task OnUnloaded()
    {
        // Otherwise GiveUp could still report the connection closed after the module is gone.
        CoroutineUtility.Stop(versionTimeout);
        return Task.CompletedTask;
    }

    /// <summary>Whatever listens there is no lobby, and waiting on would leave the player at the loading screen for good.</summary>
    private static void GiveUp()
    {
        GameLog.Error("The lobby did not answer the version");
        GlobalEvents.Fire(EventConstants.LobbyConnection.CLOSED);
    }

    /// <summary>
    /// The values are written in the order of these calls, so moving, adding or dropping one
    /// changes the message that the lobby has to read.
    /// </summary>
    private static void SendVersion() => LobbyConnection.Send(PacketFactory.Growing(LobbyProtocol.Version, initialSize: 2)
        .With(Platform.Version)
        .With(Config.AnalyticsUserId)
        .With(Config.AnalyticsPlatform)
        .With(Config.AnalyticsSessionId)
        .With(Config.AnalyticsCountryCode)
        .With(TimeZoneInfo.Local.Id)
        .With((byte)0)
        .With((byte)Config.GetPlatform())
        .With((byte)Config.GetStore()));

    /// <summary>
    /// Picks a language only while none is saved. It saves its own pick, so later connections
    /// return early and keep it.
    /// </summary>
    internal static void SetPreferredLanguage()
    {
        if (Settings.HasString(LocalizationUtility.LanguageSetting))
        {
            return;
        }

        string country = ClientData.CountryCode.ToLowerInvariant();
        string iso = Platform.Language.Split('-')[0];
        // These four countries override the platform's language; elsewhere its first part decides.
        // Country "jp" with "en-US" gives "ja", while "br" with "pt-BR" gives "pt". A candidate
        // that is not supported becomes English.
        string candidate = country switch
        {
            "jp" => "ja",
            "se" => "sv",
            "dd" => "de",
            "fx" => "fr",
            _ => iso,
        };
        string language = LocalizationUtility.GetAllSupported().ContainsKey(candidate) ? candidate : Locale.English;
        GameLog.Info($"<color=lime>COUNTRY CODE IS {country}, WILL SWITCH TO {language}, ISO: {iso}</color>");
        Settings.SaveString(LocalizationUtility.LanguageSetting, language);
        LocalizationUtility.SetLocaleLocally(language);
    }

    private void OnConnected()
    {
        ProgressData.Report(HandshakeProgress, "loading-searching-location".ToLsTag());
        // Started before the version is sent, so that OnVersionResponse has a timer to stop.
        versionTimeout = CoroutineUtility.RunAfter(GiveUp, VersionAnswerSeconds);
        SendVersion();
        SetPreferredLanguage();
    }

    private void OnVersionResponse(VersionDao dao)
    {
        // A refusal is an answer too, so the timer stops before the code is checked; otherwise
        // GiveUp would run behind the update dialog.
        CoroutineUtility.Stop(versionTimeout);
        if (dao.code != LobbyResponseCode.OK)
        {
            Refuse("invalid-client-version".ToLsTag(), "please-update".ToLsTag(), ClientConfig.DirectToUpdate);
            return;
        }

        GameLog.Warning("Valid client version");
        // Start of the wait that OnAuthResponse logs. If the login view opens first, the player's
        // time there counts as well.
        authTime = Time.Now;
        GameLog.Info($"[AM] OnVersionResponse, Region: {dao.regionAddresses.Length}");
        // Not awaited, so the login goes ahead while the region preferences are still being
        // handled.
        MatchRegionPreferences.SendRegionPreferencesToServer(dao).CatchExceptions();
        // While this key is set, stored credentials are not tried and the player chooses at the
        // login view. A successful login deletes it.
        if (Preferences.HasKey(QuilloryEvents.QYAuth.SHOULD_SHOW_LOGIN))
        {
            GlobalEvents.Fire(LoginViewComponent.OPEN);
            return;
        }

        ProgressData.Report(HandshakeProgress, "loading-logging".ToLsTag());
        // Sends the request itself when it finds a credential. Only None needs handling here;
        // otherwise the next step is OnAuthResponse.
        lastAuth = Authenticator.TryAuthenticate();
        // None can mean no token, an unreadable one, or one passed over earlier in this run. Just
        // the unreadable case stops to ask; the other two go on to the tutorial.
        if (lastAuth == AuthenticationMethod.None && LoginToken.Read(out _) == SecretState.Unreadable)
        {
            // A new account would take this device's place of the one that cannot be read: only the player may ask for that.
            GameLog.Warning("The stored login cannot be read; the player is asked what to do.");
            Notice.Show("stored-login-unreadable".ToLsTag());
            GlobalEvents.Fire(LoginViewComponent.OPEN);
        }
        else if (lastAuth == AuthenticationMethod.None)
        {
            GameLog.Warning("No authenticator found, loading tutorial...");
            ClientSession.LoadContext<TutorialSessionContext>();
        }
    }

    private void OnAuthResponse(AuthDAO dao)
    {
        GameLog.Warning(string.Create(
            CultureInfo.InvariantCulture, $"Took {Time.Now - authTime}s to receive a response for Auth - {dao.Response} - Last Auth {lastAuth}"));
        // Order matters for UserNotFound: the guarded case has to stand before the general one, or
        // an unknown e-mail account would be handled like an unknown device.
        switch (dao.Response)
        {
            case LobbyResponseCode.OK:
                ClientSession.LoadContext<LobbyContext>();
                Preferences.DeleteKey(QuilloryEvents.QYAuth.SHOULD_SHOW_LOGIN);
                break;
            case LobbyResponseCode.UserNotFound when lastAuth == AuthenticationMethod.Quillory:
                // Without this, the next attempt would find the same account first and send it
                // again.
                QuilloryAuthenticator.ClearToken();
                GlobalEvents.Fire(LoginViewComponent.OPEN);
                break;
            case LobbyResponseCode.UserNotFound:
                // The token stays stored until the new account's comes, and is then kept aside.
                DeviceTokenAuthenticator.PassOver();
                ClientSession.LoadContext<TutorialSessionContext>();
                break;
            case LobbyResponseCode.Unknown:
                GlobalEvents.Fire(LoginViewComponent.OPEN);
                break;
            case LobbyResponseCode.Expired or LobbyResponseCode.InvalidTicket or LobbyResponseCode.InvalidCredentials:
                // Passed over only if it was the credential refused. A failed e-mail login says
                // nothing about the device token, which stays usable.
                if (lastAuth == AuthenticationMethod.DeviceToken)
                {
                    DeviceTokenAuthenticator.PassOver();
                }

                GlobalEvents.Fire(LoginViewComponent.OPEN);
                break;
            case LobbyResponseCode.UserNotWhitelisted:
                Refuse("Not whitelisted", "Contact support to be whitelisted", ClientSession.TriggerReload);
                break;
            // Catches every code not handled above except a ban, for which this switch does
            // nothing.
            case not LobbyResponseCode.UserBanned: // A ban comes with a message and a dialog of its own.
                GameLog.Error($"[AUTHENTICATION] Exception: {dao.Response}");
                Refuse("login-failed-title".ToLsTag(), "login-failed".ToLsTag(), ClientSession.TriggerReload);
                break;
        }
    }

    private void OnRegistered(RegisterDao dao)
    {
        if (dao.Code != LobbyResponseCode.OK)
        {
            return;
        }

        if (Config.Environment == Environments.Live)
        {
            Preferences.SetInt(FirebaseEvents.FIRST_LOAD_LOBBY, 0);
            Preferences.SetInt(FirebaseEvents.FIRST_MATCH_RESULT, 0);
        }

        // Restarts the wait, since another login request is about to go out.
        authTime = Time.Now;
        // The login that follows a registration leaves the last sign-in method alone: its answer is logged against the one before.
        if (Authenticator.TryGetPrimaryAuthenticator(out var authenticator))
        {
            // Without Steam, this needs a device token that is already stored, such as one saved
            // by OnAuthToken, and that is not the one passed over. With none, the else branch
            // tells the player.
            authenticator.Send();
        }
        else
        {
            Notice.Show("Failed to authenticate");
            GameLog.Exception(new InvalidOperationException("Failed to find primary authenticator after registering"));
        }
    }

    /// <summary>
    /// Lets a login sent from elsewhere name its method, so that OnAuthResponse judges the answer
    /// by the right credential.
    /// </summary>
    private void OnSetLastAuthMethod(AuthenticationMethod method) => lastAuth = method;

    /// <summary>Tells the player why the lobby turns them away; the one button and the dialog's close both leave.</summary>
    private static void Refuse(string header, string text, Action leave)
    {
        ClientSession.KeepRefusalShown();
        ChoiceDialog.Show(new ChoiceDialogData(header, text, [new ChoiceOption(null, "okay".ToLsTag())], leave));
    }

    /// <summary>
    /// If the stored token was passed over in this run, saving the new one keeps the old aside;
    /// otherwise it is simply replaced.
    /// </summary>
    private void OnAuthToken(AuthTokenDAO dao) => DeviceTokenAuthenticator.Set(dao.Token);

    private void OnBan(BanDao dao)
    {
        GameLog.Error("BAN DAO");
        Refuse("Banned", DescribeBan(dao), ClientSession.TriggerReload);
    }
}
