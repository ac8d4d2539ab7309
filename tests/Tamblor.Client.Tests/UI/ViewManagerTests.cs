/*
 * Runs ViewManagerComponent against real menus and popups, checking which views stay open and what
 * is announced. Views come from Make, are opened and closed directly or through GlobalEvents, and
 * the constructor's handlers write event names to fired and sound ids to sounds, in order of
 * arrival. The event bus is static, so it is reset before the handlers are attached and again on
 * disposal. The manager loads once the recorders are in place.
 */
using Tamblor.Client.Events;
using Tamblor.Client.Foundation;
using Tamblor.Client.Lobby;
using Tamblor.Client.UI;
using Tamblor.Content.UI;

namespace Tamblor.Client.Tests.UI;

public sealed class ViewManagerTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly List<string> fired = [];
    private readonly List<string> sounds = [];

    public ViewManagerTests()
    {
        GlobalEvents.Reset();
        // The loop variable is new in each round, so each handler records its own name.
        foreach (var name in new[] { EventConstants.Lobby.CLOSE, EventConstants.Lobby.OPEN, "varnelsidebarview-open" })
        {
            GlobalEvents.Sub(name, () => fired.Add(name));
        }

        GlobalEvents.Sub<Popup>(Popup.OPENED, _ => fired.Add(Popup.OPENED));
        GlobalEvents.Sub<View>(View.OPENED, _ => fired.Add(View.OPENED));
        // The publisher stands where audio would be played: it notes the id and returns null for
        // the effect.
        GlobalEvents.RegisterPublisher<ISoundEffect?, SoundEffectPlaySettings>(EventConstants.Audio.PLAY_SFX, settings =>
        {
            sounds.Add(settings.audioId);
            return null;
        });
        new ViewManagerComponent().Load();
    }

    /// <summary>
    /// Resetting the bus drops the handlers that hold this instance's lists, which would otherwise
    /// go on recording while later tests run.
    /// </summary>
    public void Dispose()
    {
        host.Dispose();
        GlobalEvents.Reset();
    }

    [Fact]
    public void A_menu_opened_over_another_stacks_it_and_its_close_reopens_it()
    {
        var (a, b) = (Make(new TestMenu()), Make(new TestMenu()));
        a.Open();
        b.Open();
        Assert.Equal((false, true), (a.IsOpen, b.IsOpen));
        b.Close();
        Assert.True(a.IsOpen);
        a.Close();
        // Menus open three times here, a, b and a again, yet the lobby is closed twice and opened
        // once. Closing b leads back to a and not to the lobby.
        Assert.Equal(["lobby-close", "lobby-close", "lobby-open"], fired.Where(name => name.StartsWith("lobby", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_flush_forgets_the_stacked_menu()
    {
        var (a, b) = (Make(new TestMenu()), Make(new TestMenu()));
        a.Open();
        b.Open();
        // Without the flush, closing b would reopen a, as in the test above. Here the lobby opens
        // instead.
        GlobalEvents.Fire(Menu.FLUSH_OPENED);
        b.Close();
        Assert.Equal((false, "lobby-open"), (a.IsOpen, fired[^1]));
    }

    /// <summary>
    /// Popups go before the menu, the latest opened first: second, first, then the menu, one for
    /// each press. The sounds of opening are cleared beforehand so that the list holds closing
    /// sounds alone.
    /// </summary>
    [Fact]
    public void Back_closes_the_topmost_popup_then_the_menu_and_a_refusing_popup_takes_the_press()
    {
        var menu = Make(new TestMenu());
        var (first, second) = (Make(new Popup()), Make(new Popup()));
        menu.Open();
        first.Open();
        second.Open();
        sounds.Clear();
        GlobalEvents.Fire(EventConstants.Lobby.BACK);
        Assert.Equal((true, false), (first.IsOpen, second.IsOpen));
        GlobalEvents.Fire(EventConstants.Lobby.BACK);
        Assert.Equal((false, true), (first.IsOpen, menu.IsOpen));
        GlobalEvents.Fire(EventConstants.Lobby.BACK);
        Assert.False(menu.IsOpen);

        // Each popup sounds its own close, then the press sounds it again; the menu's press sounds a step back.
        Assert.Equal(["menu_close", "menu_close", "menu_close", "menu_close", "click_back"], sounds);

        // CanEscape is false, so the press neither closes the popup nor reaches the sidebar. Once
        // the popup is closed from code, the same press opens the sidebar.
        var stubborn = Make(new StubbornPopup());
        stubborn.Open();
        GlobalEvents.Fire(InputConstants.LOBBY_ESC, 1f);
        Assert.True(stubborn.IsOpen);
        Assert.DoesNotContain("varnelsidebarview-open", fired);
        stubborn.Close();
        GlobalEvents.Fire(InputConstants.LOBBY_ESC, 1f);
        Assert.Equal("varnelsidebarview-open", fired[^1]);
    }

    /// <summary>
    /// Opening b has already closed a and stacked it. Home must not bring a back when it closes b,
    /// and the lobby is opened once although three open views are closed.
    /// </summary>
    [Fact]
    public void Home_closes_every_popup_and_the_menu_and_leaves_the_stacked_one_closed()
    {
        var (a, b) = (Make(new TestMenu()), Make(new TestMenu()));
        var popups = new[] { Make(new Popup()), Make(new Popup()) };
        a.Open();
        b.Open();
        Array.ForEach(popups, popup => popup.Open());
        GlobalEvents.Fire(EventConstants.Lobby.HOME);
        Assert.All(new View[] { a, b, popups[0], popups[1] }, view => Assert.False(view.IsOpen));
        Assert.Single(fired, EventConstants.Lobby.OPEN);
    }

    /// <summary>
    /// The second Open adds nothing to fired. Unload is no substitute for Close: a popup that is
    /// unloaded while open still reports IsOpen.
    /// </summary>
    [Fact]
    public void A_popup_opens_once_and_reports_itself_before_the_view()
    {
        var popup = Make(new Popup());
        popup.Open();
        popup.Open();
        Assert.Equal([Popup.OPENED, View.OPENED], fired);
        popup.Close();
        Assert.False(popup.SceneObject.ActiveSelf);
        popup.Open();
        popup.Unload();
        Assert.True(popup.IsOpen);
    }

    [Fact]
    public void A_popup_punches_its_window_and_a_silent_one_plays_nothing()
    {
        var popup = Make(new Popup());
        popup.animate = (RectTransform)Kit.Box().Transform;
        popup.Open();
        Assert.Equal(["menu_open"], sounds);
        host.Advance(0.3f);
        Assert.NotEqual(Vector3.One, popup.animate.LocalScale);
        popup.Close();
        // The scale is read right after Close and again 0.3 seconds later. Equal values prove that
        // closing stops the punch where it stands instead of letting it run out.
        var stopped = popup.animate.LocalScale;
        host.Advance(0.3f);
        Assert.Equal((stopped, "menu_close"), (popup.animate.LocalScale, sounds[^1]));

        var silent = Make(new Popup { openSound = false, closeSound = false });
        sounds.Clear();
        silent.Open();
        silent.Close();
        Assert.Empty(sounds);
    }

    /// <summary>
    /// No VARNELLobbyView is created: the static calls only fire events named after the type in
    /// lower case plus a suffix, and the handlers here answer them.
    /// </summary>
    [Fact]
    public void A_view_is_reached_by_its_type_name_and_a_menu_shows_the_header_buttons()
    {
        GlobalEvents.Sub("varnellobbyview-open", () => fired.Add("open"));
        GlobalEvents.Sub("varnellobbyview-close", () => fired.Add("close"));
        View.SubOnCreated<VARNELLobbyView>(() => fired.Add("created"));
        View.Open<VARNELLobbyView>();
        View.Close<VARNELLobbyView>();
        GlobalEvents.Fire("varnellobbyview-created");
        Assert.Equal(["open", "close", "created"], fired);

        View plain = new Popup(), menu = new TestMenu();
        Assert.Equal((false, false, false), (plain.ShowBackButton, plain.ShowHomeButton, plain.ShowCurrency));
        Assert.Equal((true, true, true), (menu.ShowBackButton, menu.ShowHomeButton, menu.ShowCurrency));
        Assert.All(new[] { plain, menu }, view =>
            Assert.Equal((true, true, true, true, ""), (view.ShowChatButtons, view.ShowCoins, view.ShowGems, view.ShowDadevOzoru, view.Name)));
    }

    /// <summary>
    /// Load is called by hand once the view sits on an object of its own, so a test gets it ready
    /// to open but still closed.
    /// </summary>
    private static T Make<T>(T view) where T : View
    {
        var made = Kit.Box().Add(view);
        made.Load();
        return made;
    }

    private sealed class TestMenu : Menu;

    /// <summary>
    /// Refuses the escape press, which makes it possible to see whether the manager passes that
    /// press on.
    /// </summary>
    private sealed class StubbornPopup : Popup
    {
        public override bool CanEscape => false;
    }
}
