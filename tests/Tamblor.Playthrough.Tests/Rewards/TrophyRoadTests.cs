/*
 * Drives a booted client through claiming trophy road rewards, once by clicks and once by events
 * fired straight at the claim handling. The first test opens the road, claims a due stop, taps
 * through the reward and then repeats the claim, holding the lobby button against the number of
 * waiting stops before and after. The second fires claims for characters that the player lacks and
 * records which packets leave. Both subscribe before they act, because a refusal or a packet is
 * noticed only by a handler that is already listening.
 */
using Tamblor.Client.Collection;
using Tamblor.Client.Events;
using Tamblor.Client.Lobby;
using Tamblor.Client.Rewards;
using Tamblor.Common.Data;
using Tamblor.Common.Network;

namespace Tamblor.Playthrough.Tests;

public sealed class TrophyRoadTests
{
    [Theory]
    [MemberData(nameof(WindowSizes.Looks), MemberType = typeof(WindowSizes))]
    public Task The_road_opens_on_what_is_due_claims_it_by_a_click_and_refuses_it_twice(int width, int height) => Scenario.Run(() =>
    {
        using var game = GameDriver.InWindow(width, height);
        game.BootToLobby();
        var road = UserSession.GetInterface<LeagueProgressDomain>();
        var view = LobbyScene.Find<VARNELTrophyRoadView>();
        var rewards = LobbyScene.Find<VARNELRewardScreenView>();
        var refused = false;
        // False in this event means that no reward will come. The flag latches, so a later true
        // cannot hide a refusal.
        GlobalEvents.Sub<bool>(EventConstants.Reward.PRESHOW, shown => refused |= !shown);

        // The lobby's button glows while stops wait, and shows no count of them.
        var button = LobbyScene.Find<TrophyRoadButton>();
        // Counted afresh from the session at each call, so the same function gives the number
        // before and after the claim.
        int Waiting() => road.Data.Thresholds.Values.Count(
            stop => stop.threshold <= road.TrophyProgress && !road.ClaimedTiers.Contains(stop.id));
        var waiting = Waiting();
        Assert.True(waiting > 0);
        Assert.Equal((true, false), (button.glowingElement.isGlowing, button.notification.notificationObject.ActiveSelf));

        game.Click("trophy-road");
        game.WaitUntil(() => view.IsOpen, 5, "the road");
        Assert.Equal(road.Data.Thresholds.Count, view.Elements.Count);
        var due = view.Elements.First(element => element.CanClaim);
        game.Wait(0.7);
        game.Screenshot($"trophy-road-{width}");

        game.Click(due.claimButton.SceneObject);
        var picker = LobbyScene.Find<ExperiencePickerView>();
        // Experience for Animal.None belongs to no character yet, so the player has to pick an
        // owned one before the reward can open.
        if (due.Threshold.reward is ExperienceItem { animal: Animal.None })
        {
            game.WaitUntil(() => picker.IsOpen, 5, "the picker");
            game.Click(picker.Shown.First(element => element.Data.isOwned).SceneObject);
        }

        game.WaitUntil(() => rewards.IsOpen, 10, "the reward");
        // The number of taps depends on the reward. Sixty taps with 0.4 s after each bound the
        // loop at about 24 s, so a stuck screen fails instead of hanging.
        for (var taps = 0; rewards.IsOpen; taps++)
        {
            Assert.True(taps < 60, "Tapping led nowhere");
            game.Click(rewards.GetActive() is SummaryScreen ? "reward-continue" : "reward-stage");
            game.Wait(0.4);
        }

        Assert.True(view.IsOpen, "The road closed under the reward");
        Assert.Contains(due.ThresholdID, road.ClaimedTiers);
        Assert.True(due.IsClaimed && !due.CanClaim && !due.claimButton.SceneObject.ActiveInHierarchy);
        Assert.Equal(waiting - 1, Waiting());
        // With three stops waiting two remain and the glow stays; with one waiting none remains
        // and it goes out.
        Assert.Equal((waiting > 1, false), (button.glowingElement.isGlowing, button.notification.notificationObject.ActiveSelf));
        game.Screenshot($"trophy-road-claimed-{width}");

        // A second claim of the same stop, as from a stale screen, is refused and ends the wait that it began.
        GlobalEvents.Fire(EventConstants.TrophyRoad.CLAIM, due.Threshold with { reward = Item.Coins(1) });
        game.WaitUntil(() => refused, 5, "the refusal");
        game.WaitFor("You have already claimed that reward.", 5);
        // Leaves time for a wrongly granted reward to open before its absence is checked.
        game.Wait(1);
        Assert.False(rewards.IsOpen);
    });

    [Fact]
    public Task Experience_for_a_character_the_player_lacks_is_refused_before_any_claim_goes_out() => Scenario.Run(() =>
    {
        using var game = GameDriver.Headless();
        game.BootToLobby();
        var session = UserSession.GetCurrent();
        List<LobbyProtocol> sent = [];
        // The first byte of a request is its protocol number, which is all this test needs.
        GlobalEvents.Sub<NetworkDataWriter>(EventConstants.LobbyConnection.SEND, request => sent.Add((LobbyProtocol)request.Data[0]));
        var stop = UserSession.GetInterface<LeagueProgressDomain>().Data.Thresholds.Values.First();

        // One character the session knows and the player has not unlocked, and one that the session has no record of at all.
        Animal[] lacking = [session.AnimalData.First(record => !record.Value.isOwned).Key, (Animal)250];
        foreach (var animal in lacking)
        {
            GlobalEvents.Fire(EventConstants.TrophyRoad.CLAIM, stop with { reward = new ExperienceItem(animal, 40) });
            game.WaitFor("You don't have that character yet.", 5);
            // Lets the first message leave the screen, or the wait for the second character could
            // be met by it.
            game.Wait(3.5);
        }

        Assert.DoesNotContain(LobbyProtocol.ClaimTrophyRoad, sent);
    });
}
