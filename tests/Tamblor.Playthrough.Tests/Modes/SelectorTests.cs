/*
 * Drives the mode selector in the lobby, from its button to the event tiles and their description
 * popups. The first two tests go through clicks and wait for texts, as a user would. The last two
 * call the selector or fire its global events directly and record what it sends out in reply.
 * Subscriptions there are made before the call that is tested, because the results are checked at
 * once, without waiting.
 */
using Tamblor.Client.Events;
using Tamblor.Client.Foundation;
using Tamblor.Client.Lobby;
using Tamblor.Client.Rewards;
using Tamblor.Client.UI;

namespace Tamblor.Playthrough.Tests;

public sealed class SelectorTests
{
    [Theory]
    [MemberData(nameof(WindowSizes.Looks), MemberType = typeof(WindowSizes))]
    public Task The_mode_button_opens_the_selector_and_a_picked_event_reaches_the_server(int width, int height) => Scenario.Run(() =>
    {
        using var game = GameDriver.InWindow(width, height);
        game.BootToLobby();
        game.Click("game-event");
        game.WaitFor("Team Fight");
        game.Wait(0.7);
        game.Screenshot($"modes-selector-{width}");

        // The tile is kept, as the same one is clicked further down to pick the event after
        // another tile's popup has been opened and closed.
        var tile = EventPicking.Reveal(game, "team-fight").Require<GameEventElement>();
        game.Click(tile.infoButton.SceneObject);
        game.WaitFor("Two teams: blue and red");
        game.Wait(0.7);
        game.Screenshot($"modes-description-{width}");
        game.Click("close");
        // A second event is opened in the same run, so a description left over from the first
        // would make the next wait fail.
        game.Click(EventPicking.Reveal(game, "battle-royale").Require<GameEventElement>().infoButton.SceneObject);
        game.WaitFor("12 players, each on their own");
        game.Wait(0.7);
        game.Screenshot($"modes-royale-description-{width}");
        game.Click("close");

        game.Click(tile.SceneObject);
        // Inactive objects are searched too, so that the view can still be found once closing has
        // hidden it.
        game.WaitUntil(() => Scene.Find<GameEventSelectorView>(includeInactive: true) is { IsOpen: false });
        // Only the server's answer selects an event.
        Assert.Equal("team-fight", LobbyScene.Me.Domain<GameEventDomain>().SelectedEventId);
        game.WaitFor("Team Fight");
        game.Wait(0.5);
        game.Screenshot($"modes-selected-{width}");

        // The lobby's own button explains the chosen event as the selector's tile does.
        game.Click(Scene.Find<GameEventButton>()!.infoButton.SceneObject);
        game.WaitFor("Two teams: blue and red");
        game.Wait(0.7);
        game.Screenshot($"modes-lobby-description-{width}");
        game.Click("close");
        game.WaitUntil(() => Scene.Find<GameEventDescriptionPopup>(includeInactive: true) is { IsOpen: false });
    });

    /// <summary>
    /// Each case gives the event's id, the name on its tile, a piece of the popup's text and the
    /// prefix for the two screenshots.
    /// </summary>
    [Theory]
    [InlineData("wobbet-grab", "Wobbet Grab", "2 minutes, or a 10-second countdown", "grab")]
    [InlineData("classic-clash", "Classic Clash", "4 players, one in each corner", "modes-classic-clash")]
    public Task The_selector_offers_an_event_whose_popup_says_what_to_do(string eventId, string mode, string line, string shot) =>
        Scenario.Run(() =>
        {
            using var game = GameDriver.InWindow(1280, 720);
            game.BootToLobby();
            game.Click("game-event");
            var tile = EventPicking.Reveal(game, eventId).Require<GameEventElement>();
            Assert.True(Widgets.IsShown(mode));
            game.Wait(0.7);
            game.Screenshot($"{shot}-selector");
            game.Click(tile.infoButton.SceneObject);
            game.WaitFor(line);
            game.Wait(0.7);
            game.Screenshot($"{shot}-description");
        });

    [Fact]
    public Task A_chosen_event_closes_the_selector_whether_or_not_it_is_open() => Scenario.Run(() =>
    {
        using var game = GameDriver.Headless();
        game.BootToLobby();
        var selector = LobbyScene.Find<GameEventSelectorView>();
        var closes = 0;
        // Views share this event, so only closings of the selector itself are counted.
        GlobalEvents.Sub<View>(View.CLOSED, view => closes += view == selector ? 1 : 0);
        Assert.False(selector.IsOpen);

        // The selector was not open, yet choosing an event must still raise CLOSED exactly once;
        // listeners can rely on it either way.
        GlobalEvents.Fire(EventConstants.GameEvent.SELECTED, UserSession.GetInterface<GameEventDomain>().GetSelected());
        Assert.Equal(1, closes);
        Assert.False(selector.IsOpen);
    });

    [Fact]
    public Task A_claimed_reward_flies_per_kind_with_a_notice_each_and_a_failed_claim_can_be_tried_again() => Scenario.Run(() =>
    {
        using var game = GameDriver.Headless();
        game.BootToLobby();
        var selector = LobbyScene.Find<GameEventSelectorView>();
        var (id, tile) = selector.Elements.First();
        // One list takes flights and notices alike, so the order between them is checked as well
        // as their content.
        List<string> seen = [];
        GlobalEvents.Sub<HeaderFlyItemData>(EventConstants.FlyingResource.FLY_HEADER, fly => seen.Add($"header {fly.item.quantity}"));
        GlobalEvents.Sub<FlyTokensData>(EventConstants.FlyingResource.FLY_TOKENS, fly => seen.Add($"tokens {fly.amount}"));
        GlobalEvents.Sub<NoticePopupData>(EventConstants.NoticePopup.SHOW_POPUP, notice => seen.Add($"{notice.text} {notice.playSound}"));

        // Coins of one claim are counted together.
        selector.OnClaimReward(id, [Item.Coins(30), Item.Tokens(10), Item.Coins(20)]);
        // The 30 and 20 coins become one 50 although tokens stand between them. Each kind sends
        // its flight first and its notice next, and False shows that the notice asks for no sound.
        Assert.Equal(
            ["header 50", $"+50 {Item.Coins(50).GetName()} False", "tokens 10", $"+10 {Item.Tokens(10).GetName()} False"], seen);

        // Claiming is switched off first, so the active claim group at the end can only come from
        // OnClaimFailed.
        tile.SetCanClaim(false);
        selector.OnClaimFailed(id);
        Assert.True(tile.claimGroup.ActiveSelf);
    });
}
