/*
 * Walks through the account pages as a player would: registering, logging out, signing in, linking
 * an address and asking for deletion. Most flows go through Submit, which sends the address, and
 * then EnterMailedCode, which reads the newest code from the server's mailbox file, so the two
 * must run in that order. UserEntry is remembered at the start and compared at the end to tell
 * whether the same player came back. Tests that reload the client wait for a new session before
 * they read it.
 */
using Tamblor.Client.Events;
using Tamblor.Client.Foundation;
using Tamblor.Client.Lobby;
using Tamblor.Client.Shell;
using Tamblor.Client.UI;
using Tamblor.Content.UI;
using QuilloryEvents = Quillory.Scripts.EventConstants;

namespace Tamblor.Playthrough.Tests;

public sealed class AccountTests
{
    private const string Address = "Fox@Example.museum";

    [Fact]
    public Task A_guest_creates_an_account_logs_out_and_signs_in_again() => Scenario.Run(() =>
    {
        using var game = GameDriver.InWindow();
        game.BootToLobby();
        var me = UserSession.GetCurrent().UserEntry;

        GlobalEvents.Fire(QuilloryEvents.QYAuth.ACCOUNTS);
        Shoot("guest");
        game.Click("qy-auth-header-register");
        Shoot("terms");
        game.Click("qy-auth-terms-accept");
        // Tab takes the keyboard down from the address to the button below it.
        game.WaitFor("submit-address");
        game.Press(Key.Tab);
        Assert.Equal(("submit-address", false), (CanvasInput.Selected?.Name, CanvasInput.IsTyping));
        game.Click("qy-auth-inputemailplaceholder");
        Submit(game, "fox@");
        Shoot("invalid");
        game.Click("OK");
        game.Click("qy-auth-inputemailplaceholder");
        Submit(game, "example.museum");

        game.WaitFor("code-box");
        game.Type("12");
        // Sending two digits must do nothing, and typing then goes on in the same box without
        // another click.
        game.Click("qy-auth-verify-send");
        game.Type("34");
        Shoot("code");
        // Completes a code that is sure to be wrong: 123456, or 123400 if the mailed code happens
        // to be 123456.
        game.Type(MailedCode() == "123456" ? "00" : "56");
        game.Click("qy-auth-verify-send");
        game.Click("OK");
        EnterMailedCode(game);
        game.WaitFor("qy-auth-end-button");
        Shoot("done");
        game.Click("qy-auth-end-button");
        game.WaitFor("Progress saved");
        Shoot("linked");
        var accounts = Scene.Find<AccountsPage>()!;
        Assert.True(accounts.setActiveOnLinked.All(shown => shown.ActiveSelf) && !accounts.registerButton.SceneObject.ActiveSelf);

        game.Click("log-out");
        Shoot("log-out");
        game.Click("Confirm");
        game.WaitFor("login-with-email", seconds: 60);
        // Logging out must also drop the stored login, or the next start would not need the login
        // page.
        Assert.False(QuilloryAuthenticator.TryGet(out _));
        Shoot("login");
        game.Click("login-with-email");
        Shoot("address");
        Submit(game, Address);
        EnterMailedCode(game);
        game.WaitForLobby();
        game.WaitUntil(() => !Widgets.IsShown("login-with-email"));

        Assert.Equal(me, UserSession.GetCurrent().UserEntry);
        Assert.Equal(Address.ToLowerInvariant(), UserSession.GetCurrent().QYEmail);
        Assert.False(game.Log.Contains("example.museum"));
        // Preferences are written out first, so the file read below holds the latest values.
        Preferences.Flush();
        Assert.DoesNotContain("example.museum", File.ReadAllText(DataFolder.PathOf(Preferences.FileName)));

        // Waits a moment before each picture so that the page has time to settle, and puts
        // "account-" before its name.
        void Shoot(string page)
        {
            game.Wait(0.8);
            game.Screenshot($"account-{page}");
        }
    });

    /// <summary>
    /// An address without an account must lead back to the home page. After that a guest logs out,
    /// first cancelling and then confirming, and "play-without" must return the same player.
    /// </summary>
    [Fact]
    public Task An_unknown_address_leads_home_and_a_guest_who_logged_out_can_come_back() => Scenario.Run(() =>
    {
        using var game = GameDriver.Headless();
        game.BootToLobby();
        var me = UserSession.GetCurrent().UserEntry;

        View.Open<QYAuthView>();
        game.Click("qy-auth-header-linkaccount");
        Submit(game, Address);
        game.WaitFor("No such account");
        game.Click("OK");
        game.WaitFor("New here, or coming back?");
        game.Click("back");
        game.WaitUntil(() => !Widgets.IsShown("New here, or coming back?"));

        GlobalEvents.Fire(QuilloryEvents.QYAuth.ACCOUNTS);
        game.Click("log-out");
        game.Click("Cancel");
        game.Click("log-out");
        game.Click("Confirm");
        game.Click("play-without", seconds: 60);
        game.WaitForLobby();

        Assert.Equal(me, UserSession.GetCurrent().UserEntry);
        // The wish to show the login page must be gone once the player is back, or it would still
        // apply at the next start.
        Assert.False(Preferences.HasKey(QuilloryEvents.QYAuth.SHOULD_SHOW_LOGIN));
    });

    [Fact]
    public Task Cancelling_a_flow_returns_to_the_home_page_under_the_register_title() => Scenario.Run(() =>
    {
        using var game = GameDriver.Headless();
        game.BootToLobby();
        var view = LobbyScene.Find<QYAuthView>();

        GlobalEvents.Fire(QuilloryEvents.QYAuth.ACCOUNTS);
        // The title is read before the next events change it, since the same header is reused for
        // each page.
        string accounts = view.headerText.LocalizedText;
        GlobalEvents.Fire(QuilloryEvents.QYAuth.LOGIN);
        GlobalEvents.Fire(QuilloryEvents.QYAuth.CANCEL);

        Assert.Equal(["qy-auth-header-accounts".ToLsTag(), "qy-auth-header-register".ToLsTag()], [accounts, view.headerText.LocalizedText]);
        Assert.True(view.IsOpen);
        game.WaitFor("log-out");
    });

    /// <summary>
    /// Registers the address for a first player, makes the device look like a new one, and links
    /// the address again. The second player must keep its own entry and hold the address, even
    /// after a reload.
    /// </summary>
    [Fact]
    public Task Linking_a_known_address_brings_it_to_this_player() => Scenario.Run(() =>
    {
        using var game = GameDriver.Headless();
        game.BootToLobby();
        var first = UserSession.GetCurrent().UserEntry;
        View.Open<QYAuthView>();
        game.Click("qy-auth-header-register");
        game.Click("qy-auth-terms-accept");
        Verify();

        // A device whose login the lobby does not know starts a new account, and its refused login is kept aside.
        QuilloryAuthenticator.ClearToken();
        DeviceTokenAuthenticator.Set("forgotten");
        // The old session is kept for comparison, because the lobby may still count as open just
        // after the reload is triggered.
        var before = UserSession.GetCurrent();
        ClientSession.TriggerReload();
        game.WaitUntil(() => GameDriver.IsInLobby && UserSession.GetCurrent() != before, seconds: 60);
        var second = UserSession.GetCurrent().UserEntry;
        View.Open<QYAuthView>();
        game.Click("qy-auth-header-linkaccount");
        Verify();
        GlobalEvents.Fire(QuilloryEvents.QYAuth.ACCOUNTS);
        game.WaitFor("Progress saved");
        Restart(game);

        Assert.NotEqual(first, second);
        Assert.Equal((second, Address.ToLowerInvariant()), (UserSession.GetCurrent().UserEntry, UserSession.GetCurrent().QYEmail));

        // Expects the address page to be open already, as the callers reach it in different ways.
        void Verify()
        {
            Submit(game, Address);
            EnterMailedCode(game);
            game.Click("qy-auth-end-button");
        }
    });

    [Fact]
    public Task Deleting_the_account_takes_the_exact_word() => Scenario.Run(() =>
    {
        using var game = GameDriver.InWindow();
        game.BootToLobby();

        ConfirmationDialog.Show(new ConfirmationDialogData("setting-delete-account", "popup-delete-account-prompt", "DELETE"));
        game.Click("deletion-request-hint");
        // Differs from the required word only in the case of its last letter, which must be enough
        // for a refusal.
        game.Type("DELETe");
        game.Click("deletion-request-confirm");
        game.WaitFor("Type DELETE to confirm.");
        game.Click("deletion-request-hint");
        // Moves the caret to the end, so Backspace removes the wrong letter wherever the click had
        // put it.
        game.Press(Key.End);
        game.Press(Key.Backspace);
        game.Type("E");
        game.Wait(0.5);
        game.Screenshot("account-delete");
        game.Click("deletion-request-confirm");

        game.WaitFor("Your deletion request has been sent.");
        Assert.False(Widgets.IsShown("deletion-request-confirm"));

        // A refusal names its reason.
        var notices = new List<string>();
        // Subscribed only after the successful request, so the list holds nothing but the
        // refusal's notice.
        GlobalEvents.Sub<NoticePopupData>(EventConstants.NoticePopup.SHOW_POPUP, notice => notices.Add(notice.text));
        LobbyConnection.Mock(LobbyProtocol.DeleteAccount, new DeleteAccountResponseDao(LobbyResponseCode.Unknown));
        Assert.Equal([LobbyResponseCode.Unknown.GetDescription()], notices);
    });

    /// <summary>
    /// A web address must reach the platform once, a file address not at all. The headless platform
    /// records what it is asked to open, which is why the cast below needs a headless game.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/terms", 1)]
    [InlineData("file:///etc/passwd", 0)]
    public Task Only_a_link_to_the_web_opens(string address, int opened) => Scenario.Run(() =>
    {
        using var game = GameDriver.Headless();
        AssetCatalog.RegisterTemplate("linked-text", () =>
            Kit.Screen(CanvasOrder.Menu, Kit.Literal($"<link=\"{address}\">Terms</link>").Named("terms").Fill().With(new TextLink())));
        game.Show("linked-text");

        game.Click("terms");

        Assert.Equal(opened, ((HeadlessPlatform)Platform.Current).OpenedAddresses.Count);
    });

    /// <summary>
    /// Reloads the client and returns once the lobby is open with a different session, so callers
    /// never read the old one.
    /// </summary>
    private static void Restart(GameDriver game)
    {
        var before = UserSession.GetCurrent();
        ClientSession.TriggerReload();
        game.WaitUntil(() => GameDriver.IsInLobby && UserSession.GetCurrent() != before, seconds: 60);
    }

    /// <summary>
    /// Types without clicking the field, so the address field must already have the keyboard.
    /// </summary>
    private static void Submit(GameDriver game, string typed)
    {
        game.WaitFor("submit-address");
        game.Type(typed);
        game.Click("submit-address");
    }

    /// <summary>
    /// Needs a code to have been mailed by an earlier Submit, and leaves the flow just after the
    /// code is sent.
    /// </summary>
    private static void EnterMailedCode(GameDriver game)
    {
        game.Click("code-box");
        game.Type(MailedCode());

        // Only the button sends the code.
        game.Press(Key.Enter);
        Assert.True(Widgets.IsShown("qy-auth-verify-send"));
        game.Click("qy-auth-verify-send");
    }

    /// <summary>
    /// Takes the text after the last space of the mailbox's last line, so a line ending in "
    /// 482913" gives 482913. The file is read anew on each call, and Last throws if it is empty.
    /// </summary>
    private static string MailedCode() => File.ReadLines(DataFolder.PathOf("server/mailbox.txt")).Last().Split(' ')[^1];
}
