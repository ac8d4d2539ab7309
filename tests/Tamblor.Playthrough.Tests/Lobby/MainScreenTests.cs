using System.Runtime.CompilerServices;
using Tamblor.Client.Collection;
using Tamblor.Client.CustomGames;
using Tamblor.Client.Events;
using Tamblor.Client.Foundation;
using Tamblor.Client.Lobby;
using Tamblor.Client.Rewards;
using Tamblor.Client.Shop;
using Tamblor.Client.UI;
using Tamblor.Common.Data;
using Tamblor.Common.Network;
using static Tamblor.Playthrough.Tests.LobbyScene;

namespace Tamblor.Playthrough.Tests;

public sealed class MainScreenTests
{
    [Fact]
    public Task A_finished_road_shows_its_last_level_and_no_next_reward() => Scenario.Run(() =>
    {
        using var game = GameDriver.InWindow();
        game.BootToLobby();
        var (road, progress) = (Find<TrophyRoadButton>(), UserSession.GetInterface<LeagueProgressDomain>());
        Assert.False(road.completedObject.ActiveSelf);
        Assert.True(road.buttonImage.Enabled);

        // Three steps make the road finished: progress up to the highest threshold, each stop's id
        // marked as claimed so that no reward is left over, and SetAmount to have the button
        // redrawn from that progress.
        progress.AddProgress((int)progress.Data.Thresholds.Keys.Max());
        progress.ClaimedTiers.UnionWith(progress.Data.Thresholds.Values.Select(stop => stop.id));
        road.SetAmount(progress.TrophyProgress);

        // The completed mark takes the place of the next reward and of the button's plate, and the
        // level shown is the number of stops.
        Assert.Equal((true, false, false), (road.completedObject.ActiveSelf, road.rewardObject.SceneObject.ActiveSelf, road.buttonImage.Enabled));
        Assert.Equal($"{progress.Data.Thresholds.Count}", road.xpLevelText.Text);
        Assert.Equal(1, road.progressBar.Value);
        game.Wait(0.5);
        game.Screenshot("lobby-road-finished");

        // Without its plate the card still opens the road.
        game.Click(road.SceneObject);
        game.WaitUntil(() => Find<VARNELTrophyRoadView>().IsOpen, 3, "the road");
    });

    /// <summary>
    /// Both runs use one data folder: the first changes the name and quits through the sidebar, and
    /// the second boots from what was stored.
    /// </summary>
    [Fact]
    public async Task A_first_own_name_is_free_is_judged_by_the_lobby_and_outlasts_a_restart()
    {
        using var folder = new TemporaryFolder();
        var data = folder.Path;
        await Scenario.Run(() =>
        {
            using var game = GameDriver.InWindow(dataFolder: data);
            game.BootToLobby();
            // Escape on the main screen opens the sidebar, which holds the entry for the name.
            game.Press(Key.Escape);
            game.Wait(0.3);
            game.Click("name-change-header");

            // A blank name is not sent; whatever else a name must be, the lobby says, and the name typed is cleared.
            game.Type("   ");
            game.Press(Key.Enter);
            game.Wait(0.5);
            // No question is asked for a blank name, so the popup is still open with the blanks in
            // its field; they are cleared before the next name is typed.
            Assert.False(Widgets.IsShown("yes"));
            Find<NameChangePopup>().inputField.Text = "";
            game.Click("name-change-hint");
            // This name gets past the client's own check and its question, so the refusal awaited
            // below is the lobby's answer.
            game.Type("no#good");
            game.Click("name-change-confirm");
            game.Click("yes");
            game.WaitFor("That doesn't look right. Check it and try again.");
            game.Wait(0.3);
            game.Screenshot("name-change-refused");
            Assert.Equal("", Find<NameChangePopup>().inputField.Text);

            game.Click("name-change-hint");
            game.Type("Juniper");
            game.Click("name-change-confirm");
            game.Wait(0.5);
            game.Screenshot("name-change-free");
            game.Click("yes");
            // An accepted name makes the client leave the lobby and enter it again. The leaving is
            // awaited first, as WaitForLobby could otherwise be satisfied by the lobby that is
            // about to go.
            game.WaitUntil(() => !GameDriver.IsInLobby);
            game.WaitForLobby();
            game.WaitFor("Juniper");

            game.Click("icon-menu");
            game.Wait(0.3);
            game.Click("sidebar-quit");
            Assert.True(game.Host.QuitRequested);
            // Quitting through the sidebar removes the greeting's mark, so a later start greets
            // again.
            Assert.False(Preferences.HasKey(VARNELPartyViewModule.HAS_GREETED));
        });

        await Scenario.Run(() =>
        {
            using var game = GameDriver.Headless(data);
            game.BootToLobby();
            // The gems are compared along with the name because a first change must not be paid
            // for.
            Assert.Equal(("Juniper", 60), (Me.DisplayName, Me.Gems));
        });

        // That run ended as a closed window does, which quits without "app-quit", so the greeting is still marked as given.
        Assert.Contains(VARNELPartyViewModule.HAS_GREETED, File.ReadAllText(Path.Combine(data, Preferences.FileName)));
    }

    [Fact]
    public Task A_cancelled_queue_gives_the_play_button_back_and_a_full_one_leads_to_a_match_and_home_again() => Scenario.Run(() =>
    {
        using var game = GameDriver.Headless();
        game.BootToLobby(("QueueSeconds", "2"));
        game.Wait(1);
        // The names of the scene's root objects are noted before the queue and compared after the
        // match, so that anything left behind or lost on the way shows up.
        var objects = Scene.Roots.Select(root => root.Name).Order().ToList();
        Assert.True(Widgets.IsShown("pointer"));

        game.Click("play");
        Assert.False(Widgets.IsShown("pointer"));
        // Escape must leave the queue standing, as the next click still needs its cancel button.
        game.Press(Key.Escape);
        game.Click("cancel");
        // An answer that arrives after the cancel must not open the queue's view again.
        LobbyConnection.Mock(LobbyProtocol.MatchmakingJoin, new MatchmakingJoinDAO(12));
        Assert.False(Find<VARNELMatchmakingView>().IsOpen);
        // The play button takes presses again after the cancel has gone through, so the wait
        // covers the round trip to the server.
        game.WaitUntil(() => Find<MatchmakingButton>().button.fire);
        Assert.True(Widgets.IsShown("pointer"));

        game.Click("play");
        game.WaitFor("Get ready!");
        game.WaitForDive();
        Assert.False(Widgets.IsShown("icon-coin"));

        // Leaves the match by the event, without playing it to its end; the lobby must then come
        // back with the user no longer ready.
        GlobalEvents.Fire(EventConstants.Game.EXIT_GAME, true);
        game.WaitForLobby();
        game.Wait(1);
        Assert.True(Find<MatchmakingButton>().button.fire);
        Assert.False(Me.PartySession.LocalMember.isReady);
        Assert.Equal(objects, Scene.Roots.Select(root => root.Name).Order());
    });

    [Fact]
    public Task The_queue_is_drawn_unseen_with_the_lobby_and_opens_seen_on_the_pictures_it_made() => Scenario.Run(() =>
    {
        // Drawn as the program draws every frame: the pictures are made by the frames that show them.
        using var game = GameDriver.InWindow(1280, 720);
        ((Tamblor.Desktop.DesktopHost)game.Host).DrawsFrames = true;
        game.BootToLobby(("QueueSeconds", "10"));
        var queue = Find<VARNELMatchmakingView>();
        game.Wait(2);
        // Closed and inactive, the view looks untouched, yet the texture checked next exists: it
        // was drawn once while the lobby loaded.
        Assert.False(queue.IsOpen || queue.SceneObject.ActiveSelf);
        // A RenderTexture with a copy on the device shows that the picture was really made, not
        // just reserved.
        var own = Assert.IsType<RenderTexture>(queue.localRender.renderImage.Texture);
        Assert.NotNull(own.DeviceCopy);

        game.Click("play");
        game.WaitUntil(() => queue.IsOpen, 5, "the queue to open");
        game.Wait(0.5);
        var group = queue.SceneObject.Get<CanvasGroup>()!;
        // Values left over from the unseen drawing would show here, as a view that is transparent
        // or lets clicks through.
        Assert.Equal((1f, true), (group.Alpha, group.BlocksRaycasts));
        // Opening must reuse the texture made earlier; a new one would mean that the work was done
        // twice.
        Assert.Same(own, queue.localRender.renderImage.Texture);

        // What the unseen drawing left out is back.
        Assert.All((SceneObject[])[queue.tipText.SceneObject, queue.searchingText.SceneObject, queue.leaveButton.SceneObject],
            part => Assert.True(part.ActiveInHierarchy, part.Name));
        game.Screenshot("queue-first-opening");
        game.Click("cancel");
        game.WaitUntil(() => !queue.IsOpen, 5, "the queue to close");
    });

    [Fact]
    public Task The_queues_count_of_players_only_grows_and_reads_get_ready_when_full() => Scenario.Run(() =>
    {
        using var game = GameDriver.Headless();
        // At 600 seconds the real queue cannot fill during the test, so the counts below come from
        // the mocked messages.
        game.BootToLobby(("QueueSeconds", "600"));
        var view = Find<VARNELMatchmakingView>();
        var joined = false;
        LobbyConnection.Sub<MatchmakingJoinDAO>(LobbyProtocol.MatchmakingJoin, _ => joined = true);
        game.Click("play");
        // The server's own answer is awaited first, or it could arrive after the mocked one and
        // reset the icons.
        game.WaitUntil(() => joined && view.IsOpen);

        LobbyConnection.Mock(LobbyProtocol.MatchmakingJoin, new MatchmakingJoinDAO(12));
        Assert.Equal(12, view.animalIcons.Count(icon => icon.SceneObject.ActiveSelf));
        // An icon is lit at alpha 1 for a player who is there and stays at 0.25 for an empty
        // place; after joining, that is the user alone.
        Assert.Equal((1f, 0.25f), (view.animalIcons[0].Alpha, view.animalIcons[1].Alpha));

        // The count goes to 3 and then back to 2. The third icon, at index 2, must stay lit, since
        // a falling count is ignored.
        LobbyConnection.Mock(LobbyProtocol.MatchmakingUpdate, new MatchmakingUpdateDAO(3, 12));
        LobbyConnection.Mock(LobbyProtocol.MatchmakingUpdate, new MatchmakingUpdateDAO(2, 12));
        Assert.Equal(1f, view.animalIcons[2].Alpha);
        Assert.Equal("matchmaking-search".ToLsTag(), view.searchingText.LocalizedText);

        LobbyConnection.Mock(LobbyProtocol.MatchmakingUpdate, new MatchmakingUpdateDAO(12, 12));
        Assert.Equal("matchmaking-entering".ToLsTag(), view.searchingText.LocalizedText);
        Assert.All(view.animalIcons.Take(12), icon => Assert.Equal(1f, icon.Alpha));
        // Index 12 is the thirteenth icon, one more than a queue of 12 needs, so it stays hidden.
        Assert.False(view.animalIcons[12].SceneObject.ActiveSelf);

        game.Click("cancel");
        Assert.False(view.IsOpen);
    });

    [Fact]
    public Task The_queue_seats_joiners_beside_the_user_and_empties_their_places_as_they_leave() => Scenario.Run(() =>
    {
        using var game = GameDriver.Headless();
        game.BootToLobby();
        var view = Find<VARNELMatchmakingView>();
        var (pip, bo) = (new PartyMember { tag = new("Pip#0007") }, new PartyMember { tag = new("Bo#0008") });
        GlobalEvents.Fire(EventConstants.Party.NET_JOIN, new PartyJoinDAO(pip));
        GlobalEvents.Fire(EventConstants.Party.NET_JOIN, new PartyJoinDAO(bo));
        // The same tag in capitals is the same player, so this member replaces Pip in the left
        // slot and does not take a third.
        var again = new PartyMember { tag = new("PIP#0007") };
        GlobalEvents.Fire(EventConstants.Party.NET_JOIN, new PartyJoinDAO(again));
        Assert.Equal((again.tag, bo.tag), (view.leftRender.Member?.tag, view.rightRender.Member?.tag));
        Assert.Same(view.localRender, view.FindFreeSlot(local: true));

        // Pip's place on the left becomes free while Bo keeps the right one; the next joiner gets
        // the gap, and nobody is moved over.
        GlobalEvents.Fire(EventConstants.Party.NET_LEAVE, new PartyLeaveDAO(pip.tag, WasKicked: false));
        Assert.Equal((false, true), (view.leftRender.IsOccupied, view.rightRender.IsOccupied));
        Assert.Same(view.leftRender, view.FindFreeSlot(local: false));
        // When the leaver is the user, the others' slots are emptied too, but the user's own
        // picture stays in the local slot.
        GlobalEvents.Fire(EventConstants.Party.NET_LEAVE, new PartyLeaveDAO(Me.PartySession.LocalMember.tag, WasKicked: false));
        Assert.Equal((false, false, true), (view.leftRender.IsOccupied, view.rightRender.IsOccupied, view.localRender.IsOccupied));

        // The leave button moves to its alternative height while an invitation is up and returns
        // when it goes.
        GlobalEvents.Fire(EventConstants.Party.ON_INVITE_POPUP, true);
        Assert.Equal(view.altLeaveButtonPos, view.leaveButtonRect.AnchoredPosition.Y);
        GlobalEvents.Fire(EventConstants.Party.ON_INVITE_POPUP, false);
        Assert.Equal(view.normalLeaveButtonPos, view.leaveButtonRect.AnchoredPosition.Y);
    });

    [Fact]
    public Task A_gain_flies_in_at_most_ten_shares_that_land_on_what_it_first_took_away() => Scenario.Run(() =>
    {
        using var game = GameDriver.Headless();
        game.BootToLobby();
        var coins = Find<VARNELHeaderView>().coinsElement;
        // An amount is cut into as many shares as it has units, up to ten, with the remainder in
        // the last. For 25 the share is 25 / 10 = 2, so nine shares carry 18 and the tenth carries
        // 7; 0 still reports one share of 0.
        foreach (var (amount, overrideValue, shares) in new (int, bool, int[])[]
        {
            (3, false, [1, 1, 1]), (10, false, [.. Enumerable.Repeat(1, 10)]), (25, false, [.. Enumerable.Repeat(2, 9), 7]),
            (1000, false, [.. Enumerable.Repeat(100, 10)]), (4, true, [1, 1, 1, 1]), (0, false, [0]),
        })
        {
            var counter = new CountingReceiver(coins.Sprite, coins.Destination);
            FlyingResource.Start(counter, Vector2.Zero, amount, overrideValue: overrideValue);
            game.Wait(2);
            // Without the override the whole amount is first taken off, so the landings bring the
            // counter back: -25 + 9 x 2 + 7 = 0. With it there is no such deduction. Both lists
            // are sorted, so the order of landing does not matter.
            int[] expected = overrideValue ? shares : [-amount, .. shares];
            Assert.Equal(expected.Order(), counter.Added.Order());
            // The end is reported once per flight, not once per share, and also for an amount of
            // 0.
            Assert.Equal(1, counter.Done);
        }

        Assert.True(game.Log.Contains("Will fly 25 (25) resource divided into 10 elements, 9x2 and 1x7"));
        Assert.True(game.Log.Contains("Will fly 0 (0) resource divided into 0 elements, -1x0 and 1x0"));
    });

    [Fact]
    public Task A_gain_is_split_and_taken_away_at_once_and_its_requester_hears_the_end_even_when_its_counter_has_gone() =>
        Scenario.Run(() =>
        {
            using var game = GameDriver.Headless();
            game.BootToLobby();
            var coins = Find<VARNELHeaderView>().coinsElement;
            var counter = new CountingReceiver(coins.Sprite, coins.Destination);
            // With a delay of 5 seconds nothing can land within one step, so the -14 shows that
            // the deduction does not wait for the flight. The shares are 9 x 1 + 5 = 14.
            FlyingResource.Start(counter, Vector2.Zero, 14, flyDelay: 5);
            game.Step();
            Assert.True(game.Log.Contains("Will fly 14 (14) resource divided into 10 elements, 9x1 and 1x5"));
            Assert.Equal([-14], counter.Added);

            // The destination gets a scene object of its own, so that it can be destroyed in
            // mid-flight without harming the real coin counter.
            var gone = new RectTransform();
            _ = new SceneObject("gone", gone);
            var requester = 0;
            FlyingResource.Start(new CountingReceiver(coins.Sprite, gone), Vector2.Zero, 3, onDoneFlying: () => requester++);
            gone.SceneObject.Destroy();
            game.Wait(2);
            // The callback must come exactly once although its counter's destination no longer
            // exists; a requester waiting for it would otherwise be stuck.
            Assert.Equal(1, requester);
        });

    [Fact]
    public Task Tokens_flying_under_a_menu_bring_the_token_corner_in_once_and_take_it_away_after_the_last() => Scenario.Run(() =>
    {
        using var game = GameDriver.Headless();
        game.BootToLobby();
        var tokens = Find<VARNELTokenButtonView>();
        // The shop covers the lobby, which hides the token corner; the flight then has to bring it
        // in by itself.
        GlobalEvents.Fire(EventConstants.Shop.OPEN);
        game.WaitUntil(() => !Find<VARNELLobbyView>().IsOpen, 5, "the shop over the lobby");
        Assert.False(tokens.canvasGroup.SceneObject.ActiveSelf);

        // Before the flight the pass's pointer is asked for on any claim, and then by the button for an incomplete pass alone.
        var pointer = tokens.zephorPassCallToAction;
        // Each request for a new look at the pointer is recorded as true if it is for this pass
        // and the pass wants the pointer at that moment. One status causes two requests, hence two
        // entries.
        List<bool> asked = [];
        GlobalEvents.Sub<string>(EventConstants.CallToAction.UPDATE_LOBBY_STATUS, id => asked.Add(id == pointer.Id && pointer.ShouldPoint));
        GlobalEvents.Fire(EventConstants.ZephorPass.STATUS, new ZephorPassStatus { claimableCount = 2, hasCompletedPass = true, nextKeys = 75 });
        Assert.Equal([true, false], asked);

        GlobalEvents.Fire(EventConstants.FlyingResource.FLY_TOKENS, new FlyTokensData(30, new Vector2(900, 500), 0));
        game.Wait(0.3);
        var faded = tokens.canvasGroup.Alpha;
        // After 0.3 seconds the fade must be under way but not finished; that value is kept to
        // compare with after the second flight starts.
        Assert.InRange(faded, 0.3f, 0.9f);

        // A status that comes while tokens fly is not shown.
        string progress = tokens.zephorPass.progressText.Text;
        GlobalEvents.Fire(EventConstants.ZephorPass.STATUS, new ZephorPassStatus { claimableCount = 4, currentKeys = 70, nextKeys = 75 });
        // Both statuses carry numbers that differ from those shown, so an unchanged text proves
        // that the second was held back.
        Assert.Equal(progress, tokens.zephorPass.progressText.Text);
        GlobalEvents.Fire(EventConstants.FlyingResource.FLY_TOKENS, new FlyTokensData(20, new Vector2(900, 500), 1.5f));
        game.Step();
        // A fade started afresh would drop the alpha below the value noted before.
        Assert.True(tokens.canvasGroup.Alpha >= faded, "the second flight faded the corner in again");

        // The first flight has landed by now and the second is still on its way.
        game.Wait(1.9);
        // Between the two landings the corner is fully visible, and the pass button does not take
        // presses until the last token is in.
        Assert.Equal((true, 1f, false), (tokens.canvasGroup.SceneObject.ActiveSelf, tokens.canvasGroup.Alpha, tokens.zephorPass.fire));
        game.WaitUntil(() => tokens.zephorPass.fire, 5, "the last token to land");
        // The corner fades out after the last landing; 0.6 seconds cover that fade.
        game.Wait(0.6);
        Assert.False(tokens.canvasGroup.SceneObject.ActiveSelf);
    });

    [Fact]
    public Task The_backdrop_lies_behind_the_lobby_at_its_own_size_and_goes_with_it() => Scenario.Run(() =>
    {
        using var game = GameDriver.Headless();
        game.BootToLobby();
        var view = Find<LobbyBackgroundView>();
        var backdrop = view.backgroundScreen!.Transform;
        // Index 0 among its siblings puts the backdrop behind them, and a scale of one shows that
        // attaching it to its parent did not resize it.
        Assert.Equal((view.parent, 0, Vector3.One), (backdrop.Parent, backdrop.SiblingIndex, backdrop.LocalScale));
        Assert.Equal(Vector2.Zero, ((RectTransform)backdrop).AnchoredPosition);

        // A scripted match takes the game out of the lobby, which must destroy the backdrop too
        // and not just hide it.
        using var match = new ScriptedMatch(game);
        game.WaitUntil(() => !backdrop.IsAlive(), 10, "the backdrop to go with the lobby");
    });

    /// <summary>
    /// Stands in for a counter and records what a flight reports, without showing it. The sprite
    /// and destination are borrowed from a real counter, since the icons need somewhere to fly.
    /// </summary>
    private sealed record CountingReceiver(Sprite Sprite, RectTransform Destination) : IFlyingResourceReceiver, IFlyingResourceOnDone
    {
        /// <summary>
        /// Holds amounts in the order reported, so a deduction comes before the shares that make up
        /// for it.
        /// </summary>
        public List<int> Added { get; } = [];

        /// <summary>How many times the flight told it that its last icon had landed.</summary>
        public int Done { get; private set; }

        public void AddAmount(int amount) => Added.Add(amount);

        public void OnDoneFlying() => Done++;
    }

    [Fact]
    public Task The_pointer_goes_to_the_highest_rule_in_range_whose_button_is_shown_and_wants_it() => Scenario.Run(() =>
    {
        using var game = GameDriver.Headless();
        game.BootToLobby();
        var view = Find<VARNELLobbyView>();
        // Mirrors the pointer through the show and hide events: null means that nothing is pointed
        // at.
        RectTransform? pointedAt = null;
        GlobalEvents.Sub<CallToActionPointerData>(EventConstants.CallToAction.SHOW_POINTER, data => pointedAt = data.target);
        GlobalEvents.Sub(EventConstants.CallToAction.HIDE_POINTER, () => pointedAt = null);

        // A new player's rules: the play button first, then the level-up, and the shop only from 80 trophies. These buttons are made
        // wanting the pointer, and their registration alone has it looked at again.
        LobbyCallToActionElement Wanting(string id, RectTransform target)
        {
            var element = new SceneObject(id).Add(new LobbyCallToActionElement { id = id, target = target, shouldPoint = true });
            GlobalEvents.Fire(EventConstants.CallToAction.REGISTER_LOBBY_ELEMENT, element);
            return element;
        }

        var play = view.matchmakingButton.callToActionElement;
        var levelUp = Wanting("level-up", (RectTransform)view.itemsButton.Transform);
        // Both elements want the pointer, and the play button wins by its higher rule although
        // level-up registered later.
        Assert.Same(play.Target, pointedAt);

        // Once the play button no longer wants the pointer, it passes to the next rule that does.
        play.SetStatus(false);
        Assert.Same(levelUp.Target, pointedAt);

        Wanting("shop", (RectTransform)view.friendsButton.Transform);
        Assert.Same(levelUp.Target, pointedAt);

        // Hiding the target does not move the pointer by itself; SetStatus has the rules looked at
        // again. Play does not want it, level-up's button is hidden and the shop is out of range,
        // so nothing is left.
        view.itemsButton.SceneObject.SetActive(false);
        levelUp.SetStatus(true);
        Assert.Null(pointedAt);

        view.itemsButton.SceneObject.SetActive(true);

        // Only a plain lobby view's opening has the pointer looked at again; the game's own lobby view is not one.
        GlobalEvents.Fire<View>(View.OPENED, view);
        Assert.Null(pointedAt);
        // The event needs no more than an object of the right type, so one is made without running
        // its constructor, which saves building a second lobby view.
        GlobalEvents.Fire<View>(View.OPENED, (View)RuntimeHelpers.GetUninitializedObject(typeof(LobbyView)));
        Assert.Same(levelUp.Target, pointedAt);

        // With the setting off, even an element that wants the pointer and is in sight gets none;
        // SetStatus again triggers the look.
        Settings.SaveBool(Client.Shell.CallToActionPointerConfig.Setting, false);
        levelUp.SetStatus(true);
        Assert.Null(pointedAt);
    });

    [Fact]
    public Task Every_button_does_something_and_there_is_always_a_way_back() => Scenario.Run(() =>
    {
        using var game = GameDriver.Headless();
        game.BootToLobby(("QueueSeconds", "60"));
        game.Wait(1);
        // A press counts as answered when a view opens, a notice appears or the party finder
        // changes its state. The counter is shared by the three subscriptions and reset by Try.
        var answers = 0;
        GlobalEvents.Sub<View>(View.OPENED, _ => answers++);
        GlobalEvents.Sub<NoticePopupData>(EventConstants.NoticePopup.SHOW_POPUP, _ => answers++);
        GlobalEvents.Sub(EventConstants.Party.FINDER_STATE_UPDATE, () => answers++);

        // The list is taken once, before the first press, so Try must bring the lobby back with
        // the remaining buttons in place.
        Buttons().ForEach(Try);
        OpenSidebar();
        // The entries are told by the dash in their names, which leaves out the plain close
        // button; quitting is left out because it would end the game.
        var entries = Buttons().FindAll(button => button.Name.Contains('-') && button.Name != "sidebar-quit");
        game.Click("close");
        game.Wait(0.3);
        Assert.NotEmpty(entries);
        // The entries found in the first opening are pressed in later ones, which relies on the
        // sidebar keeping its objects when it closes.
        foreach (var entry in entries)
        {
            OpenSidebar();
            Try(entry);
        }

        static List<SceneObject> Buttons() =>
            [.. Scene.FindAll<SmartButton>().Select(button => button.SceneObject).Where(Widgets.IsClickable)];

        void OpenSidebar()
        {
            game.Click("icon-menu");
            game.Wait(0.3);
        }

        // Presses one button, waits for an answer, and then undoes whatever it opened in turn:
        // rewards, a menu of choices, and up to three layers of views.
        void Try(SceneObject button)
        {
            answers = 0;
            game.Click(button);
            game.WaitUntil(() => answers > 0, what: $"an answer to {button.Name}");
            game.Wait(0.5);
            // Does nothing unless the button opened the reward view, as the chest's does.
            LeaveRewards(game);

            // A menu of choices goes when the player taps beside it.
            if (Scene.Find<ContextMenuView>() is { IsOpen: true } menu)
            {
                game.Click(menu.SceneObject.GetInChildren<ContextMenuCloseArea>()!.SceneObject);
                game.Wait(0.3);
            }

            // The shop's first opening brings its offer over it, so a way back may lead to another.
            for (var layers = 0; layers < 3 && new[] { "cancel", "close", "back", "party-finder-leave" }.SelectMany(Widgets.FindAll).FirstOrDefault(Widgets.IsClickable) is { } way; layers++)
            {
                game.Click(way);
                game.Wait(0.5);
            }

            // A play button that can be clicked might still be locked or queued, so its fire must
            // be on too before the next press.
            game.WaitUntil(() => Widgets.FindAll("play").Any(Widgets.IsClickable) && Find<MatchmakingButton>().button.fire,
                what: $"the lobby again after {button.Name}");
            game.Wait(0.3);
        }
    });

    [Fact]
    public Task Gains_fly_to_their_counters_which_end_at_the_truth_even_when_flights_overlap() => Scenario.Run(() =>
    {
        using var game = GameDriver.Headless();
        game.BootToLobby();
        var (coins, road, tokens) = (Find<VARNELHeaderView>().coinsElement, Find<TrophyRoadButton>(), Find<VARNELTokenButtonView>());

        // A new player's own chest goes first, so that the one below is only imagined.
        // Skip shows while the reward screen waits for the stand-in's answer: it is the unboxing that must be left.
        var rewards = Find<VARNELRewardScreenView>();
        game.Click("free-chest");
        game.WaitUntil(() => rewards.GetActive() is not null && Widgets.IsShown("reward-skip"), what: "the chest's unboxing");
        LeaveRewards(game);
        game.Wait(2);
        // Taken after the chest has been emptied, so the amounts expected below are relative to
        // whatever it held.
        var start = Me.Coins;
        string Coins(int more) => (start + more).ToString(System.Globalization.CultureInfo.InvariantCulture);

        Earn(3, Item.Coins(10), Item.Coins(15), Item.Tokens(150));
        // Right after the match the counters still show the old amounts, as the gains are only on
        // their way.
        Assert.Equal((Coins(0), "0/200", 0), (coins.resourceText.Text, tokens.freeChest.progressText.Text, road.progressBar.Value));
        game.Wait(3);
        // Comes 3 seconds after the first gain, to overlap what is still flying; while tokens are
        // in the air the chest button takes no press.
        Earn(4, Item.Coins(3), Item.Tokens(80));
        Assert.False(tokens.freeChest.fire);
        game.Wait(4.5);

        // Coins add up to 10 + 15 + 3 = 28. The 150 + 80 = 230 tokens fill one chest of 200 and
        // leave 30 towards the next.
        Assert.Equal((Coins(28), "30/200", "55 / 75"),
            (coins.resourceText.Text, tokens.freeChest.progressText.Text, tokens.zephorPass.progressText.Text));
        // The two matches gave 3 + 4 = 7 points, which fill 0.7 of the road's bar; the tolerance
        // allows for float rounding.
        Assert.Equal(0.7f, road.progressBar.Value, 0.001);

        // Only this client believes in that chest.
        game.Click("free-chest");
        game.WaitFor("The box couldn't be opened. Try again!");
        var chest = ChestItem.ZephorChest(1, [Item.Coins(22)]);
        LobbyConnection.Mock(LobbyProtocol.ClaimFreeChest, new FreeChestDAO(true) { Chest = chest });
        // The mocked chest brings 22 coins on top of the 28, and the counter shows 50 without a
        // flight to wait for.
        Assert.Equal(Coins(50), coins.resourceText.Text);
        Assert.False(tokens.freeChest.glowingElement.isGlowing);

        ShowVictories(Me.UserEntry, 3);
        // A profile of someone else must not change the number shown on the user's own road.
        ShowVictories(Bramble.tag, 99);
        Assert.Equal("3", road.trophyText.Text);

        var lastStop = Me.Domain<LeagueProgressDomain>().Data.Thresholds.Values.Last();
        // The 7 points already held plus the last stop's threshold are enough to pass that stop,
        // so the level shown is one beyond its id.
        Earn((short)lastStop.threshold);
        Assert.Equal($"{lastStop.id + 1}", road.xpLevelText.Text);

        static void ShowVictories(UserTag user, int count) => LobbyConnection.Mock(
            LobbyProtocol.UserProfile,
            new UserProfileDAO(LobbyResponseCode.OK)
            { UserTag = user, Stats = new Dictionary<string, int> { ["total-victories"] = count } });
    });

    [Fact]
    public Task The_stage_follows_a_party_and_its_requests_reach_the_server() => Scenario.Run(() =>
    {
        using var game = GameDriver.Headless();

        // The party is the test's own, so the server sees the user alone and queues them at the click on play: its queue must
        // not fill before the cancel, however slowly the machine gets there.
        game.BootToLobby(("QueueSeconds", "600"));
        var stage = Find<VARNELPartyView>();
        List<LobbyProtocol> sent = [];
        // Records the first byte of each request, which is its protocol, so the test sees what the
        // client asks for without the server's help.
        GlobalEvents.Sub<NetworkDataWriter>(EventConstants.LobbyConnection.SEND, request => sent.Add((LobbyProtocol)request.Data[0]));

        Invite(Pip.tag);
        // LobbyScene.Invite gives 10 seconds to answer. After 10.2 the invitation is gone, and
        // letting it lapse must not send a join.
        game.Wait(10.2);
        Assert.False(Widgets.IsShown("party-invite-accept"));
        Assert.DoesNotContain(LobbyProtocol.PartyJoin, sent);
        Invite(Bramble.tag);
        game.Click("party-invite-accept");
        Assert.Contains(LobbyProtocol.PartyJoin, sent);

        Join(Bramble);
        Join(Pip);
        // With the user, Bramble and Pip the party's three places are taken, so there is nobody
        // left to find.
        Assert.False(Widgets.IsShown("party-finder"));
        game.Click("party-left");
        // The menu keeps ten entries from its template, and shows as many as the slot has actions.
        var menu = Find<ContextMenuPartyView>();
        Assert.Equal((10, 4), (menu.elements.Length, menu.elements.Count(entry => entry.SceneObject.ActiveSelf)));

        // A click on the stage behind the slots closes the menu; the slot opens it again.
        var behind = Enumerable.Range(1, 15).SelectMany(x => Enumerable.Range(1, 8).Select(y => new Vector2(x * 120, y * 120)))
            .First(point => CanvasInput.Raycast(point)?.SceneObject == stage.backgroundButton.SceneObject);
        game.ClickAt(behind);
        game.Step(2);
        Assert.False(menu.SceneObject.ActiveSelf, "A click behind the slots left the member's menu open.");
        game.Click("party-left");
        game.Click("Kick");
        Assert.Contains(LobbyProtocol.PartyKick, sent);
        // The kick merely sends a request; the server knows no Bramble and will not answer for
        // them, so the leaving is played here.
        Leave(Bramble.tag);
        Assert.Equal((false, true), (stage.slot2.IsOccupied, stage.leftPartyFinderButton.SceneObject.ActiveSelf));

        // Pip is no longer ready after that, so the client waits for them; the stand-in, which sees the user alone, queues them
        // and may answer within the click's own frames on a busy machine, and its answer opens the queue's view as it should.
        var answered = false;
        LobbyConnection.Sub<MatchmakingJoinDAO>(LobbyProtocol.MatchmakingJoin, _ => answered = true);
        game.Click("play");
        var queue = Find<VARNELMatchmakingView>();
        // The view may be open if the server's answer came during the click; without that answer
        // an open view means that the client did not wait.
        Assert.True(answered || !queue.IsOpen, "The client queued without waiting for Pip");

        // Until the answer opens the queue's view, the play button reads "Cancel" too, and the view would open under the click.
        game.WaitUntil(() => answered && queue.IsOpen);
        game.Click(queue.leaveButton.SceneObject);

        game.Wait(4);
        game.Click("party-leave");
        game.Click("Yes");
        // Leaving clears both other slots, although Pip never left by a message of their own.
        game.WaitUntil(() => !stage.slot2.IsOccupied && !stage.slot3.IsOccupied);
        Assert.False(Widgets.IsShown("party-leave") || Widgets.IsShown("Leader"));
    });

    [Fact]
    public Task A_new_name_is_asked_for_at_once_when_paid_and_after_a_yes_when_free() => Scenario.Run(() =>
    {
        using var game = GameDriver.Headless();
        game.BootToLobby();
        List<string> asked = [];
        GlobalEvents.Sub<NetworkDataWriter>(EventConstants.LobbyConnection.SEND, request =>
        {
            if (request.Data[0] == (byte)LobbyProtocol.NameChange)
            {
                // Skips the protocol byte and the four bytes of the text's length, which leaves
                // the name as it was sent.
                asked.Add(System.Text.Encoding.UTF8.GetString(request.Written[5..]));
            }
        });
        game.Click("profile");
        game.Click("profile-edit");
        var popup = Find<NameChangePopup>();

        // Paid: a blank name goes nowhere, a refused one is said and cleared, and the popup stays.
        popup.SetPrice(new VirtualPrice(CurrencyType.Gems, 50));
        // The blank name is tried first and must not be sent, so the refused one ends up alone in
        // the list.
        foreach (string name in new[] { "  ", "<b>" })
        {
            popup.inputField.Text = name;
            game.Click("name-change-confirm");
        }

        Assert.Equal(["<b>"], asked);
        game.WaitFor("That doesn't look right. Check it and try again.");
        Assert.True(popup.IsOpen);
        Assert.Equal("", popup.inputField.Text);

        // Free: the player is asked first; a no closes the popup unasked, a yes sends the name as typed.
        popup.SetPrice(default);
        popup.inputField.Text = "<i>";
        game.Click("name-change-confirm");
        game.WaitFor("This change is free. Use it now?");
        game.Click("No");
        game.WaitUntil(() => !popup.IsOpen && !Widgets.IsShown("No"));
        // The list still holds the paid attempt alone, so the no has sent nothing.
        Assert.Single(asked);
        game.Click("profile-edit");
        popup.inputField.Text = "<i>";
        game.Click("name-change-confirm");
        game.Click("Yes");
        Assert.Equal(["<b>", "<i>"], asked);
    });

    [Fact]
    public Task The_store_is_asked_for_a_review_when_the_time_is_right() => Scenario.Run(() =>
    {
        using var game = GameDriver.Headless();
        // Must be set before the boot, as the lobby looks at it on arrival; the wait then ends
        // when the component has marked the request as made.
        Preferences.SetInt(RateUsComponent.SHOULD_RATE, 1);
        game.BootToLobby();
        game.WaitUntil(() => RateUsComponent.HasRated);
    });

    [Fact]
    public Task The_chat_buttons_in_sight_light_up_and_shake_for_a_global_line() => Scenario.Run(() =>
    {
        using var game = GameDriver.InWindow();
        game.BootToLobby();
        var line = new ChatMessage(7, ChatMessageSource.Zephor, "Bea#0002", ChatMessageContentType.Text, "hello", default, DateTime.UtcNow, "");
        // Buttons in closed views are left out, because their highlight would not be animated
        // while they are inactive.
        var shown = Scene.FindAll<ChatButton>().Where(button => button.SceneObject.ActiveInHierarchy).ToList();
        Assert.NotEmpty(shown);

        // A line in the party's channel leaves them dark.
        GlobalEvents.Fire(EventConstants.ChatConstants.ADDED_MESSAGE, (ChatChannel.Party, line));
        game.Wait(0.3);
        Assert.All(shown, button => Assert.Equal(0, button.highlightImage.Alpha));

        GlobalEvents.Fire(EventConstants.ChatConstants.ADDED_MESSAGE, (ChatChannel.Global, line));
        game.Wait(0.3);
        game.Screenshot("lobby-chat-glow");
        // The glow is caught part of the way: neither dark, as after the party's line, nor fully
        // lit. Both bounds depend on the 0.3 seconds waited.
        Assert.All(shown, button => Assert.InRange(button.highlightImage.Alpha, 0.05f, 0.95f));
    });

    [Fact]
    public Task The_pass_button_shows_a_rune_by_its_sign_and_shape_and_lights_up_while_something_waits() => Scenario.Run(() =>
    {
        using var game = GameDriver.InWindow();
        game.BootToLobby();
        var pass = Find<ZephorPassLobbyButton>();
        Assert.Equal("varnelzephorpassview-open", pass.clickEvent);
        // Puts a rune of known rarity and icon under number 7, to which the reward below refers,
        // so the result does not hang on the catalogue that the server sent.
        UserSession.GetInterface<UserRunesDomain>().Catalog.data[7] = new RuneData { type = RuneType.Offense, rarity = Rarity.Epic, icon = "damage" };

        pass.SetStatus(new ZephorPassStatus { claimableCount = 2, latestClaimable = new RuneItem(new Rune(Animal.Kong, 7)), nextKeys = 40, currentKeys = 10 });
        game.Wait(0.5);
        game.Screenshot("lobby-pass-rune");
        var group = pass.runeRewardPreviewGroup;
        Assert.Equal((true, false), (group.ActiveSelf, pass.rewardImage.Enabled));
        Assert.Same(RuneIconDatabase.Get("damage"), pass.runeImage.Sprite);
        Assert.Same(pass.runeShapeSwitcher.epic, pass.runeShapeSwitcher.image.Sprite);

        // The rune's own picture is all the group shows: no face of the character that it is for.
        Assert.Equal([group.Require<Image>(), pass.runeImage], group.GetAllInChildren<Image>());
        // The fill is currentKeys / nextKeys, here 10 / 40 = 0.25, set as the right anchor.
        Assert.Equal(0.25f, pass.progressFill.AnchorMax.X);
        // Something to claim lights the button and its reward, while the ticket stays normal
        // because the status has no pass.
        Assert.Equal(
            [SpriteDatabase.GetSprite(pass.buttonActive), SpriteDatabase.GetSprite(pass.rewardActive), SpriteDatabase.GetSprite(pass.passNormal)],
            [pass.buttonImage.Sprite, pass.rewardButton.Sprite, pass.passIcon.Sprite]);

        // Complete, the reward goes and the badge moves over the ticket; nothing waits, and the normal sprites come back.
        pass.SetStatus(new ZephorPassStatus { hasCompletedPass = true, hasZephorPass = true, currentKeys = -3 });
        // Negative keys are shown as 0 and leave the bar empty; the 75 appears although this
        // status sets no nextKeys.
        Assert.Equal((false, "0 / 75", 0f), (pass.rewardGroup.SceneObject.ActiveSelf, pass.progressText.Text, pass.progressFill.AnchorMax.X));
        Assert.Equal(pass.notificationCompletedX, pass.notificationRect.AnchoredPosition.X);
        Assert.Equal(
            [SpriteDatabase.GetSprite(pass.buttonNormal), SpriteDatabase.GetSprite(pass.rewardNormal), SpriteDatabase.GetSprite(pass.passActive)],
            [pass.buttonImage.Sprite, pass.rewardButton.Sprite, pass.passIcon.Sprite]);
        Assert.False(pass.glowingElement.isGlowing || pass.rewardGlowingElement.isGlowing);

        // A pack of emojis shows the picker, not one of its emojis.
        pass.SetStatus(new ZephorPassStatus { nextReward = new EmojiPackItem(1013) });
        game.Wait(0.3);
        game.Screenshot("lobby-pass-emoji-pack");
        Assert.Same(SpriteDatabase.GetSprite("emoji-picker"), pass.rewardImage.Sprite);
    });

    [Fact]
    public Task The_shop_badge_and_the_servers_banner_show_what_they_are_handed_and_unread_chat_shows_no_badge() => Scenario.Run(() =>
    {
        using var game = GameDriver.InWindow();
        game.BootToLobby();
        var view = Find<VARNELLobbyView>();
        // Free offers go before new ones: 2 free and 5 new show the free badge. Zero and negative
        // counts alike show none, which a test for non-zero would get wrong.
        foreach (var (free, fresh, sprite) in new[] { (0, 3, "lobby-shop-new"), (2, 5, "lobby-shop-free"), (0, 0, null), (-1, -4, null) })
        {
            GlobalEvents.Fire(EventConstants.Shop.STATUS, new ShopStatus(free, fresh));
            Assert.Equal(sprite is not null, view.shopNotifBadge.SceneObject.ActiveSelf);
            if (sprite is not null)
            {
                Assert.Same(SpriteDatabase.GetSprite(sprite), view.shopNotifBadge.Sprite);
            }
        }

        GlobalEvents.Fire(EventConstants.ChatConstants.NOTIFY_UNREAD_MSGS,
            new Dictionary<ChatChannel, int> { [ChatChannel.Global] = 2, [ChatChannel.Party] = 1 });
        foreach (var chat in new[] { view.chatNotification, Find<VARNELHeaderView>().chatNotification, Find<VARNELMatchmakingView>().chatNotification })
        {
            Assert.Equal((false, false), (chat.notificationObject.ActiveSelf, chat.notificationText.SceneObject.ActiveSelf));
        }

        // No button of the lobby or of its panels shows a count badge, whatever it is handed.
        Find<FreeChestButton>().Display(50, 2);
        Find<ZephorPassLobbyButton>().SetStatus(new ZephorPassStatus { claimableCount = 3, nextReward = Item.Coins(10) });
        Find<VARNELSidebarView>().SetMailBinding(4);
        GlobalEvents.Fire(EventConstants.Lobby.NOTIFY_NEWS, 2);
        Find<ChatView>().SetNotificationCount(new Dictionary<ChatChannel, int> { [ChatChannel.Party] = 2 });
        // The glow proves that the counts did arrive, so the badges checked next are dark by
        // design and not because nothing was handed over.
        Assert.True(Find<FreeChestButton>().glowingElement.isGlowing && Find<ZephorPassLobbyButton>().glowingElement.isGlowing);
        Assert.All(
            [Find<FreeChestButton>().countNotification, Find<ZephorPassLobbyButton>().notificationElement, Find<TrophyRoadButton>().notification,
                Find<VARNELSidebarView>().mailNewItemsNotification!, Find<ChatView>().partyNotifications, view.newsButton.notificationElement],
            badge => Assert.False(badge.notificationObject.ActiveSelf));

        // A text of blanks counts as no message, and one for another channel is not the banner's;
        // both come before the valid one, while the banner is still hidden.
        LobbyConnection.Mock(LobbyProtocol.ServerMessage, new ServerMessageDAO(ServerMessageChannel.LobbyPopup, default, "  "));
        Assert.False(view.lobbyMessageObject.ActiveSelf);
        LobbyConnection.Mock(LobbyProtocol.ServerMessage, new ServerMessageDAO(ServerMessageChannel.Notice, default, "Elsewhere"));
        Assert.False(view.lobbyMessageObject.ActiveSelf);
        LobbyConnection.Mock(LobbyProtocol.ServerMessage, new ServerMessageDAO(ServerMessageChannel.LobbyPopup, default, "Double tokens all weekend!"));
        Assert.Equal((true, "Double tokens all weekend!"), (view.lobbyMessageObject.ActiveSelf, view.lobbyMessageText.Text));
        game.Wait(0.5);
        game.Screenshot("lobby-badges-and-banner");
    });

    [Fact]
    public Task An_invitation_counts_down_from_the_moment_that_it_is_shown() => Scenario.Run(() =>
    {
        using var game = GameDriver.Headless();
        game.BootToLobby();
        List<bool> shown = [];
        // The event carries true when the invitation appears and false when it goes.
        GlobalEvents.Sub<bool>(EventConstants.Party.ON_INVITE_POPUP, shown.Add);
        var view = Find<PartyInviteView>();

        // One of no time at all goes as it comes; another has its bar drained by a frame already.
        GlobalEvents.Fire(EventConstants.Party.NET_INVITE, new PartyInviteDAO("Bea#0001", 0));
        // With 0 seconds the invitation opens and closes within the event itself, before a frame
        // has run.
        Assert.Equal([true, false], shown);
        Assert.False(view.IsOpen);
        game.Step();
        GlobalEvents.Fire(EventConstants.Party.NET_INVITE, new PartyInviteDAO("Bea#0001", 10));
        Assert.True(view.IsOpen);
        // No step lies between the event and this check, so a value under 1 shows that opening
        // already counted a frame's time off the bar.
        Assert.InRange(view.timerFill.Value, 0, 0.9999f);
    });

    [Fact]
    public Task The_sidebar_gives_way_to_a_chat_opened_over_it() => Scenario.Run(() =>
    {
        using var game = GameDriver.InWindow();
        game.BootToLobby();
        game.Click("icon-menu");
        var sidebar = Find<VARNELSidebarView>();
        game.WaitUntil(() => sidebar.IsOpen);

        View.Open<ChatView>();
        game.WaitUntil(() => Find<ChatView>().IsOpen);
        // The sidebar closes by itself when another view opens; the test has not touched it.
        Assert.False(sidebar.IsOpen);

        // Out of a custom game, its entry asks whether to join one or to create one.
        game.Press(Key.Escape);
        game.WaitUntil(() => !Find<ChatView>().IsOpen);
        game.Click("icon-menu");
        game.WaitUntil(() => sidebar.IsOpen);
        Vector2? target = null;
        GlobalEvents.Sub<ContextMenuData>(EventConstants.ContextMenu.OPEN, menu => target = menu.target);
        game.Click("sidebar-custom-games");
        game.WaitFor("Create");
        // The menu is placed at the entry that opened it, so the position in the event must be the
        // button's own.
        Assert.Equal(sidebar.customGameButton!.RectTransform.Position.AsVector2(), target);
        game.Wait(0.3);
        game.Screenshot("sidebar-custom-games");
        game.Click("Join");
        game.WaitUntil(() => Find<CustomGameJoinPopup>().IsOpen);
        Assert.False(sidebar.IsOpen);
    });
    [Fact]
    public Task The_sidebar_slides_out_when_closed_and_is_gone_at_once_before_an_entry_opens_its_screen() => Scenario.Run(() =>
    {
        using var game = GameDriver.Headless();
        game.BootToLobby();
        var sidebar = Find<VARNELSidebarView>();
        // Counts the popup's closed event, which tells the two ways of closing apart: sliding out
        // raises none, going at once raises one.
        var closings = 0;
        GlobalEvents.Sub<Popup>(Popup.CLOSED, _ => closings++);
        game.Click("icon-menu");
        game.Wait(0.3);
        // The panel is fully in at 0 and fully out at its own width, so a value between the two
        // means that it is moving.
        Assert.Equal(0, sidebar.sidePanel.AnchoredPosition.X);

        game.Click("close");
        game.Wait(0.1);
        Assert.InRange(sidebar.sidePanel.AnchoredPosition.X, 1, sidebar.sidePanel.Width - 1);
        // The close button goes at the start of the slide, so it cannot be pressed a second time
        // on the way out.
        Assert.False(sidebar.closeButton.SceneObject.ActiveSelf);
        game.Wait(0.2);
        Assert.Equal((false, sidebar.sidePanel.Width, 0), (sidebar.SceneObject.ActiveSelf, sidebar.sidePanel.AnchoredPosition.X, closings));

        game.Click("icon-menu");
        game.Wait(0.3);
        game.Click("sidebar-match-log");
        // Checked without a wait: the panel is gone within the click, with no slide over the
        // screen that opens.
        Assert.Equal((false, 1), (sidebar.SceneObject.ActiveSelf, closings));
        game.WaitUntil(() => Find<VARNELMatchLogView>().IsOpen);
    });

    [Fact]
    public Task The_main_screen_dims_the_counters_tells_of_others_leaving_and_follows_the_custom_game_it_is_in() => Scenario.Run(() =>
    {
        using var game = GameDriver.Headless();
        game.BootToLobby();
        var view = Find<VARNELLobbyView>();
        List<float> alphas = [];
        GlobalEvents.Sub<float>(EventConstants.Header.SET_CURRENCY_ALPHA, alphas.Add);
        GlobalEvents.Fire(EventConstants.Shop.OPEN);
        game.WaitUntil(() => !view.IsOpen, 5, "the shop over the lobby");
        GlobalEvents.Fire(EventConstants.Lobby.HOME);
        game.WaitUntil(() => view.IsOpen, 5, "the lobby again");
        // The counters go to full strength when another screen covers the lobby and are dimmed to
        // 0.65 on the return, in that order.
        Assert.Equal([1f, 0.65f], alphas);

        // The player's own leaving shows no toast; someone else's does.
        var toast = view.lobbyTeamNotification.usernameText;
        GlobalEvents.Fire(EventConstants.Party.NET_LEAVE, new PartyLeaveDAO(Me.UserEntry, false));
        Assert.NotEqual(Me.UserEntry.ToString(), toast.Text);
        GlobalEvents.Fire(EventConstants.Party.NET_LEAVE, new PartyLeaveDAO(Bramble.tag, false));
        Assert.Equal("Bramble#0007", toast.Text);

        var room = Me.Domain<CustomGameDomain>();
        var play = Find<MatchmakingButton>();
        room.IsInGame = true;
        // IsInGame is set directly, so the view has to be told to read it again; this holds for
        // the way back as well.
        view.UpdateCustomGameStatus();
        Assert.Equal((true, "LOCKED", false), (view.customGameButton.SceneObject.ActiveSelf, play.buttonText.PlainText, play.button.fire));
        room.IsInGame = false;
        view.UpdateCustomGameStatus();
        Assert.Equal((false, true), (view.customGameButton.SceneObject.ActiveSelf, play.button.fire));
    });

    [Fact]
    public Task The_play_button_locked_by_a_custom_game_takes_no_press() => Scenario.Run(() =>
    {
        using var game = GameDriver.Headless();
        game.BootToLobby();
        var play = Find<MatchmakingButton>();
        List<string> answers = [];
        // Collects both things that a press could cause, a notice or a request to queue, so an
        // empty list means that the press was ignored.
        GlobalEvents.Sub<NoticePopupData>(EventConstants.NoticePopup.SHOW_POPUP, notice => answers.Add(notice.text));
        GlobalEvents.Sub(EventConstants.MatchMaking.JOIN_QUEUE, () => answers.Add("join"));
        var room = Me.Domain<CustomGameDomain>();
        room.IsInGame = true;
        play.SetLockedState();
        Assert.Equal((false, false), (play.button.fire, play.button.animate));

        // Clicks a point and not the button by name, so the press is made whether or not the
        // button accepts one.
        game.ClickAt(Widgets.CentreOf(Widgets.FindAll("play").First()));
        game.Wait(0.3);
        Assert.Empty(answers);
        room.IsInGame = false;
    });

    [Fact]
    public Task The_header_counts_coins_and_gems_alone_and_holds_no_other_button_beside_them() => Scenario.Run(() =>
    {
        using var game = GameDriver.Headless();
        game.BootToLobby();
        // The header has no counter for star points and logs an error when asked for one at the
        // end of the test; the line is announced here so that it does not count as a failure.
        game.Log.Expect("COULD NOT GET CURRENCY TYPE");
        var header = Find<VARNELHeaderView>();
        Assert.False(Widgets.IsShown("header-mastery"));

        // On the main screen the header is the counters alone; a popup over it changes nothing.
        Assert.Equal(("", false, false, false, true), (header.nameText.PlainText, header.backButton.ActiveSelf, header.homeButton.ActiveSelf,
            header.chatButton.ActiveSelf, header.coinsElement.SceneObject.ActiveInHierarchy));
        View.Open<NameChangePopup>();
        game.WaitUntil(() => Find<NameChangePopup>().IsOpen, 5, "the name change");
        // The popup has a title of its own, and the header must not take it over or offer a back
        // button for it.
        Assert.Equal(("", false), (header.nameText.PlainText, header.backButton.ActiveSelf));
        View.Close<NameChangePopup>();

        // The star point shop shows neither coins nor gems, and the header then counts nothing at all.
        GlobalEvents.Fire(EventConstants.Shop.SHOW_RAZUD_BUCKS);
        game.WaitUntil(() => Find<ShopMenu>().IsOpen, 5, "the star point shop");
        Assert.DoesNotContain(header.SceneObject.GetAllInChildren<ResourceHolderElement>(), counter => counter.SceneObject.ActiveInHierarchy);

        GlobalEvents.Fire(EventConstants.Header.SET_CURRENCY_SHOW, (CurrencyType.StarPoints, true));
        Assert.True(game.Log.Contains("COULD NOT GET CURRENCY TYPE StarPoints"));
    });
}
