using QuilloryEvents = Quillory.Scripts.EventConstants;

namespace Tamblor.Client.Lobby;

/// <summary>Shows who is playing, and offers to save their progress or to log out.</summary>
public sealed class AccountsPage : Page
{
    public required SmartText username;
    /// <summary>Shown only while the user's progress is tied to an account.</summary>
    public required SceneObject[] setActiveOnLinked;

    public required SmartButton registerButton;
    public required SmartButton logOutButton;
    public required SmartText logOutText;

    /// <summary>Raised with the method that a sign-in button of the page stands for.</summary>
    public Action<AuthenticationMethod>? OnAuthenticate;

    public void Initialize(Action<AuthenticationMethod> onAuthenticate, IUserSessionData session)
    {
        OnAuthenticate = onAuthenticate;
        bool linked = session.IsLinkedToQYID;
        foreach (var shown in setActiveOnLinked)
        {
            shown.SetActive(linked);
        }

        username.LocalizedText = session.DisplayName;
        registerButton.SceneObject.SetActive(!linked);
        logOutText.LocalizedText = (linked ? "qy-auth-logout-qy" : "qy-auth-logout-local").ToLsTag();
    }

    protected override void WhenStarted()
    {
        logOutButton.onClick = () => QYDialog.Show(new QYDialogData("Log Out", "Are you sure?",
            [new(null, "Cancel", Color: QYDialogChoice.ButtonColor.White), new(LogOut, "Confirm")]));
        registerButton.onClick = () => GlobalEvents.Fire(QuilloryEvents.QYAuth.REGISTER);
    }

    private static void LogOut()
    {
        Preferences.SetInt(QuilloryEvents.QYAuth.SHOULD_SHOW_LOGIN, 0);
        QuilloryAuthenticator.ClearToken();
        GameLog.Info("SAVED SHOULD LOGIN");
        ClientSession.TriggerReload();
    }
}
