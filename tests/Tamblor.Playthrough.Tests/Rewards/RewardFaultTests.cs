/*
 * Feeds the reward view broken or empty input through global events and checks that the player can
 * still get on. The tests run headless, boot to the lobby, fire a reward event and then tap the
 * stage or the skip button while reading the view's active screen. Faults that need preparing,
 * such as an expected log entry or a mocked server answer, are set up before the event that meets
 * them.
 */
using Tamblor.Client.Events;
using Tamblor.Client.Lobby;
using Tamblor.Client.Rewards;
using Tamblor.Common.Network;
using ItemType = Tamblor.Common.Items.ItemType;

namespace Tamblor.Playthrough.Tests;

/// <summary>Nothing that a server or a feature does wrong may keep the player on the reward view.</summary>
public sealed class RewardFaultTests
{
    [Fact]
    public Task A_wait_that_no_answer_ends_lets_a_tap_out_after_fifty_seconds() => Scenario.Run(() =>
    {
        using var game = GameDriver.Headless();
        game.BootToLobby();
        var view = LobbyScene.Find<VARNELRewardScreenView>();

        GlobalEvents.Fire(EventConstants.Reward.PRESHOW, true);
        game.Wait(10);
        game.Click("reward-stage");
        game.Wait(0.5);
        Assert.True(view.IsOpen, "A tap ended the wait too soon");
        // With the 10.5 seconds already gone, this full wait puts the second tap safely past
        // PreShowSeconds, while the first one came well before it and had to do nothing.
        game.Wait(VARNELRewardScreenView.PreShowSeconds);
        game.Click("reward-stage");
        game.WaitUntil(() => !view.IsOpen, 2, "the view to close");

        // An answer with nothing in it ends the wait as well.
        GlobalEvents.Fire(EventConstants.Reward.PRESHOW, true);
        game.Wait(0.5);
        GlobalEvents.Fire(EventConstants.Reward.SHOW, new List<Item>());
        // No tap is given here: the empty list has to close the view by itself.
        game.WaitUntil(() => !view.IsOpen, 2, "the view to close on an empty list");
    });

    [Fact]
    public Task An_item_that_no_screen_can_show_is_passed_over_without_a_skip_and_waits_for_it_with_one() => Scenario.Run(() =>
    {
        using var game = GameDriver.Headless();
        game.BootToLobby();
        var view = LobbyScene.Find<VARNELRewardScreenView>();
        // Announced ahead of the event, since the entry is written while the list is being
        // presented.
        game.Log.Expect("CANNOT HANDLE ITEM OF TYPE NONE");

        GlobalEvents.Fire<List<Item>>(EventConstants.Reward.SHOW, [new Item(ItemType.None, 1)]);
        game.WaitUntil(() => !view.IsOpen, 2, "the view to close");

        // With the skip button shown the presentation stands where it stopped, and the skip leads on.
        GlobalEvents.Fire<List<Item>>(EventConstants.Reward.SHOW, [Item.Coins(10), new Item(ItemType.None, 1)]);
        game.Wait(1);
        Assert.True(view.IsOpen);
        // Lists are presented from the last item, so the unknown one comes first and leaves no
        // active screen, with the coins still to come.
        Assert.Null(view.GetActive());
        game.Click("reward-skip");
        game.WaitUntil(() => view.GetActive() is SummaryScreen, 2, "the summary");
    });

    [Fact]
    public Task A_box_whose_pool_gives_no_card_to_start_from_starts_from_its_own() => Scenario.Run(() =>
    {
        using var game = GameDriver.Headless();
        game.BootToLobby();
        var view = LobbyScene.Find<VARNELRewardScreenView>();
        // The answer must be in place before the box is shown. It knows the pool but lists no
        // cards for it, which leaves the wheel without decoys to begin with.
        LobbyConnection.Mock(LobbyProtocol.BoxDropVisualConfig, new BoxDropPoolVisualDAO(new() { ["box-rare"] = [] }));

        GlobalEvents.Fire<List<Item>>(EventConstants.Reward.SHOW, [ChestItem.RareChest(1, Item.Coins(40), Item.Gems(2))]);
        game.Click("reward-stage");
        game.WaitUntil(() => view.SpinRewardScreen.CurrentState == SpinRewardScreen.State.DoneSpinning, 8, "a landing");
        // The two cards match the coins and gems that the box itself holds.
        Assert.Equal(2, view.SpinRewardScreen.Cards.Count);
    });

    /// <summary>
    /// The first key has a pool name, so the title shows Mega Box; the second has none, so the key
    /// itself must appear unchanged.
    /// </summary>
    [Theory]
    [InlineData("box-mega", "Mega Box")]
    [InlineData("wheel-without-a-name", "wheel-without-a-name")]
    public Task A_wheel_is_titled_by_its_pool_s_name_or_by_the_key_itself_when_the_pool_has_none(string key, string shown) =>
        Scenario.Run(() =>
        {
            using var game = GameDriver.Headless();
            game.BootToLobby();
            var view = LobbyScene.Find<VARNELRewardScreenView>();

            GlobalEvents.Fire(EventConstants.Reward.SHOW_SPINNER, new SpinnerReward([Item.Coins(5)], [], key));
            game.Wait(1);
            game.Click("reward-stage");
            game.WaitUntil(() => view.SpinRewardScreen.IsShown, 2, "the wheel");
            Assert.Contains(shown, view.SpinRewardScreen.poolNameText.Text, StringComparison.OrdinalIgnoreCase);
            // Markup that marks up the name must not be shown to the player as plain text.
            Assert.DoesNotContain("<ls>", view.SpinRewardScreen.poolNameText.Text, StringComparison.Ordinal);
        });
}
