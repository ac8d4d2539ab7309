/*
 * Plays the season pass in a windowed game by clicks and drags, and checks what the view shows
 * against what the session holds. Each test runs inside Scenario.Run with its own GameDriver,
 * boots to the lobby, and only then looks up the views and the session, which exist from that
 * point on. A press is followed by a wait on the state it should lead to, so the steps depend on
 * their order. The first test claims a free reward, the second buys the pass and carries it over a
 * server restart, and the third hands the view a made-up pass to tell tier ids from places.
 */
using Tamblor.Client.Foundation;
using Tamblor.Client.Lobby;
using Tamblor.Client.Rewards;
using Tamblor.Client.UI;

namespace Tamblor.Playthrough.Tests;

public sealed class PassTests
{
    /// <summary>
    /// Seconds allowed for the client to come back after the server is killed; waits inside a
    /// running lobby get 10 at the most.
    /// </summary>
    private const double Patience = 60;

    [Theory]
    [MemberData(nameof(WindowSizes.Looks), MemberType = typeof(WindowSizes))]
    public Task A_free_tier_is_claimed_by_a_click_unboxed_and_kept(int width, int height) => Scenario.Run(() =>
    {
        using var game = GameDriver.InWindow(width, height);
        game.BootToLobby();
        var session = UserSession.GetCurrent();
        var view = LobbyScene.Find<VARNELZephorPassView>();
        var rewards = LobbyScene.Find<VARNELRewardScreenView>();

        game.Click("season-pass");
        game.WaitUntil(() => view.IsOpen, 5, "the pass");
        game.Wait(0.7);
        game.Screenshot($"pass-{width}");
        // Elements is keyed by a tier's id, not by its place in the ladder. For the first tier of
        // this pass both are 0.
        var first = view.Elements[0];
        // The account must start with this tier unclaimed, or the click further down would claim
        // nothing.
        Assert.False(first.Data.hasClaimedFree);

        // The ladder runs to the right under a drag; the first reward left behind is a jump away, and the jump brings it back.
        Assert.False(view.leftResetButton.SceneObject.ActiveInHierarchy || view.rightResetButton.SceneObject.ActiveInHierarchy);
        var middle = Widgets.CentreOf(view.scrollRect.SceneObject);
        // The reach goes to both sides of the centre, so one drag covers 0.8 of the viewport and
        // both its ends stay inside: in a viewport 1000 wide it runs from +400 to -400.
        var reach = view.scrollRect.Viewport.WorldRect.Width * 0.4f;
        for (var drags = 0; drags < 2; drags++)
        {
            game.Drag(middle + new Vector2(reach, 0), middle - new Vector2(reach, 0));
        }

        // The position is read only after the ladder has had a second to come to rest.
        game.Wait(1);
        Assert.True(view.scrollRect.HorizontalNormalizedPosition > 0.1f, "The drag did not move the ladder");
        Assert.True(view.leftResetButton.SceneObject.ActiveInHierarchy, "No way back to the first reward");
        Assert.False(view.rightResetButton.SceneObject.ActiveInHierarchy);
        Assert.False(first.SceneObject.ActiveInHierarchy, "The first tier is kept out of sight");
        // The jump button wears the picture of the free reward it leads back to, so the two
        // sprites must share a name.
        Assert.Equal(first.Data.tierData.freeReward.GetSprite()!.Name, view.leftResetImage.Sprite!.Name);
        game.Screenshot($"pass-dragged-{width}");
        game.Click(view.leftResetButton.SceneObject);
        game.Wait(1);
        Assert.Equal(0, view.scrollRect.HorizontalNormalizedPosition, 0.01f);
        Assert.False(view.leftResetButton.SceneObject.ActiveInHierarchy);

        // A tap on the pass's best reward brings its tier into sight, and back again with the jump.
        var best = view.infoText.Highlighted!.Value.Tier;
        game.Click(view.infoText.button.SceneObject);
        game.Wait(1);
        // Highlighted gives the tier by its place, which GetScrollPosition takes as it is; the row
        // has to be looked up by the id found at that place.
        Assert.Equal(view.GetScrollPosition(best), view.scrollRect.HorizontalNormalizedPosition, 0.01f);
        Assert.True(view.Elements[session.CurrentZephorPass.tiers[best].id].SceneObject.ActiveInHierarchy, "The best reward is out of sight");
        // Back to the start, since the short drag and the claim that follow both need the first
        // tier in sight.
        game.Click(view.leftResetButton.SceneObject);
        game.Wait(1);

        // A claim keeps the ladder where it stood, for the next opening only.
        game.Drag(middle + new Vector2(reach / 4, 0), middle);
        game.Wait(1);
        // The drag was a quarter of the reach, a tenth of the viewport: enough to leave zero, yet
        // short enough that the first tier can still be clicked. This value is compared again
        // after the claim.
        var stood = view.scrollRect.HorizontalNormalizedPosition;
        Assert.True(stood > 0.001f, "The short drag did not move the ladder");
        game.Click(first.FreeRewardButton.SceneObject);
        game.WaitUntil(() => rewards.IsOpen, 10, "the reward");
        // The summary leaves by its own button and the other screens by a tap on the stage. With
        // 0.4 seconds a round, the limit of 60 fails a stuck view after about 24 seconds instead
        // of looping for ever.
        for (var taps = 0; rewards.IsOpen; taps++)
        {
            Assert.True(taps < 60, "Tapping led nowhere");
            game.Click(rewards.GetActive() is SummaryScreen ? "reward-continue" : "reward-stage");
            game.Wait(0.4);
        }

        Assert.True(view.IsOpen, "The pass closed under the reward");
        Assert.Contains((ushort)0, session.CurrentProgress.claimedFreeTiers);
        // The row is fetched again rather than read from the variable above, because showing a
        // pass can replace its rows.
        Assert.True(view.Elements[0].Data.hasClaimedFree);
        game.Screenshot($"pass-claimed-{width}");

        // Claimed is claimed: a second tap asks nothing of the server.
        game.Click(view.Elements[0].FreeRewardButton.SceneObject);
        game.Wait(1);
        Assert.False(rewards.IsOpen);

        // The pass comes back from the reward where it stood; the opening after goes to the tier reached again.
        Assert.Equal(stood, view.scrollRect.HorizontalNormalizedPosition, 0.001f);
        game.Click("back");
        game.WaitUntil(() => !view.IsOpen, 5, "the pass to close");
        game.Click("season-pass");
        game.WaitUntil(() => view.IsOpen, 5, "the pass");
        game.Wait(0.5);
        // The tier reached lies at the start for this account. The kept place was above 0.001, so
        // a ladder that still stood there would fail this check.
        Assert.Equal(0, view.scrollRect.HorizontalNormalizedPosition, 0.001f);
    });

    /// <summary>
    /// One long purchase story: gems, the bundle, a paid reward, one more tier, then a restart that
    /// must bring all of it back. Later steps build on the balance and tier left by earlier ones.
    /// </summary>
    [Theory]
    [MemberData(nameof(WindowSizes.Looks), MemberType = typeof(WindowSizes))]
    public Task The_pass_is_bought_with_its_tiers_its_paid_track_claimed_and_a_tier_bought_by_clicks_and_all_kept(int width, int height) =>
        Scenario.Run(() =>
        {
            const ushort Gems = 1000;
            using var game = GameDriver.InWindow(width, height);
            game.BootToLobby(("Environment", "dev"));
            LobbyConnection.Send(PacketFactory.DebugPackets.AddItem(Item.Gems(Gems)));
            // Gives the server time to take in the packet before it is killed; the gems are looked
            // for only in the session that follows the restart.
            game.Wait(1);
            game.KillServer();
            game.Click("OK", Patience);
            // The balance must exceed the gift, so the account needs gems of its own: 50 and 1000
            // make 1050 and pass, while exactly 1000 would wait until the time runs out.
            game.WaitUntil(() => GameDriver.IsInLobby && UserSession.GetCurrent().Gems > Gems, Patience, "the gems after a restart");
            // Taken after the restart, because coming back to the lobby brings a new session and
            // an older reference would no longer follow the game.
            var session = UserSession.GetCurrent();
            var pass = session.CurrentZephorPass;
            var gems = session.Gems;

            game.Click("season-pass");
            var view = LobbyScene.Find<VARNELZephorPassView>();
            game.WaitUntil(() => view.IsOpen, 5, "the pass");
            game.Click("zephorpass-buy");
            var buy = LobbyScene.Find<VARNELBuyZephorPassView>();
            game.WaitUntil(() => buy.IsOpen, 5, "the purchase popup");
            game.Wait(0.7);
            game.Screenshot($"pass-buy-{width}");
            game.Click("zephorpass-buy-bundle");
            game.WaitUntil(() => session.ZephorPasses.Contains(pass.id), 10, "the pass");
            // The bundle must be priced in virtual currency; a price of another kind fails at this
            // cast.
            var bundle = ((VirtualPrice)pass.bundlePrice).amount;
            Assert.Equal(gems - bundle, session.Gems);
            // The bundle's advance stops at the last place. Advancing 10 in a pass of 30 tiers
            // gives 10, and in a pass of 5 tiers gives 4. This counts from place 0, where the
            // account stands before buying.
            Assert.Equal(Math.Min(pass.bundleTierAdvance, pass.tiers.Length - 1), session.CurrentProgress.currentTier);
            game.Wait(1);

            var rewards = LobbyScene.Find<VARNELRewardScreenView>();
            game.Click(view.Elements[0].PaidRewardButton.SceneObject);
            game.WaitUntil(() => rewards.IsOpen, 10, "the paid reward");
            for (var taps = 0; rewards.IsOpen; taps++)
            {
                Assert.True(taps < 60, "Tapping led nowhere");
                game.Click(rewards.GetActive() is SummaryScreen ? "reward-continue" : "reward-stage");
                game.Wait(0.4);
            }

            Assert.Contains((ushort)0, session.CurrentProgress.claimedPaidTiers);
            // Kept from before the upgrade. The checks below use the place after it, so the bundle
            // must not have reached the last tier.
            var tier = session.CurrentProgress.currentTier;
            // The tier's price asks as the press goes down, even one held longer than a click.
            game.Reach(game.Named("zephorpass-upgrade"));
            game.Hold(MouseButton.Left, 2.5);
            var dialog = LobbyScene.Find<ChoiceDialogView>();
            game.WaitUntil(() => dialog.IsOpen, 5, "the question");
            game.Screenshot($"pass-upgrade-{width}");
            // The confirming choice is found by its position as the first child of the dialog, so
            // reordering the choices would break this step.
            game.Click(dialog.content.GetChild(0).SceneObject);
            game.WaitUntil(() => session.CurrentProgress.currentTier == tier + 1, 10, "the tier");
            game.Wait(1);
            // The label runs one ahead of the place reached: from place 10 the purchase leads to
            // 11, and the text reads 12.
            Assert.Equal($"{tier + 2}", view.nextTierText.Text);
            game.Screenshot($"pass-owned-{width}");

            // Opened again, the ladder stands at the tier reached, with the keys counter under it.
            game.Click("back");
            game.WaitUntil(() => !view.IsOpen, 5, "the pass to close");
            game.Click("season-pass");
            game.WaitUntil(() => view.IsOpen, 5, "the pass");
            game.Wait(0.7);
            Assert.True(view.Elements[pass.tiers[tier + 1].id].SceneObject.ActiveInHierarchy, "The tier reached is out of sight");
            Assert.True(view.counterRect.SceneObject.ActiveInHierarchy);
            game.Screenshot($"pass-reached-{width}");

            game.KillServer();
            game.Click("OK", Patience);
            // Being in the lobby is not enough, as that can still be the state before the restart;
            // a different session shows that the client has really come back.
            game.WaitUntil(() => GameDriver.IsInLobby && UserSession.GetCurrent() != session, Patience);
            var again = UserSession.GetCurrent();
            Assert.Contains(pass.id, again.ZephorPasses);
            // The old session still holds its last tier and balance, which serve as the expected
            // values for the new one.
            Assert.Equal((tier + 1, session.Gems), (again.CurrentProgress.currentTier, again.Gems));
            Assert.Contains((ushort)0, again.CurrentProgress.claimedPaidTiers);
        });

    [Fact]
    public Task The_battle_pass_offers_itself_from_its_badge_shows_its_end_reward_as_a_ladder_button_and_dresses_rows_by_place() =>
        Scenario.Run(() =>
        {
            using var game = GameDriver.InWindow(1280, 720);
            game.BootToLobby();
            var session = UserSession.GetCurrent();
            var view = LobbyScene.Find<VARNELZephorPassView>();
            game.Click("season-pass");
            game.WaitUntil(() => view.IsOpen, 5, "the pass");
            game.Wait(0.7);
            game.Screenshot("pass-battle");
            Assert.Equal("Battle Pass", view.Name);
            Assert.All(view.zephorpassSpriteSwitchers, switcher => Assert.Equal("icon-pass", switcher.image.Sprite!.Name));
            Assert.True(view.endRewardButton.SceneObject.ActiveInHierarchy, "The end reward is hidden while it cannot be claimed");
            // The button must hold the pass's own end reward, not just any picture of a box.
            Assert.Equal(session.CurrentZephorPass.endReward, view.endRewardButton.CurrentItem);

            // A pass whose tiers' ids are not their places: its looks are worn by the characters named for the places.
            var pass = new ZephorPassData
            {
                id = session.CurrentZephorPass.id,
                tiers = [new(10, 0, Item.Coins(10), Item.Coins(20)), new(11, 20, Item.Coins(30), Item.Coins(40))],
                animalOnRendersFreeTier = new() { [0] = Animal.Kong, [10] = Animal.Dovuv },
                animalOnRendersPaidTier = new() { [1] = Animal.Kong },
                endReward = ChestItem.MegaChest(1),
                endRequiredTokens = 10,
            };
            // The progress carries the made-up pass's id, so the status below is worked out for a
            // matching pair.
            var progress = new ZephorPassProgressData { id = pass.id, keys = 30 };
            view.Display(pass, progress, ZephorPassStatus.CalculateStatus(pass, progress, owned: false), session, viewingCurrent: true);
            view.UpdateElements();

            // The rows of the season shown before are gone the moment another is shown, not at the end of the frame.
            Assert.Equal(pass.tiers.Length, view.elementParent.Children.Length);
            // Looks go by place. Id 10 stands at place 0 and takes Kong from key 0; the Dovuv
            // under key 10 would appear if ids were used. Id 11 stands at place 1 and takes its
            // paid Kong from key 1.
            Assert.Equal(
                (Animal.Kong, Animal.None, Animal.None, Animal.Kong),
                (view.Elements[10].Data.freeAnimalOnRenders, view.Elements[10].Data.paidAnimalOnRenders,
                    view.Elements[11].Data.freeAnimalOnRenders, view.Elements[11].Data.paidAnimalOnRenders));
            Assert.True(view.endRewardButton.infoButton.SceneObject.ActiveSelf, "A box that cannot be claimed yet hides what it holds");

            var buy = LobbyScene.Find<VARNELBuyZephorPassView>();
            // The made-up pass is shown as not owned, and its badge leads to the purchase popup.
            game.Click("zephorpass-badge");
            game.WaitUntil(() => buy.IsOpen, 5, "the purchase popup from the badge");
        });
}
