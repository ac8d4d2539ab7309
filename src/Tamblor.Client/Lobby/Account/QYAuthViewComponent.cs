using QuilloryEvents = Quillory.Scripts.EventConstants;
using VerifyType = Tamblor.Client.Lobby.QYAuthView.VerifyType;

namespace Tamblor.Client.Lobby;

/// <summary>Opens the account screen on request, and moves it on with the lobby's answers.</summary>
public sealed class QYAuthViewComponent : ViewComponent<QYAuthView>
{
    protected override void OnCreatedView(QYAuthView createdView)
    {
        base.OnCreatedView(createdView);
        GlobalEvents.Sub(QuilloryEvents.QYAuth.ACCOUNTS, () => OpenedView().DisplayAccounts());
        GlobalEvents.Sub(QuilloryEvents.QYAuth.LOGIN, () => OpenedView().DisplayLogin());
        GlobalEvents.Sub(QuilloryEvents.QYAuth.LINK, () => OpenedView().DisplayLink());
        GlobalEvents.Sub(QuilloryEvents.QYAuth.REGISTER, () => view.DisplayRegister());
        GlobalEvents.Sub(QuilloryEvents.QYAuth.CANCEL, () => view.Cancel());

        LobbyConnection.Sub<InitQYIdLinkRegistrationDAO>(LobbyProtocol.InitQYIdLinkRegistration,
            dao => OnAddress(dao, "INIT REGIS", VerifyType.Register));
        LobbyConnection.Sub<InitQYIdLinkAuthenticationDAO>(
            LobbyProtocol.InitQYIdLinkAuthentication, dao => OnAddress(dao, "INIT AUTH", VerifyType.Authenticate));
        LobbyConnection.Sub<InitQYIdLoginDAO>(LobbyProtocol.InitQYIdLogin, dao => OnAddress(dao, "INIT LOGIN", VerifyType.Login));
        LobbyConnection.Sub<CompleteQYIdLinkRegistrationDAO>(
            LobbyProtocol.CompleteQYIdLinkRegistration, dao => OnCode(dao, "COMPLETE REGIS", view.DisplayComplete));
        LobbyConnection.Sub<CompleteQYIdLinkAuthenticationDAO>(
            LobbyProtocol.CompleteQYIdLinkAuthentication, dao => OnCode(dao, "COMPLETE AUTH", view.DisplayComplete));
        LobbyConnection.Sub<CompleteQYIdLoginDAO>(LobbyProtocol.CompleteQYIdLogin, dao => OnCode(dao, "COMPLETE LOGIN", LogIn));
    }

    protected override void OpenView()
    {
        view.SetHomeToLanding();
        view.ResetPage();
        OpenedView();
    }

    private QYAuthView OpenedView()
    {
        if (!view.IsOpen)
        {
            view.Open();
        }

        return view;
    }

    private void OnAddress(AccountStepDAO dao, string step, VerifyType type) =>
        OnAnswer(dao, step, "qy-auth-email", () => view.DisplayVerify(type), retry: null);

    private void OnCode(AccountStepDAO dao, string step, Action proceed) =>
        OnAnswer(dao, step, "qy-auth-code", proceed, view.ResetVerify);

    // A mistyped address leaves the page as it is; a mistyped code empties the boxes for another try.
    private void OnAnswer(AccountStepDAO dao, string step, string inputKey, Action proceed, Action? retry)
    {
        var code = dao.Response;
        GameLog.Info($"<color=yellow>GOT {step} WITH RESPONSE {code}</color>");
        if (code == LobbyResponseCode.OK)
        {
            proceed();
            return;
        }

        bool mistyped = code == LobbyResponseCode.InvalidInput;
        string name = code is >= LobbyResponseCode.InvalidInput and <= LobbyResponseCode.Expired ? code.KeyName() : "unknown";
        string text = $"qy-auth-response-{name}".ToLsTag();
        QYDialog.Show(
            $"qy-auth-response-header-{name}".ToLsTag(),
            mistyped ? text.LocalizeVariable(inputKey.ToLsTag().ToLocalized()) : text,
            mistyped ? retry : view.Cancel,
            "okay".ToLsTag());
    }

    private void LogIn()
    {
        Preferences.DeleteKey(QuilloryEvents.QYAuth.SHOULD_SHOW_LOGIN);
        if (!QuilloryAuthenticator.TryGet(out var authenticator))
        {
            ClientSession.TriggerReload();
            return;
        }

        GlobalEvents.Fire(EventConstants.LobbyConnection.LAST_AUTH_METHOD, authenticator.AuthMethod);
        authenticator.Send();
        CloseView();
    }
}
