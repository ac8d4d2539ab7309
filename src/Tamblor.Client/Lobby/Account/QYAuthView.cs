namespace Tamblor.Client.Lobby;

/// <summary>
/// The account screen. Each of its three flows asks for an address and then for the code mailed to it; cancelling one returns to the
/// home page, and cancelling there closes the screen.
/// </summary>
public sealed class QYAuthView : Menu
{
    private const float WelcomeSplit = 0.414f;
    private const float FlowSplit = 0.316f;
    private const float SplitSeconds = 0.6f;

    public required Page landingPage;
    public required EnterEmailPage enterEmailPage;
    public required TermsPage termsPage;
    public required VerifyPage verifyPage;
    public required AccountsPage accountsPage;
    public required Page endPage;
    public required RectTransform sidePanel;
    public required RectTransform contentPanel;
    public required SceneObject welcomeRect;
    public required SceneObject processRect;
    public required ProcessBar processBar;
    public required Image headerImage;
    public required Image sideImage;
    public required SmartText headerText;
    public required Sprite sideImageLogin;
    public required Sprite sideImageVerify;
    public required Sprite sideImageDone;
    public required Sprite iconImageLogin;
    public required Sprite iconImageRegister;
    public required Sprite iconImageRegistration;
    public required Sprite iconImageVerify;
    public required Sprite iconImageDone;

    /// <summary>How the split between the two halves moves.</summary>
    public TweenEaseType easeIn = TweenEaseType.OutCubic;

    private Page? currentPage;
    private Page? homePage;
    private string lastEmail = "";
    private Tween splitTween;

    public enum VerifyType
    {
        /// <summary>Link this user to an account that exists.</summary>
        Authenticate,
        Register,
        Login,
    }

    private enum Step
    {
        Address,
        Code,
        Done,
    }

    public override bool ShowBackButton => false;

    public override bool ShowHomeButton => false;

    public override bool ShowCurrency => false;

    public override bool ShowChatButtons => false;

    public void DisplayAccounts()
    {
        homePage = accountsPage;
        SwitchToPage(accountsPage);
        SetIsWelcome(true);
        headerText.LocalizedText = "qy-auth-header-accounts".ToLsTag();
        headerImage.Sprite = iconImageRegistration;
        accountsPage.Initialize(OnAuthenticate, UserSession.GetCurrent());
    }

    public void DisplayLogin()
    {
        homePage = homePage == accountsPage ? accountsPage : enterEmailPage;
        BeginFlow("qy-auth-header-login", iconImageLogin);
        AskForEmail("qy-auth-header-login", PacketFactory.QYIdAuth.Login);
    }

    public void DisplayLink()
    {
        BeginFlow("qy-auth-header-linkaccount", iconImageLogin);
        AskForEmail("qy-auth-next-link", PacketFactory.QYIdAuth.AuthenticateEmail);
    }

    public void DisplayRegister()
    {
        BeginFlow("qy-auth-header-register", iconImageRegister);
        SwitchToPage(termsPage);
        termsPage.Initialize(OnTermsResponse);
    }

    public void DisplayVerify(VerifyType type)
    {
        Func<string, string, NetworkDataWriter> request = type switch
        {
            VerifyType.Authenticate => PacketFactory.QYIdAuth.VerifyAuthentication,
            VerifyType.Register => PacketFactory.QYIdAuth.VerifyRegistration,
            VerifyType.Login => PacketFactory.QYIdAuth.VerifyLogin,
            _ => throw new ArgumentOutOfRangeException(nameof(type)),
        };
        ShowStep(Step.Code, "qy-auth-header-verify", iconImageVerify, sideImageVerify);
        SwitchToPage(verifyPage);
        verifyPage.Initialize(code => LobbyConnection.Send(request(lastEmail, code)));
    }

    public void DisplayComplete()
    {
        ShowStep(Step.Done, "qy-auth-header-done", iconImageDone, sideImageDone);
        SwitchToPage(endPage);
    }

    public void Cancel()
    {
        if (currentPage is null || currentPage == homePage)
        {
            Close();
        }
        else
        {
            ResetPage();
        }
    }

    public void ResetVerify() => verifyPage.ResetCode();

    protected override void OnLoad() => homePage = landingPage;

    protected override void OnUnload() => splitTween.Cancel();

    public void ResetPage()
    {
        SwitchToPage(homePage ?? landingPage);
        SetIsWelcome(true);
        lastEmail = "";
        headerText.LocalizedText = "qy-auth-header-register".ToLsTag();
        headerImage.Sprite = iconImageRegistration;

        // A flow that has just linked the account changes what the accounts page has to show.
        if (homePage == accountsPage)
        {
            accountsPage.Initialize(OnAuthenticate, UserSession.GetCurrent());
        }
    }

    public void SetHomeToLanding() => homePage = landingPage;

    public void SetIsWelcomeTrue() => SetIsWelcome(true);

    public void SetIsWelcomeFalse() => SetIsWelcome(false);

    /// <summary>Only the maker account signs in from this screen; the other methods have their own ways in.</summary>
    public void OnAuthenticate(AuthenticationMethod method)
    {
        switch (method)
        {
            case AuthenticationMethod.Quillory:
                DisplayLogin();
                break;
            case AuthenticationMethod.Steam or AuthenticationMethod.DeviceToken or AuthenticationMethod.Google or AuthenticationMethod.Apple:
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(method));
        }
    }

    public void OnTermsResponse(bool accept)
    {
        if (accept)
        {
            AskForEmail("qy-auth-next-register", PacketFactory.QYIdAuth.RegisterEmail);
        }
        else
        {
            Cancel();
        }
    }

    private void AskForEmail(string buttonKey, Func<string, NetworkDataWriter> request)
    {
        SwitchToPage(enterEmailPage);
        enterEmailPage.nextText.LocalizedText = buttonKey.ToLsTag();
        enterEmailPage.Initialize(email =>
        {
            LobbyConnection.Send(request(email));
            lastEmail = email;
        });
    }

    private void BeginFlow(string headerKey, Sprite icon)
    {
        SetIsWelcome(false);
        ShowStep(Step.Address, headerKey, icon, sideImageLogin);
    }

    private void ShowStep(Step step, string headerKey, Sprite icon, Sprite picture)
    {
        headerText.LocalizedText = headerKey.ToLsTag();
        processBar.SetCursor((int)step, headerKey.ToLsTag());
        (headerImage.Sprite, sideImage.Sprite) = (icon, picture);
    }

    public void SwitchToPage(Page page)
    {
        if (page != currentPage)
        {
            currentPage?.Exit();
            currentPage = page;
            page.Enter();
        }
    }

    public void SetIsWelcome(bool isWelcome)
    {
        welcomeRect.SetActive(isWelcome);
        processRect.SetActive(!isWelcome);
        splitTween.Cancel();
        var (from, to) = isWelcome ? (FlowSplit, WelcomeSplit) : (WelcomeSplit, FlowSplit);
        splitTween = Tween.Custom(from, to, SetSplit, SplitSeconds).SetEase(easeIn);
    }

    /// <summary>Where the two halves meet, as a share of the screen's width.</summary>
    public float GetAnchor() => sidePanel.AnchorMax.X;

    private void SetSplit(float split) => (sidePanel.AnchorMax, contentPanel.AnchorMin) = (new Vector2(split, 1), new Vector2(split, 0));
}
