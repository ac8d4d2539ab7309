namespace Tamblor.Client.Lobby;

/// <summary>The choice between signing in with an e-mail account and playing as this device.</summary>
public sealed class LoginView : View
{
    public required SmartButton loginButton;
    public required SmartButton playWithoutButton;

    protected override void OnLoad()
    {
        loginButton.onClick = OpenEmailStep;
        playWithoutButton.onClick = PlayWithoutQyId;
    }

    private static void OpenEmailStep() => GlobalEvents.Fire(EventConstants.QYAuth.LOGIN);

    private void PlayWithoutQyId()
    {
        QuilloryAuthenticator.ClearToken();
        var method = Authenticator.TryAuthenticate();
        GlobalEvents.Fire(EventConstants.LobbyConnection.LAST_AUTH_METHOD, method);

        // Also on the way to the tutorial, which this view would otherwise cover.
        Close();
        if (method == AuthenticationMethod.None)
        {
            ClientSession.LoadContext<TutorialSessionContext>();
        }
    }
}
