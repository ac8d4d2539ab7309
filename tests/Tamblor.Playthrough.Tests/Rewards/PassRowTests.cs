/*
 * Builds five pass rows outside the pass view, each with its own rewards and claim state, and
 * checks what their buttons send. The rows hang in a small screen registered for the test, and
 * clicks on them come back as events: a claim for a reached free reward, an offer to buy for the
 * paid track. The subscriptions must stand before the first click.
 */
using Tamblor.Client.Events;
using Tamblor.Client.Foundation;
using Tamblor.Client.Rewards;
using Tamblor.Common.Data;
using Tamblor.Content.UI;

using ZephorPassElement = Tamblor.Client.Rewards.ZephorPassElement;

namespace Tamblor.Playthrough.Tests;

public sealed class PassRowTests
{
    [Theory]
    [MemberData(nameof(WindowSizes.Looks), MemberType = typeof(WindowSizes))]
    public Task A_row_claims_what_is_reached_offers_the_pass_for_its_track_and_refuses_the_rest(int width, int height) =>
        Scenario.Run(() =>
        {
            using var game = GameDriver.InWindow(width, height);
            game.BootToLobby();
            var me = LobbyScene.Me;
            AssetCatalog.RegisterTemplate("pass-rows", () =>
                Kit.Screen(CanvasOrder.Popup, Kit.Backdrop(), Kit.Row().Named("ladder").Gap(2 * Kit.Unit).Pin(Align.Center)));
            var ladder = game.Show("pass-rows").Transform.Find("ladder")!.SceneObject;
            ladder.Transform.LocalScale = new Vector3(0.8f);
            ZephorPassTier[] tiers =
            [
                new(0, 0, Item.Coins(100), Item.Animal(Animal.Kong, 2)),
                new(1, 20, ChestItem.StandardMega(), new EmojiItem(1012)),
                new(2, 40, new RandomAnimalItem(Rarity.Epic, 1), Item.Experience(Animal.None, 50)),
                new(3, 60, ChestItem.StandardBig(), Item.RandomRarityAnimal(1)),
                new(4, 80, new RandomCosmeticItem(Rarity.Legendary), new RandomCosmeticItem()),
            ];
            // The row's index sets its state. Row 0 is reached with its free reward taken, row 1
            // is reached with its free reward still to claim, and rows 2 to 4 are not reached. No
            // row has the pass, so the paid side stays closed throughout.
            var rows = tiers.Select((tier, index) =>
            {
                var row = AssetDB.Instantiate<ZephorPassElement>(ZephorPassElement.Template, ladder.Transform);
                row.Display(new ZephorPassElementData(
                    canClaim: index < 2, hasClaimedPaid: false, hasClaimedFree: index == 0, hasZephorPass: false,
                    firstClaimableFree: index == 1, firstClaimablePaid: false, isCurrentSeason: true, tier: (byte)index, season: 1,
                    tierData: tier, freeAnimalOnRenders: Animal.None, paidAnimalOnRenders: Animal.None, userSession: me));
                return row;
            }).ToList();
            // Stays null until a row sends a claim, which lets the test tell silence from a claim
            // for tier 0.
            ZephorPassClaim? claim = null;
            var offers = 0;
            GlobalEvents.Sub<ZephorPassClaim>(EventConstants.ZephorPass.CLAIM, sent => claim = sent);
            GlobalEvents.Sub(EventConstants.ZephorPass.POPUP_BUY_CURRENT, () => offers++);
            game.Wait(1);
            game.Screenshot($"pass-rows-{width}");

            // A look drawn at random flips through the looks of its rarity, with no rarity ground of its own.
            Assert.False(rows[4].FreeRewardButton.rarityGroup.ActiveSelf || rows[4].PaidRewardButton.rarityGroup.ActiveSelf);

            // The two refusals come first, one for a reward already taken and one for a tier not
            // reached. After a valid claim the variable would no longer be null and could not show
            // them.
            game.Click(rows[0].FreeRewardButton.SceneObject);
            game.Click(rows[2].FreeRewardButton.SceneObject);
            Assert.Null(claim);
            game.Click(rows[1].FreeRewardButton.SceneObject);
            // The claim names the track and the tier: not paid, tier 1, taken from the row's
            // index.
            Assert.Equal((false, (byte)1), (claim!.Value.isPaid, claim.Value.tier));
            // Row 1 is reached, but without the pass its paid button offers the purchase. The
            // count of 1 also shows that the clicks on free rewards before it raised no offer.
            game.Click(rows[1].PaidRewardButton.SceneObject);
            Assert.Equal(1, offers);
        });
}
