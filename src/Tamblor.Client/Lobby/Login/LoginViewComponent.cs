/*
 * Opens the login view on the OPEN event and closes it shortly after the lobby accepts a login.
 * Both subscriptions are made once the view exists, since their handlers use it. A refused login
 * leaves the view as it is.
 */
namespace Tamblor.Client.Lobby;

/// <summary>Shows the login view when the handshake has no credential that works, until a login succeeds.</summary>
public sealed class LoginViewComponent : ViewComponent<LoginView>
{
    public const string OPEN = "open-login";

    private const float CloseDelaySeconds = 0.25f;

    private Routine? closing;

    protected override void OnCreatedView(LoginView createdView)
    {
        base.OnCreatedView(createdView);
        // The persistent subscription also delivers an OPEN fired before the view was created.
        GlobalEvents.SubPersistent(OPEN, OpenLogin);
        LobbyConnection.Sub<AuthDAO>(LobbyProtocol.UserAuthentication, OnAuthResponse);
    }

    protected override void OnPreUnloaded()
    {
        // A close still waiting for its delay must not run on an unloaded view.
        CoroutineUtility.Stop(closing);
        base.OnPreUnloaded();
    }

    private void OpenLogin()
    {
        GameLog.Info("OPENING LOGIN");
        if (!view.IsOpen)
        {
            OpenView();
        }

        view.OpenSelectionStep();
    }

    private void OnAuthResponse(AuthDAO dao)
    {
        if (dao.Response == LobbyResponseCode.OK && view.IsOpen)
        {
            closing = CoroutineUtility.RunAfter(CloseView, CloseDelaySeconds);
        }
    }
}
