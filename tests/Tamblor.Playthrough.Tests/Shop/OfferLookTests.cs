/*
 * Goes through the shop's offers as a player sees them, taking screenshots and checking what the
 * tiles and popups show. The first test walks one shop session through the special offers, the
 * mega offer and the token doublers in each window size. The other two use a single size and look
 * at resource tiles with contents given by hand, and at the bubble of the offer that comes up over
 * the shop. The steps build on each other, since each popup has to be closed before the next card
 * is reached.
 */
using Tamblor.Client.Foundation;
using Tamblor.Client.Lobby;
using Tamblor.Client.Shop;
using Tamblor.Common.Data;
using static Tamblor.Playthrough.Tests.LobbyScene;
using static Tamblor.Playthrough.Tests.ShopSteps;

namespace Tamblor.Playthrough.Tests;

public sealed class OfferLookTests
{
    [Theory]
    [MemberData(nameof(WindowSizes.Looks), MemberType = typeof(WindowSizes))]
    public Task The_offers_and_their_popups_read_in_any_window(int width, int height) => Scenario.Run(() =>
    {
        using var game = GameDriver.InWindow(width, height);
        game.BootToLobby();
        OpenShop(game);
        game.Click("Offers");
        game.Reach(OnCard("bundle-hero", "offer-info"));
        // The popup's kind is waited for, because the click is answered over later frames and a
        // picture taken at once could show the card list.
        game.WaitUntil(() => Find<VARNELShopPopupView>().Shown is SpecialOfferShopPopup);
        Shoot("special-offer-hero");
        game.Click("close");
        game.Step(2);
        Shoot("offers-hero");
        game.Reach(OnCard("bundle-wardrobe", "offer-info"));
        Shoot("special-offer-wardrobe");
        game.Click("close");

        // A tile tells what it holds in a bubble.
        game.Reach(Card("bundle-wardrobe").GetAllInChildren<RandomSkinSpecialOfferProductElement>()[0].SceneObject);
        Shoot("offers-wardrobe");

        game.Reach(game.Named("mega-frost"));
        game.WaitUntil(() => Find<VARNELShopPopupView>().Shown is MegaOfferCosmeticShopPopup);
        Shoot("mega-offer-frost");
        game.Click("mega-next");
        Shoot("mega-offer-ember");

        // The arrows go round the four sets, the pass's last, which is not sold here.
        var popup = Find<MegaOfferCosmeticShopPopup>();
        game.Click("mega-next");
        // The frost set was opened at index 1, so two steps forward, by way of ember, lead to 3.
        // One more wraps round to 0, and a step back from there returns to 3.
        Assert.Equal(3, popup.Current!.Value.viewIndex);
        Assert.False(popup.priceButton.SceneObject.ActiveSelf, "the pass's set is sold for gems");
        game.Click("mega-next");
        Assert.Equal(0, popup.Current!.Value.viewIndex);
        game.Click("mega-previous");
        Assert.Equal(3, popup.Current!.Value.viewIndex);
        game.Click("close");
        // The row is scrolled to a known place first, so that the picture does not depend on where
        // the earlier steps left it.
        game.CentreAcross(game.Named("mega-frost"));
        Shoot("offers-mega");

        game.Reach(game.Named("doublers-small"));
        game.WaitUntil(() => Find<VARNELShopPopupView>().Shown is TokenDoublerShopPopup);
        Shoot("doublers");
        game.Click("close");

        void Shoot(string screen)
        {
            // The pause lets the screen settle before the picture. The width in the name keeps the
            // pictures of different windows apart.
            game.Wait(0.7);
            game.Screenshot($"shop-{screen}-{width}");
        }
    });

    [Fact]
    public Task A_resource_tile_shows_the_rune_that_a_pack_names_and_bonus_energy_as_words() => Scenario.Run(() =>
    {
        using var game = GameDriver.InWindow(1920, 1080);
        game.BootToLobby();
        OpenShop(game);
        game.Click("Offers");
        var tiles = Card("bundle-adventurer").GetAllInChildren<ResourceSpecialOfferProductElement>();
        var session = UserSession.GetCurrent();
        // Three tiles of a real card are borrowed and given other contents through Display, so
        // they start with the look of their own products and have to switch it off.
        var (named, energy, plain) = (tiles[0], tiles[1], tiles[2]);
        named.Display(ProductContents.RunePack(new Rune(Animal.Kong, 2), 1), session);
        energy.Display(new ProductContents(ProductContentsType.BonusEnergy, 5), session);
        plain.Display(ProductContents.RunePack(default, 3), session);

        // A pack that names its rune shows the rune group in place of both the icon and the
        // quantity.
        Assert.Equal((true, false, false), (named.runeGroup.ActiveSelf, named.icon.SceneObject.ActiveSelf, named.quantityGroup.ActiveSelf));
        Assert.Equal("special-offer-element-description-runepack-specific".ToLsTag(), named.GetPopupDescriptionKey());
        Assert.Equal((true, false, false),
            (energy.bonusEnergyText.SceneObject.ActiveSelf, energy.quantityGroup.ActiveSelf, energy.quantityText.SceneObject.ActiveSelf));
        // With a default rune no particular one is named, so the tile falls back to the quantity,
        // written as "3x" for three.
        Assert.Equal((false, true, "3x"), (plain.runeGroup.ActiveSelf, plain.quantityGroup.ActiveSelf, plain.greenQuantityText.Text));
        game.Wait(0.7);
        game.Screenshot("shop-offer-resource-tiles");
    });

    [Fact]
    public Task A_tile_of_the_shops_offer_tells_what_it_holds_in_a_bubble_that_a_second_tap_puts_away() => Scenario.Run(() =>
    {
        using var game = GameDriver.InWindow(1920, 1080);
        game.BootToLobby();
        game.Click("lobby-shop");
        var popup = Find<AdOfferPopupView>();
        game.WaitUntil(() => popup.IsOpen, 10, "the shop's offer");
        game.Wait(0.7);
        var tile = popup.SceneObject.GetAllInChildren<SpecialOfferProductElement>()[0];
        game.Click(tile.clickableProductElement.button.SceneObject);
        game.Wait(0.5);
        Assert.True(popup.descriptionElementGroup.ActiveInHierarchy, "the offer's tile shows no bubble");
        // The bubble's text must be the key that the tile itself gives, which ties the bubble to
        // the tile that was tapped.
        Assert.Equal(tile.GetPopupDescriptionKey(), popup.descriptionElementText.LocalizedText);
        game.Screenshot("shop-offer-popup-bubble");
        game.Click(tile.clickableProductElement.button.SceneObject);
        game.Wait(0.3);
        // ActiveSelf is read here, so the group itself must have been switched off; a hidden
        // parent would not be enough.
        Assert.False(popup.descriptionElementGroup.ActiveSelf, "a second tap leaves the bubble up");
    });
}
