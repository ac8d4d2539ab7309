using QuilloryEvents = Quillory.Scripts.EventConstants;

namespace Tamblor.Client.Lobby;

/// <summary>The choice between signing in with an e-mail account and playing as this device.</summary>
public sealed class LoginView : View
{
    private const string SteamCaption = "Steam";

    public required SceneObject selectionStep;
    public required SmartButton loginButton;
    public required SmartButton playWithoutButton;
    public required SmartText playWithoutText;
    public required Image guestImage;
    public required Sprite steamSprite;
    public required Sprite guestSprite;

    public void OpenSelectionStep() => selectionStep.SetActive(true);

    protected override void OnLoad()
    {
        loginButton.onClick = OpenEmailStep;
        playWithoutButton.onClick = PlayWithoutQyId;

        // On a store's own platform its account is the one to play without an e-mail.
        playWithoutText.LocalizedText = Config.UseSteam ? SteamCaption : "play-without".ToLsTag();
        guestImage.Sprite = Config.UseSteam ? steamSprite : guestSprite;
    }

    public static void OpenEmailStep() => GlobalEvents.Fire(QuilloryEvents.QYAuth.LOGIN);

    public void PlayWithoutQyId()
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
