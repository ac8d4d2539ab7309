/*
 * Plays the free chest against the lobby server and checks what the player sees and keeps. One
 * test steps frame by frame in a window and records the coin and gem counters, to show that they
 * climb to the session's balance and stop there. The other runs headless: it opens the chest,
 * gives experience claimed on the trophy road to a chosen character, then kills the server and
 * compares the session after a new login with the old one.
 */
using System.Globalization;
using Tamblor.Client.Collection;
using Tamblor.Client.Events;
using Tamblor.Client.Lobby;
using Tamblor.Client.Rewards;
using Tamblor.Common.Data;
using ItemType = Tamblor.Common.Items.ItemType;

namespace Tamblor.Playthrough.Tests;

public sealed class RewardPlaythroughTests
{
    /// <summary>
    /// The limit in seconds for waits that span a lost connection and a new login.
    /// </summary>
    private const double Patience = 60;

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public Task A_box_s_coins_and_gems_count_up_to_the_balance_on_the_wheel_and_never_past_it(int width, int height) =>
        Scenario.Run(() =>
        {
            using var game = GameDriver.InWindow(width, height);
            game.BootToLobby();
            var session = UserSession.GetCurrent();
            var view = LobbyScene.Find<VARNELRewardScreenView>();
            var (coins, gems) = (view.FlyResource.coinsElement.resourceText, view.FlyResource.gemsElement.resourceText);
            var (shownCoins, shownGems) = (new List<int>(), new List<int>());
            var photographed = false;

            // The server may tell the session of the box before or after the box is shown; the counters come out the same.
            game.Click("free-chest");
            // The view is not open yet right after the click, so the first 20 frames run
            // regardless; without them the loop could end before the box appears.
            for (var frames = 0; frames < 20 || view.IsOpen; frames++)
            {
                Assert.True(frames < 5000, "The box never closed");
                game.Step();
                // This parse accepts only a plain integer, so a counter showing a group separator
                // such as "1,200" would fail the test here.
                shownCoins.Add(int.Parse(coins.Text, CultureInfo.InvariantCulture));
                shownGems.Add(int.Parse(gems.Text, CultureInfo.InvariantCulture));
                // Takes one picture only, at the first frame where the wheel is up and the coin
                // counter equals the balance.
                if (!photographed && view.GetActive() is SpinRewardScreen && shownCoins[^1] == session.Coins)
                {
                    game.Screenshot($"rewards-box-counted-{width}");
                    photographed = true;
                }

                // Taps on frames 29, 59, 89 and so on, which leaves 30 frames between taps for the
                // counters to run.
                if (frames % 30 == 29)
                {
                    // The summary is left by its own button; every other screen advances by a tap
                    // on the stage.
                    game.Click(view.GetActive() is SummaryScreen ? "reward-continue" : "reward-stage");
                }
            }

            Assert.True(photographed, "The coins never reached the balance on the wheel");
            // A minimum below the final balance proves that the counter started lower, and a
            // maximum equal to it proves that it arrived without overshooting. Gems are held only
            // to the maximum, which also holds for a box without gems.
            Assert.True(shownCoins.Min() < session.Coins, "The coins did not count up");
            Assert.Equal(session.Coins, shownCoins.Max());
            Assert.Equal(session.Gems, shownGems.Max());
        });

    [Fact]
    public Task A_new_player_unboxes_the_free_chest_picks_who_gets_the_road_s_experience_and_keeps_both() => Scenario.Run(() =>
    {
        using var game = GameDriver.Headless();
        game.BootToLobby();
        var session = UserSession.GetCurrent();
        // Taken before the chest is claimed, so that the later sums can be checked as old balance
        // plus contents.
        var (coins, gems, starPoints) = (session.Coins, session.Gems, session.DadevOzoru);
        var view = LobbyScene.Find<VARNELRewardScreenView>();
        ChestItem? chest = null;
        // Keeps the first chest shown and ignores later events, such as the experience from the
        // road. It must subscribe before the click, or the chest could be missed.
        GlobalEvents.Sub<List<Item>>(EventConstants.Reward.SHOW, items => chest ??= items.OfType<ChestItem>().FirstOrDefault());

        game.Click("free-chest");
        game.WaitUntil(() => view.GetActive() is ChestRewardScreen, 10, "the box");
        TapUntil(() => view.GetActive() is SummaryScreen);
        Assert.Equal(chest!.contents.Length, view.Summary.Elements.Count);
        // The first press may only complete the tiles that are still popping in.
        for (var presses = 0; view.IsOpen; presses++)
        {
            Assert.True(presses < 3, "The summary stays");
            game.Click("reward-continue");
            game.Wait(0.3);
        }

        Assert.Equal(coins + Sum(ItemType.Coins), session.Coins);
        Assert.Equal(gems + Sum(ItemType.Gems), session.Gems);
        // Star points come from salvaged duplicates here, so their rewards are added up instead of
        // a quantity by type.
        Assert.Equal(starPoints + chest.contents.OfType<SalvagedAnimalItem>().Sum(item => (int)item.dadevOzoruReward), session.DadevOzoru);

        // Someone other than the selected character, so the experience can only land there if the
        // picker's choice was followed.
        var picked = session.AnimalData.Values.First(data => data.isOwned && data.animal != session.Animal).animal;
        var experience = session.AnimalData[picked].experience;
        game.Click("trophy-road");
        var road = LobbyScene.Find<VARNELTrophyRoadView>();
        game.WaitUntil(() => road.IsOpen, 5, "the road");
        game.Click(road.Elements.First(element => element.CanClaim).claimButton.SceneObject);
        var picker = LobbyScene.Find<ExperiencePickerView>();
        game.WaitUntil(() => picker.IsOpen, 5, "the picker");
        // Only owned, enabled characters below the top level are offered, from the lowest rarity up.
        var catalog = session.Domain<AnimalCatalogDomain>();
        Assert.Equal(
            session.AnimalData.Values
                .Where(data => data.isOwned && !data.IsMaxLevel && catalog.GetStatus(data.animal) == AnimalStatus.Enabled)
                .Select(data => data.animal).Order(),
            picker.Shown.Select(element => element.Data.animal).Order());
        // The sibling index gives the order on screen. Sorting the rarities must change nothing,
        // while cards of equal rarity may stand in any order among themselves.
        var inPlace = picker.Shown.OrderBy(element => element.SceneObject.Transform.SiblingIndex).Select(element => element.Rarity);
        Assert.Equal(inPlace.Order(), inPlace);
        game.Click(picker.Shown.Single(element => element.Data.animal == picked).SceneObject);
        game.WaitUntil(() => view.GetActive() is ExperienceRewardScreen, 10, "the experience");
        TapUntil(() => !view.IsOpen);
        // The amount is measured, not assumed, and is compared again after the login.
        var gained = session.AnimalData[picked].experience - experience;
        Assert.True(gained > 0, "The picked character got nothing");

        game.KillServer();
        game.Click("OK", Patience);
        // Being in the lobby is not enough, as the old one may still be up; a different session
        // object shows that a login took place.
        game.WaitUntil(() => GameDriver.IsInLobby && UserSession.GetCurrent() != session, Patience);
        var again = UserSession.GetCurrent();
        // The balances must match the old session's, and the last value says that the free chest
        // stays spent.
        Assert.Equal((session.Coins, session.Gems, session.DadevOzoru, 0), (again.Coins, again.Gems, again.DadevOzoru,
            (int)again.FreeChests));
        Assert.Equal(experience + gained, again.AnimalData[picked].experience);
        Assert.Contains((ushort)0, again.Domain<LeagueProgressDomain>().ClaimedTiers);

        // Nothing is left to claim: the chest asks for tokens, and the road has nothing to offer.
        game.Click("free-chest");
        game.WaitFor($"Earn {UserSession.TokensPerFreeChest - again.FreeChestsKeyProgression} more tokens in matches to open a free box!",
            5);
        game.Click("trophy-road");
        var roadAgain = LobbyScene.Find<VARNELTrophyRoadView>();
        game.WaitUntil(() => roadAgain.IsOpen, 5, "the road");
        Assert.DoesNotContain(roadAgain.Elements, element => element.CanClaim);

        // Reads the captured chest, so it may be called only after the show event has set it. It
        // adds quantities because one type can occur more than once in a box.
        int Sum(ItemType type) => chest.contents.Where(item => item.type == type).Sum(item => item.quantity);

        // Stops before tapping once the condition holds, and gives up after 60 taps, about 30
        // seconds.
        void TapUntil(Func<bool> reached)
        {
            for (var taps = 0; !reached(); taps++)
            {
                Assert.True(taps < 60, "Tapping led nowhere");
                game.Click("reward-stage");
                game.Wait(0.5);
            }
        }
    });
}
