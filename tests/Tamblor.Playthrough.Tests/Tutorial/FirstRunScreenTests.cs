/*
 * Plays the screens around a player's first start, which are name registration, the splash, the
 * sign-in offer and the focus overlay, in a game booted to the lobby. Each test loads the
 * component it needs, acts on it by clicks, typing or fired events, and then reads the scene and
 * the lists its own listeners filled. In the registration tests the lobby's answers are mocked, so
 * a press of okay leaves the screen waiting until the test supplies a response code. The boot must
 * come first, and old listeners are removed before the module loads.
 */
using Tamblor.Client.Events;
using Tamblor.Client.Foundation;
using Tamblor.Client.Lobby;
using Tamblor.Client.Shell;
using Tamblor.Client.Tutorial;
using Tamblor.Client.UI;
using Tamblor.Common.Network;
using QuilloryEvents = Quillory.Scripts.EventConstants;

namespace Tamblor.Playthrough.Tests;

public sealed class FirstRunScreenTests
{
    [Fact]
    public Task Only_a_valid_name_is_sent_and_a_refusal_lets_the_player_try_again() => Scenario.Run(() =>
    {
        using var game = GameDriver.InWindow();
        game.BootToLobby();
        // Both removals come before Load, as a later one could also strip what the module
        // subscribes. With the earlier REGISTER listeners gone, the names end up in the list
        // below.
        GlobalEvents.UnSubMatching(EventConstants.User.REGISTER);
        GlobalEvents.UnSubMatching($"lobby-dao-{LobbyProtocol.Register}");
        List<string> sent = [];
        GlobalEvents.Sub<string>(EventConstants.User.REGISTER, sent.Add);
        var analytics = new RecordingAnalytics();
        // Set before the view first opens, so that the recording begins with sawView.
        PlatformServices.Current.Analytics = analytics;
        var loading = new RegisterViewModule().Load();
        game.WaitUntil(() => loading.IsCompleted);
        Assert.False(Widgets.IsShown("register-placeholder"));

        // One name for each kind of refusal, with two for the last: blanks count as whitespace,
        // "A" as too short, and the space in "Ann Lee" and the "ë" in "Zoë" as bad characters.
        foreach (var name in new[] { "  ", "A", "Ann Lee", "Zoë" })
        {
            Retype(name);
        }

        game.Wait(0.5);
        // Kept as a list, so that the wait below watches these same popups until they are gone.
        var notices = Scene.FindAll<PopupElement>().Where(element => Widgets.IsVisible(element.SceneObject)).ToList();
        Assert.NotEmpty(notices);

        // A good name is tried once the notice has gone, so that nothing on the screen speaks of the refused ones.
        game.WaitUntil(() => !notices.Any(notice => Widgets.IsVisible(notice.SceneObject)));
        Retype("Al");
        game.Click("okay");
        // The list has gathered since the start, so this also proves that none of the four bad
        // names went out.
        Assert.Equal(["Al"], sent);
        game.Wait(0.5);
        game.Screenshot("register-waiting");

        // The refusal frees the screen without a new opening, so the next name is typed straight
        // into it. That is why the events below end in two sendRegister with no hasInputtedName
        // between them. The second name has 16 characters and still passes.
        LobbyConnection.Mock(LobbyProtocol.Register, new RegisterDao(LobbyResponseCode.Taken));
        game.Click("register-placeholder");
        game.Type("Sixteen16Letters");
        game.Screenshot("register");
        game.Click("okay");
        Assert.Equal(["Al", "Sixteen16Letters"], sent);

        // A name typed counts once an opening, and each refusal is told apart.
        Assert.Equal(
            [
                "sawView", "hasInputtedName", "invalidInputWhitespace", "hasInputtedName", "invalidInputLength",
                "hasInputtedName", "invalidInputCharacter",
                "hasInputtedName", "invalidInputCharacter", "hasInputtedName", "sendRegister", "sendRegister",
            ],
            analytics.Events.Where(entry => entry.Parameters.Values.FirstOrDefault() is "register").Select(entry => $"{entry.Parameters.Values.ElementAt(1)}"));

        void Retype(string name)
        {
            // Closing first makes each name a fresh opening, which is what lets hasInputtedName be
            // counted again. sawView is still recorded once over all five openings.
            View.Close<RegisterView>();
            View.Open<RegisterView>();
            game.Click("register-placeholder");
            game.Type(name);
            game.Click("okay");
        }
    });

    [Fact]
    public Task Every_refusal_puts_the_name_back_to_be_typed_and_tells_its_reason() => Scenario.Run(() =>
    {
        using var game = GameDriver.InWindow();
        game.BootToLobby();
        GlobalEvents.UnSubMatching($"lobby-dao-{LobbyProtocol.Register}");
        var loading = new RegisterViewModule().Load();
        game.WaitUntil(() => loading.IsCompleted);
        View.Open<RegisterView>();
        var view = Scene.Find<RegisterView>()!;
        List<string> notices = [];
        GlobalEvents.Sub<NoticePopupData>(EventConstants.NoticePopup.SHOW_POPUP, notice => notices.Add(notice.text));

        foreach (var code in new[] { LobbyResponseCode.Taken, LobbyResponseCode.NotAuthorized, LobbyResponseCode.InvalidInput })
        {
            notices.Clear();
            view.displayNameInputField.Text = "Al";
            game.Click("okay");
            // While the answer is pending the button's text gives way to the loading indicator and
            // the button stops firing, so a name can't be sent twice.
            Assert.Equal((false, true, false), (view.okTextObject.ActiveSelf, view.loadingIndicator.ActiveSelf, view.okButton.fire));
            LobbyConnection.Mock(LobbyProtocol.Register, new RegisterDao(code));
            // Checked without a wait, so the mocked answer has to be handled within the call
            // itself.
            Assert.Equal((true, false, true, ""), (view.okTextObject.ActiveSelf, view.loadingIndicator.ActiveSelf, view.okButton.fire,
                view.displayNameInputField.Text));
            // The list is cleared on each round, so this demands exactly one notice, worded by the
            // code's own description.
            Assert.Equal([code.GetDescription()], notices);
        }

        // An accepted name leaves the screen waiting: the login that follows takes it away.
        notices.Clear();
        view.displayNameInputField.Text = "Al";
        game.Click("okay");
        LobbyConnection.Mock(LobbyProtocol.Register, new RegisterDao(LobbyResponseCode.OK));
        Assert.Equal((true, false), (view.loadingIndicator.ActiveSelf, view.okButton.fire));
        Assert.Empty(notices);
    });

    [Fact]
    public Task The_splash_ends_by_itself_and_a_returning_player_is_offered_the_sign_in() => Scenario.Run(() =>
    {
        using var game = GameDriver.InWindow();
        game.BootToLobby();
        var finished = 0;
        GlobalEvents.Sub(SplashScreenComponent.FINISHED, () => finished++);
        new SplashScreenComponent().Load();
        // Held from here on, so that the same object can be asked whether it is active after the
        // splash has ended.
        var splash = Scene.Find<SplashScreen>()!.SceneObject;
        game.Wait(1);
        game.Screenshot("splash");
        Assert.False(Platform.CursorVisible);
        game.Wait(1.2);
        // About 2.2 seconds in, the splash has reported its end once, switched itself off and
        // given the cursor back.
        Assert.Equal((1, false, true), (finished, splash.ActiveSelf, Platform.CursorVisible));

        var signIns = 0;
        GlobalEvents.Sub(QuilloryEvents.QYAuth.LOGIN, () => signIns++);
        new PlayedBeforeViewComponent().Load();
        game.Wait(1);
        game.Screenshot("played-before");
        game.Click("played-before-sign-in");
        Assert.Equal(1, signIns);
    });

    [Fact]
    public Task The_focus_overlay_stays_until_its_last_element_is_put_back() => Scenario.Run(() =>
    {
        using var game = GameDriver.Headless();
        game.BootToLobby();
        new FocusViewComponent().Load();
        game.Wait(1);
        var panel = Scene.Find<FocusView>()!.focusPanel;
        // The component goes on each widget's parent, so the widget itself is the first child, the
        // part that gets lifted.
        var (first, second) = (Focusable("play"), Focusable("icon-menu"));
        var (lifted, place) = (first.Transform.Children[0], first.Transform.Children[0].Position);

        GlobalEvents.Fire(EventConstants.Focus.FOCUS_ON, first);
        GlobalEvents.Fire(EventConstants.Focus.FOCUS_ON, first);
        GlobalEvents.Fire(EventConstants.Focus.FOCUS_ON, second);
        // Three events leave two children, since focusing the first element again adds nothing.
        Assert.Equal(2, panel.Transform.ChildCount);
        // The lifted part changes its parent but must stay where it was on the screen, within 0.1.
        Assert.InRange(Vector3.Distance(place, lifted.Position), 0, 0.1f);

        GlobalEvents.Fire(EventConstants.Focus.FOCUS_OFF, first);
        game.Wait(0.5);
        Assert.Same(lifted, first.Transform.Children[0]);
        // The second element is still lifted, so the panel has to stay.
        Assert.True(panel.SceneObject.ActiveSelf);

        GlobalEvents.Fire(EventConstants.Focus.CLEAR_FOCUS);
        game.Wait(0.5);
        Assert.Equal((0, false), (panel.Transform.ChildCount, panel.SceneObject.ActiveSelf));

        FocusableElement Focusable(string widget) => game.WaitFor(widget).Transform.Parent!.SceneObject.Add<FocusableElement>();
    });
}

/// <summary>The contexts of the registration screen's actions, in order.</summary>
