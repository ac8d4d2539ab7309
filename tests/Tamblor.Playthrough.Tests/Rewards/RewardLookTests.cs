/*
 * Walks the lobby's reward screens in a window of each listed size and photographs every stage,
 * checking a few texts and counts on the way. A prepared chest message opens the box, and taps
 * lead from it through the wheel and the character screen to the summary. After that, rewards are
 * shown by firing the show event directly: first one at a time, then as one long list. The
 * experience picker comes last. Each part waits for the reward view to close before the next
 * begins, since all of them share that view.
 */
using System.Globalization;
using Tamblor.Client.Collection;
using Tamblor.Client.Events;
using Tamblor.Client.Lobby;
using Tamblor.Client.Rewards;
using Tamblor.Common.Data;
using Tamblor.Common.Network;

namespace Tamblor.Playthrough.Tests;

public sealed class RewardLookTests
{
    [Theory]
    [MemberData(nameof(WindowSizes.Looks), MemberType = typeof(WindowSizes))]
    public Task A_box_opens_on_the_wheel_and_ends_in_the_summary_in_any_window(int width, int height) => Scenario.Run(() =>
    {
        using var game = GameDriver.InWindow(width, height);
        game.BootToLobby();
        var me = LobbyScene.Me;
        var newcomer = me.AnimalData.Values.First(data => !data.isOwned).animal;
        // The salvaged duplicate at the end is worth 25 star points, and the same 25 are added to
        // the session by hand below, so the two numbers must change together.
        var chest = ChestItem.ZephorChest(1, Item.Coins(120), Item.Gems(6), Item.Experience(me.Animal, 40), Item.Animal(newcomer, 2),
            Item.SalvagedAnimal(me.Animal, 1, 1, 25));
        // No click on the free chest follows, so this message alone has to bring up the box.
        LobbyConnection.Mock(LobbyProtocol.ClaimFreeChest, new FreeChestDAO(true) { Chest = chest });

        // A haul arrives in the balance before it is shown, and the star-point counter counts its salvages up to it again.
        me.AddSingleItem(Item.StarPoints(25));
        var view = LobbyScene.Find<VARNELRewardScreenView>();
        // Counted before the wheel opens and with inactive objects included, so that the
        // comparison after the summary shows how many tiles the flow itself created.
        var made = Scene.FindAll<SummaryElement>(includeInactive: true).Count;

        Shoot("box", 1.2);
        game.Click("reward-stage");
        Shoot("box-open", 0.25);
        game.WaitUntil(() => view.GetActive() is SpinRewardScreen, 5, "the wheel");
        Shoot("wheel-spinning", 0.8);

        // The configuration's chances are percentages, and the line states their sum as it stands.
        var odds = me.BoxPopupConfig.boxes[view.SpinRewardScreen.CurrentReward!.dropId].chances;
        var character = odds.Where(pair => pair.Key.StartsWith("animal-", StringComparison.Ordinal)).Sum(pair => pair.Value);
        // A sum above 1 tells percentages from fractions, which could not add up to more than 1.
        // The invariant culture keeps a decimal point in the expected text, and the visible texts
        // serve as the failure message.
        Assert.True(character > 1 && Widgets.ShowsText(string.Create(CultureInfo.InvariantCulture, $"{character}% chance")),
            string.Join(" | ", Widgets.VisibleTexts()));
        game.WaitUntil(() => view.SpinRewardScreen.CurrentState == SpinRewardScreen.State.DoneSpinning, 5, "a landing");
        Shoot("wheel-landed", 0.4);
        TapUntil(() => view.GetActive() is AnimalRewardScreen);
        Shoot("character", 2.6);
        TapUntil(() => view.GetActive() is AnimalRewardScreen { CurrentState: AnimalRewardScreen.State.Salvaging });
        Shoot("duplicate", 0.5);
        TapUntil(() => view.GetActive() is SummaryScreen);
        Shoot("summary", 1.8);

        // The wheel's cards and the summary's tiles were made with the lobby, but for the salvaged character's tile, whose pool
        // is made when it is first asked for.
        Assert.Equal(made + 1, Scene.FindAll<SummaryElement>(includeInactive: true).Count);
        game.Click("reward-continue");
        game.WaitUntil(() => !view.IsOpen, 3, "the view to close");
        Shoot("back", 0.5);

        // The screens of single rewards, and a summary too long for one screen.
        (string Name, Item Item)[] singles =
        [
            ("coins", Item.Coins(120)), ("experience", Item.Experience(me.Animal, 40)),
            ("experience-rarez", Item.Experience(Animal.Rarez, 40)), ("emoji", new EmojiItem(1012)),
            ("emoji-pack", new EmojiPackItem(1013)), ("feature", Item.Feature(Feature.DailyRewards)),
            ("cosmetic", new CosmeticSetItem(199)), ("cosmetic-part", new CosmeticItem(CosmeticType.Hat, 199)),
            ("rune", new RuneItem(new Rune(me.Animal, 5))), ("rune-salvaged", new SalvagedRuneItem(new Rune(me.Animal, 5), 30)),
        ];
        foreach (var (name, item) in singles)
        {
            // As with the chest, the star points of a salvaged rune must be in the balance before
            // its screen counts them up.
            if (item is SalvagedRuneItem salvaged)
            {
                me.AddSingleItem(Item.StarPoints((ushort)salvaged.dadevOzoruReward));
            }

            GlobalEvents.Fire<List<Item>>(EventConstants.Reward.SHOW, [item]);
            // A pack is first shown closed, so it takes one more picture and one more tap than the
            // other rewards.
            if (item is EmojiPackItem)
            {
                Shoot(name + "-closed", 0.8);
                game.Click("reward-stage");
            }

            Shoot(name, 1.4);
            // The tap starts the charging, and the short wait catches it midway; TapUntil then
            // finishes the screen.
            if (item is SalvagedRuneItem)
            {
                game.Click("reward-stage");
                Shoot(name + "-charging", 0.45);
            }

            TapUntil(() => !view.IsOpen);
        }

        // The ten single rewards, the chest's contents, the chest itself and five more items go
        // out as one list. The skip button is pressed next, to get to the summary without tapping
        // through each screen.
        GlobalEvents.Fire<List<Item>>(EventConstants.Reward.SHOW, [.. singles.Select(single => single.Item), .. chest.contents, chest,
            Item.Gems(30), Item.TokenDoublers(100), Item.StarPoints(15), Item.Coins(500), Item.Tokens(20)]);
        game.Click("reward-skip");
        Shoot("summary-long", 2.5);
        game.Click("reward-continue");
        game.Click("reward-continue");
        game.WaitUntil(() => !view.IsOpen, 3, "the view to close");

        // Stays null until the picker calls back, which is how the wait below knows that a choice
        // was made.
        Animal? picked = null;
        GlobalEvents.Fire(EventConstants.ExperiencePicker.PICK, new ExperiencePickData(animal => picked = animal, 30));
        Shoot("experience-picker", 1);
        var picker = LobbyScene.Find<ExperiencePickerView>();
        // A card of the picker is the character's face and stars alone: rank and kind belong to the roster and the profile.
        Assert.All(picker.Shown, card => Assert.Null(card.SceneObject.GetInChildren<RankBar>()));
        game.Click(picker.Shown.Last().SceneObject);
        game.WaitUntil(() => picked is not null && !picker.IsOpen, 3, "the pick");
        GlobalEvents.Fire(EventConstants.Reward.PRESHOW, false);

        // Tests the condition before each tap, so a state already reached costs no tap. Forty taps
        // at 0.4 seconds give a screen about 16 seconds before the test fails.
        void TapUntil(Func<bool> reached)
        {
            for (var taps = 0; !reached(); taps++)
            {
                Assert.True(taps < 40, "Tapping led nowhere");
                game.Click("reward-stage");
                game.Wait(0.4);
            }
        }

        // Waits first, so that the animation has reached the wanted moment. The width in the name
        // keeps the sizes apart: "box" at 1280 becomes reward-box-1280.
        void Shoot(string screen, double wait)
        {
            game.Wait(wait);
            game.Screenshot($"reward-{screen}-{width}");
        }
    });
}
