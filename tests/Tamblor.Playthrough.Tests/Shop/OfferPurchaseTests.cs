/*
 * Buys gem packs, a mega offer set and two special offers by clicks, and checks that double clicks
 * are charged once and that the purchases survive a restart. Two scenarios run in turn on the same
 * data folder: the first spends and writes down the gems it expects, the second boots again and
 * compares. Gems are reckoned alongside from the constants, so a changed price or pack size in the
 * shop has to be changed here too. DoubleClickPrice and ThroughRewards work as a pair, the first
 * handing over the condition that tells the second when rewards have come.
 */
using Tamblor.Client.Events;
using Tamblor.Client.Foundation;
using Tamblor.Client.Shop;
using Tamblor.Client.UI;
using Tamblor.Common.Data;
using static Tamblor.Playthrough.Tests.LobbyScene;
using static Tamblor.Playthrough.Tests.ShopSteps;

namespace Tamblor.Playthrough.Tests;

public sealed class OfferPurchaseTests
{
    /// <summary>
    /// The course of the gems is 60 + 600 + 100 = 760, then 660 after the mega set, and 660 - 400 -
    /// 180 = 80 at the end.
    /// </summary>
    private const int StartingGems = 60;
    private const int Chest = 600;
    private const int Pouch = 100;
    private const int MegaSet = 100;
    private const int Hero = 400;
    private const int Wardrobe = 180;
    private const ushort Frost = 200;
    private const ushort Ember = 201;
    private const ushort HeroEmoji = 1012;

    [Fact]
    public async Task A_mega_offer_set_and_two_kinds_of_special_offer_are_bought_once_by_clicks_and_hold_after_a_restart()
    {
        // Declared outside both scenarios, so the folder outlives the first game and is removed
        // after the second.
        using var folder = new TemporaryFolder();
        var data = folder.Path;
        await Scenario.Run(() =>
        {
            using var game = GameDriver.Headless(data);
            game.BootToLobby();
            var purchases = new List<List<Item>>();
            // The items are copied, so the record stays as it was at the event even if the sender
            // goes on to change its list.
            GlobalEvents.Sub<List<Item>>(EventConstants.Reward.SHOW, items => purchases.Add([.. items]));
            OpenShop(game);
            game.Click("Resources");
            foreach (var pack in (string[])["gems-chest", "gems-pouch"])
            {
                game.Click(pack);
                game.Click("store-sheet-buy");
                ThroughRewards(game);
            }

            var gems = StartingGems + Chest + Pouch;
            Assert.Equal(gems, Me.Gems);

            // A set of the mega offer, clicked twice, is paid for once and then shows as owned.
            game.Click("Offers");
            game.Reach(game.Named("mega-frost"));
            ThroughRewards(game, DoubleClickPrice(game, purchases));
            gems -= MegaSet;
            Assert.Equal(gems, Me.Gems);
            Assert.True(Me.Cosmetics.HasCosmetic(CosmeticType.Bomb, Frost));
            // The tile changes over later frames, after the rewards have been gone through, so its
            // state is waited for.
            game.WaitUntil(() => Tile("mega-frost").defaultGroup.ActiveSelf);
            Assert.Equal(MegaOfferProductElement.StatusKey(MegaOfferElement.State.Owned), Key(Tile("mega-frost").statusText));

            // Its popup still shows the owned set, but sells it no more.
            game.Reach(game.Named("mega-frost"));
            game.WaitUntil(() => Find<VARNELShopPopupView>().Shown is MegaOfferCosmeticShopPopup);
            Assert.False(Find<MegaOfferCosmeticShopPopup>().priceButton.SceneObject.ActiveSelf);
            game.Click("close");

            // A hero's offer from its card, and a wardrobe's from its popup; each clicked twice.
            game.Reach(OnCard("bundle-hero", "price"));
            ThroughRewards(game, DoubleClickPrice(game, purchases));
            game.Reach(OnCard("bundle-wardrobe", "offer-info"));
            ThroughRewards(game, DoubleClickPrice(game, purchases));
            gems -= Hero + Wardrobe;
            Assert.Equal(gems, Me.Gems);
            // The two gem packs account for the first two entries, so five in all leaves three. A
            // double click that bought twice would add a sixth.
            Assert.Equal(3, purchases.Count - 2);
            Assert.Contains(Me.AnimalData.Values, owned => owned.animal == Animal.Kong);
            Assert.True(Me.Cosmetics.HasCosmetic(CosmeticType.Emoji, HeroEmoji));
            Assert.True(Me.Cosmetics.HasCosmetic(CosmeticType.Hat, Ember) && Me.Cosmetics.HasCosmetic(CosmeticType.Bomb, Ember));
            // The last purchase is the wardrobe. Its random contents must arrive as the cosmetics
            // that were drawn, not as items still to be drawn.
            Assert.DoesNotContain(purchases[^1], item => item is RandomCosmeticItem or RandomCosmeticPartItem);
            game.WaitUntil(() => !Scene.FindAll<SpecialOfferShopProduct>().Exists(card => card.SceneObject.Name is "bundle-hero" or "bundle-wardrobe"));
            // Hands the balance to the second scenario through the shared folder.
            File.WriteAllText(Path.Combine(data, "expected-gems"), $"{gems}");
        });

        await Scenario.Run(() =>
        {
            using var game = GameDriver.Headless(data);
            game.BootToLobby();
            Assert.Equal(int.Parse(File.ReadAllText(Path.Combine(data, "expected-gems"))), Me.Gems);
            Assert.Contains(Me.AnimalData.Values, owned => owned.animal == Animal.Kong);
            Assert.True(Me.Cosmetics.HasCosmetic(CosmeticType.Outfit, Frost) && Me.Cosmetics.HasCosmetic(CosmeticType.Hat, Ember));
            OpenShop(game);
            game.Click("Offers");
            // After a restart the tiles appear only once the shop has been built, and Tile would
            // throw if it looked before that.
            game.WaitUntil(() => Scene.FindAll<MegaOfferProductElement>().Exists(tile => tile.SceneObject.Name == "mega-frost"));
            Assert.True(Tile("mega-frost").defaultGroup.ActiveSelf);
            Assert.Equal(MegaOfferProductElement.StatusKey(MegaOfferElement.State.Owned), Key(Tile("mega-frost").statusText));
            Assert.DoesNotContain(Scene.FindAll<SpecialOfferShopProduct>(), card => card.SceneObject.Name is "bundle-hero" or "bundle-wardrobe");
        });
    }

    /// <summary>
    /// First throws when no tile bears the name, so callers make sure that the offers are on
    /// screen.
    /// </summary>
    private static MegaOfferProductElement Tile(string productId) =>
        Scene.FindAll<MegaOfferProductElement>().First(tile => tile.SceneObject.Name == productId);

    /// <summary>
    /// Strips the localization tags, so that the text can be compared with the bare key from
    /// StatusKey.
    /// </summary>
    private static string Key(SmartText text) => text.LocalizedText.Replace(Localization.OPENING_TAG, "").Replace(Localization.CLOSING_TAG, "");

    /// <summary>
    /// Clicks the price of the popup that opens twice, as an impatient player would, and tells whether the purchase's rewards have
    /// been handed to the reward view since.
    /// </summary>
    private static Func<bool> DoubleClickPrice(GameDriver game, List<List<Item>> purchases)
    {
        // A set's popup shows its price once its character is drawn.
        var button = PopupPrice(game);
        game.WaitUntil(() => button.ActiveInHierarchy, 10, "the price");
        game.Wait(0.7);
        // The position is worked out once, so the second click lands on the same spot even if the
        // first has already changed the popup.
        var price = Widgets.CentreOf(button);
        var before = purchases.Count;
        game.ClickAt(price);
        game.ClickAt(price);
        // Compared with the count from before the clicks, so rewards of earlier purchases do not
        // count.
        return () => purchases.Count > before;
    }
}
