using Tamblor.Client.Events;
using Tamblor.Client.Lobby;
using Tamblor.Client.Rewards;
using Tamblor.Common.Data;
using Tamblor.Common.Economy;

namespace Tamblor.Playthrough.Tests;

public sealed class RewardKindsTests
{
    [Fact]
    public Task Every_kind_that_a_box_or_the_road_gives_is_shown_alone_and_in_a_summary() => Scenario.Run(() =>
    {
        using var game = GameDriver.Headless();
        game.BootToLobby();
        var me = LobbyScene.Me;
        var view = LobbyScene.Find<VARNELRewardScreenView>();
        var newcomer = me.AnimalData.Values.First(data => !data.isOwned).animal;
        Item[] kinds =
        [
            Item.Coins(120), Item.Gems(7), Item.Tokens(40), Item.TokenDoublers(200), Item.StarPoints(25),
            Item.Experience(me.Animal, 30), Item.Animal(newcomer, 2), Item.SalvagedAnimal(me.Animal, 1, 1, 20),
            Item.SalvagedAnimal(me.Animal, 1, 3, 20), new EmojiItem(1012), new EmojiPackItem(1013), Item.Feature(Feature.DailyRewards),
            ChestItem.RareChest(1, Item.Coins(40), Item.Gems(1)), new CosmeticSetItem(199), new CosmeticItem(CosmeticType.Hat, 199),
            new RuneItem(new Rune(me.Animal, 5)),
        ];

        foreach (var item in kinds)
        {
            Present([item]);
        }

        var all = new List<Item>(kinds);
        Present(all);
        Assert.Empty(all);

        void Present(List<Item> items)
        {
            var tiles = VARNELRewardScreenViewModule.GetAllSummaryItems(items).Count(item => item.type != ItemType.Chest);
            GlobalEvents.Fire(EventConstants.Reward.SHOW, items);
            for (var taps = 0; view.IsOpen; taps++)
            {
                Assert.True(taps < 80, $"Tapping led nowhere from {view.GetActive()}");
                if (view.GetActive() is SummaryScreen summary)
                {
                    Assert.Equal(tiles, summary.Elements.Count);
                    game.Click("reward-continue");
                }
                else
                {
                    game.Click("reward-stage");
                }

                game.Wait(0.4);
            }
        }
    });
}
