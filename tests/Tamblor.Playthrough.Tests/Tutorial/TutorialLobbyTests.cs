/*
 * Walks through the offline lobby that follows the tutorial, where rewards, characters and the
 * party slot work from the local session with no server behind them. Each test opens the scene
 * through GameStart and waits for TutorialLobbyView before touching anything else. The long walk
 * claims stops of the trophy road and compares the session and the road's claimable count before
 * and after, so its steps depend on their order. The two shorter tests fire events at the party
 * slot and the header and read what they show.
 */
using Tamblor.Client.Collection;
using Tamblor.Client.Events;
using Tamblor.Client.Foundation;
using Tamblor.Client.Lobby;
using Tamblor.Client.Rewards;
using Tamblor.Client.Shell;
using Tamblor.Client.Tutorial;
using Tamblor.Common.Data;
using Tamblor.Desktop;
using ItemType = Tamblor.Common.Items.ItemType;

namespace Tamblor.Playthrough.Tests;

public sealed class TutorialLobbyTests
{
    /// <summary>The stops of the built-in road that the walk claims: a game mode, a character and experience for anyone.</summary>
    private const ushort BattleRoyaleStop = 9;
    private const ushort BjornStop = 4;
    private const ushort FirstStop = 200;
    /// <summary>
    /// Refused offline, so it is left out of the claims that lower the count.
    /// </summary>
    private const ushort RareCosmeticStop = 203;
    private const ushort BoxStop = 206;
    private const ushort EmojiStop = 202;

    [Fact]
    public Task The_offline_lobby_guides_the_eye_claims_its_road_by_clicks_and_shows_the_chosen_character_in_its_slot() =>
        Scenario.Run(() =>
        {
            using var game = GameDriver.InWindow(1280, 720);
            GameStart.Open(TutorialLobbyBooter.SceneName, () => Task.FromResult<Uri?>(null));
            game.WaitUntil(() => Scene.Find<TutorialLobbyView>()?.IsOpen == true, 30, "the tutorial lobby");
            var me = UserSession.GetCurrent();
            var slot = LobbyScene.Find<TutorialPartyView>().localSlot;
            // The slot may still be empty here; a null member compares as false and the wait
            // continues.
            game.WaitUntil(() => slot.Member?.tag.Equals(me.UserEntry.userTag) == true, 10, "the player in the slot");

            // Five seconds in the characters are lifted above the dark, and two seconds later the dark goes.
            game.Wait(TutorialLobbyViewComponent.GuideSeconds + 0.6);
            Assert.True(Scene.Find<FocusView>()!.focusPanel.SceneObject.ActiveInHierarchy);
            game.Screenshot("tutorial-lobby-guide");
            // The extra 0.6 seconds from the first wait carry over, so this looks 0.6 seconds
            // after the dark should have gone.
            game.Wait(TutorialLobbyViewComponent.ClearFocusSeconds - TutorialLobbyViewComponent.GuideSeconds);
            Assert.False(Scene.Find<FocusView>()!.focusPanel.SceneObject.ActiveInHierarchy);
            Assert.Equal(1000u, me.TotalTrophies);
            game.Screenshot("tutorial-lobby");

            game.Click("trophy-road");
            var road = LobbyScene.Find<TutorialTrophyRoadView>();
            game.WaitUntil(() => road.IsOpen, 5, "the road");
            // The starting point for the count at the end of the walk.
            Assert.Equal(25, road.Elements.Count(element => element.CanClaim));

            // Beyond the single rewards, the tutorial's stops take the resource look, a random part's as well.
            Assert.IsType<TrophyRoadResourceElement>(Stop(road, RareCosmeticStop));
            Assert.IsType<TrophyRoadAnimalRewardElement>(Stop(road, BjornStop));
            game.Wait(0.7);
            game.Screenshot("tutorial-lobby-road");

            Claim(game, road, BattleRoyaleStop);
            game.WaitFor("A new mode is unlocked!", 5);
            // The mode has to be in the session itself, not just announced by the notice.
            Assert.Contains((byte)GameMode.BattleRoyale, me.GameModes);

            // No random part can be given offline, so that stop stays to be claimed.
            Claim(game, road, RareCosmeticStop);
            game.WaitFor("That reward can only be claimed online.", 5);
            // The stop is looked up again after the refusal, and must still offer its claim.
            Assert.True(Stop(road, RareCosmeticStop).CanClaim);

            Claim(game, road, FirstStop);
            var picker = LobbyScene.Find<ExperiencePickerView>();
            game.WaitUntil(() => picker.IsOpen, 5, "the picker");
            game.Wait(0.5);
            game.Screenshot("tutorial-lobby-picker");
            // Read before the pick, so that the gain of 20 can be measured against it.
            var experience = me.AnimalData[Animal.Dovuv].experience;
            game.Click(picker.Shown.First(element => element.Data.animal == Animal.Dovuv).SceneObject);
            // The picked experience is shown as a reward, which must be left before the road can
            // be used again.
            LeaveRewards(game);
            Assert.Equal(experience + 20, me.AnimalData[Animal.Dovuv].experience);

            Claim(game, road, BjornStop);
            LeaveRewards(game);
            Assert.True(me.AnimalData[Animal.Bjorn].isOwned);

            // The road's boxes hold nothing offline: one opens onto the road again. An emoji pack shows its emoji.
            Claim(game, road, BoxStop);
            var rewards = LobbyScene.Find<VARNELRewardScreenView>();
            // An empty box has no reward to step through, so it is left by a single click on the
            // stage and not through LeaveRewards.
            game.WaitUntil(() => rewards.GetActive() is ChestRewardScreen, 10, "the box");
            game.Wait(0.5);
            game.Screenshot("tutorial-lobby-box");
            game.Click("reward-stage");
            game.WaitUntil(() => !rewards.IsOpen, 5, "the way out of an empty box");
            game.Wait(1);
            Claim(game, road, EmojiStop);
            LeaveRewards(game);
            Assert.Contains((ushort)1009, me.Cosmetics.Emojis);
            Assert.True(road.IsOpen, "The road closed under the reward");
            // Five claims went through, namely the mode, the experience, Bjorn, the box and the
            // emoji, and the random part was refused: 25 - 5 = 20.
            Assert.Equal(20, road.Elements.Count(element => element.CanClaim));
            game.Screenshot("tutorial-lobby-road-claimed");

            // The new character, picked on the characters' screen, takes the player's place on the stage.
            game.Click("home");
            game.Click("header-characters");
            var roster = LobbyScene.Find<AnimalSelectorView>();
            game.WaitUntil(() => roster.IsOpen, 5, "the characters");
            game.Reach(Scene.FindAll<AnimalSelectorElement>().First(card => card.Data.animal == Animal.Bjorn).SceneObject);
            game.Click("select");
            // The choice reaches the slot by way of the session's party member, so it is waited
            // for and not read at once.
            game.WaitUntil(() => slot.Member?.animal == Animal.Bjorn, 5, "Bjorn in the slot");
            game.Wait(1);
            game.Screenshot("tutorial-lobby-party");
            // Asked at the end, when every claim and the change of character are done: with no
            // listener on SEND, nothing could have carried them to a server.
            Assert.False(GlobalEvents.IsHeard(EventConstants.LobbyConnection.SEND), "Something would reach a server");
        });

    [Fact]
    public Task The_party_slot_shows_one_member_and_asks_nothing_of_a_server() => Scenario.Run(() =>
    {
        using var game = GameDriver.Headless();
        GameStart.Open(TutorialLobbyBooter.SceneName, () => Task.FromResult<Uri?>(null));
        game.WaitUntil(() => Scene.Find<TutorialLobbyView>()?.IsOpen == true, 30, "the tutorial lobby");
        var view = LobbyScene.Find<TutorialPartyView>();
        var me = UserSession.GetCurrent().PartySession.LocalMember;
        game.WaitUntil(() => view.localSlot.Member?.tag == me.tag, 10, "the player in the slot");
        // An event fired before the party module listens would be lost, so its subscription is
        // awaited.
        game.WaitUntil(() => GlobalEvents.IsHeard(EventConstants.Party.NET_JOIN), 10, "the party module");

        // Whoever joins takes the one slot, and whatever leaves empties it.
        GlobalEvents.Fire(EventConstants.Party.NET_JOIN, new PartyJoinDAO(LobbyScene.Bramble));
        // Bramble replaces the player already there, as there is no second slot to take.
        Assert.Equal(LobbyScene.Bramble.tag, view.localSlot.Member?.tag);
        // The upper-cased tag must find the same slot, so the lookup ignores case.
        Assert.Same(view.localSlot, view.TryGetSlotByTag(new UserTag(LobbyScene.Bramble.tag.userTag.ToUpperInvariant())));
        // This tag belongs to nobody in the slot, and yet the slot is emptied: the tag isn't
        // compared.
        view.RemoveMember(new UserTag("Nobody#0001"));
        Assert.False(view.localSlot.IsOccupied);

        string[] requests = [EventConstants.Party.SET_LEADER, EventConstants.Party.KICK, EventConstants.Party.INVITE, EventConstants.Party.LEAVE];
        // Passes each request's name to IsHeard, so a listener on any of the four fails the test.
        Assert.DoesNotContain(requests, GlobalEvents.IsHeard);
        Assert.False(GlobalEvents.IsHeard(EventConstants.LobbyConnection.SEND));
    });

    [Fact]
    public Task The_offline_lobbys_header_counts_star_points_beside_coins_and_gems() => Scenario.Run(() =>
    {
        using var game = GameDriver.Headless();
        GameStart.Open(TutorialLobbyBooter.SceneName, () => Task.FromResult<Uri?>(null));
        game.WaitUntil(() => Scene.Find<TutorialLobbyView>()?.IsOpen == true, 30, "the tutorial lobby");
        game.Wait(0.5);
        var shown = Scene.FindAll<Client.UI.ResourceHolderElement>().Where(counter => counter.SceneObject.ActiveInHierarchy)
            .Select(counter => counter.resourceType);
        // Sorted, so the counters' order in the scene doesn't matter, while a missing, extra or
        // doubled one still fails.
        Assert.Equal([ItemType.Coins, ItemType.Gems, ItemType.StarPoints], shown.Order());

        // Star points fly to their own counter, which first drops by the gain and then climbs back to the balance.
        var header = Scene.Find<HeaderView>()!;
        var stars = header.dadevOzoruElement;
        // The event animates a gain already contained in the balance. With a balance of 100 and a
        // gain of 5, the counter would drop to 95 and climb back to 100.
        var balance = UserSession.GetCurrent().DadevOzoru;
        GlobalEvents.Fire(EventConstants.FlyingResource.FLY_HEADER, new HeaderFlyItemData(Item.StarPoints(5), new Vector2(400, 400), 0));
        // Read with no wait in between, so the drop has to happen while the event is being fired.
        Assert.Equal((balance - 5).FormatAmount(), stars.resourceText.PlainText);
        game.Wait(3);
        Assert.Equal(balance.FormatAmount(), stars.resourceText.PlainText);

        // The star's buttons ask for the star-point shop, and for mastery opened on its explanation.
        List<string> asked = [];
        // The handlers only note which wish was fired, each under its own name, in the order of
        // firing.
        foreach (var wish in new[] { EventConstants.Shop.SHOW_RAZUD_BUCKS, Client.UI.View.KeyOf<DadevOzoruMasteryPopup>() + "-open", DadevOzoruMasteryPopupComponent.TOGGLE_INFO })
        {
            GlobalEvents.Sub(wish, () => asked.Add(wish));
        }

        game.Click(header.dadevOzoruButton.SceneObject);
        game.Click("header-star-points-info");
        // The first click gives the shop's entry and the second gives the other two; the popup has
        // to be opened before its explanation is toggled.
        Assert.Equal(["shop-show-dadev-ozoru", "dadevozorumasterypopup-open", "bb-mastery-toggle-info"], asked);
    });

    /// <summary>
    /// Single throws when the id is missing or occurs twice, so a changed road fails here and not
    /// in a later check.
    /// </summary>
    private static TrophyRoadElement Stop(TutorialTrophyRoadView road, ushort id) => road.Elements.Single(element => element.ThresholdID == id);

    /// <summary>Scrolls the road to a stop, as a finger would, and claims it.</summary>
    private static void Claim(GameDriver game, TutorialTrophyRoadView road, ushort id)
    {
        // The row is both the scroll position and the index of the button to click. A stop missing
        // from the road gives -1 and fails at the index below.
        var row = road.Elements.ToList().FindIndex(element => element.ThresholdID == id);
        // Row 10 of 40 scrolls to 0.25. Without the cast the integer division would give 0 for
        // every row.
        road.scrollRect.HorizontalNormalizedPosition = (float)row / road.Elements.Count;
        // Gives the scrolled road time to settle before the button's place is used for the click.
        game.Wait(0.3);
        game.Click(road.Elements[row].claimButton.SceneObject);
    }

    private static void LeaveRewards(GameDriver game)
    {
        var view = LobbyScene.Find<VARNELRewardScreenView>();
        // The reward opens some time after the click that caused it, so leaving waits until there
        // is something to leave.
        game.WaitUntil(() => view.IsOpen, 10, "the reward");
        LobbyScene.LeaveRewards(game);
    }
}
