/*
 * Plays the shop through a driven game window: the tests click widgets by name, wait on what the
 * views report, and check the widgets' state while screenshots record the look. They run inside
 * Scenario.Run with a GameDriver of their own, and boot to the lobby before anything else. What
 * the lobby would not send by itself is played in with LobbyConnection.Mock; for the catalogue
 * tests that means changing the shop's own catalogue object, sending it back as the lobby's
 * answer, and waiting for a card named after the new product's id. Widgets are looked up from the
 * live scene, so a wait has to come before a lookup or assertion that depends on a screen still
 * being built.
 */
using Tamblor.Client.Events;
using Tamblor.Client.Foundation;
using Tamblor.Client.Lobby;
using Tamblor.Client.Rewards;
using Tamblor.Client.Shop;
using Tamblor.Common.Data;
using Tamblor.Common.Network;
using ItemType = Tamblor.Common.Items.ItemType;

namespace Tamblor.Playthrough.Tests;

public sealed class ShopLookTests
{
    /// <summary>
    /// Typed as ushort so that a tuple made with it is exactly the (ushort, CosmeticType) pair that
    /// the part-buying event carries and the popup's Part is compared with.
    /// </summary>
    private const ushort SparringSet = 199;

    /// <summary>
    /// One long walk in a single session: a step starts from whatever screen the step before it
    /// left. A popup left open, or a tab not switched, makes later clicks miss, so a step added
    /// here must close what it opens.
    /// </summary>
    [Theory]
    [MemberData(nameof(WindowSizes.Looks), MemberType = typeof(WindowSizes))]
    public Task The_shop_and_its_popups_read_in_any_window(int width, int height) => Scenario.Run(() =>
    {
        using var game = GameDriver.InWindow(width, height);
        game.BootToLobby();
        // Waits for the shop button's mark, so that the first picture is not taken before it has
        // appeared.
        game.WaitFor("lobby-shop-new");
        Shoot("lobby");
        game.Click("lobby-shop");
        // The offer opens by itself over the shop, and has to be closed before the cards beneath
        // it can be used.
        game.WaitUntil(() => LobbyScene.Find<AdOfferPopupView>().IsOpen, 10, "the shop's offer");
        Shoot("offer");
        game.Click("close");
        // The shop can be open before its row is built; the section count tells when there is
        // something to photograph.
        game.WaitUntil(() => LobbyScene.Find<ShopMenu>().sectionUIs.Count > 0);
        Shoot("shop");
        game.Click("daily-free-coins");
        Shoot("deal");

        // Taken, the free deal says so in place of its price.
        var coins = LobbyScene.Me.Coins;
        game.Click("price");
        game.WaitUntil(() => LobbyScene.Me.Coins > coins, 10, "the free deal");
        ShopSteps.ThroughRewards(game);
        Shoot("deal-claimed");

        game.Click("spin-watch");
        Shoot("spin");

        // The explanation turns over to how the spins come, and back.
        var spin = LobbyScene.Find<PreAdPopup>();
        game.Click("spin-info");
        // Gives the turn time to finish before the two faces are read.
        game.Wait(0.4);
        // Both faces are checked, so a popup that shows its back without hiding its front fails as
        // well.
        Assert.True(spin.secondaryInfoElement.ActiveSelf && !spin.primaryInfoElement.ActiveSelf, "the spin's explanation did not turn over");
        Shoot("spin-back");
        game.Click("spin-info");
        game.Wait(0.4);
        Assert.True(spin.primaryInfoElement.ActiveSelf, "the spin's explanation did not turn back");
        game.Click("close");
        game.Click("daily-spin");
        // The spin's popup has a second way in, through its card. There is no wait here: the popup
        // must already be open when the click returns.
        Assert.True(LobbyScene.Find<PreAdPopup>().IsOpen, "the spin's card opens no popup");
        game.Click("close");
        game.Click("shop-creator-boost-enter");
        Shoot("creator-code");
        game.Click("back");

        game.Click("Skins");
        Shoot("skins");
        game.Click("skin-sparring");
        Shoot("skin");
        game.Click("close");
        Sideways("part-sparring-hat");
        game.Click("part-sparring-hat");
        Shoot("part-card");
        // The part's own name on top, its set's below; a part without a name of its own goes by its set's.
        var part = Scene.FindAll<ProductContentUI>().Single(card => Widgets.IsVisible(card.SceneObject) && card.bottomText.PlainText == "Sparring");
        Assert.Equal("Sparring", part.titleText.PlainText);
        game.Click("close");
        Sideways("random-epic-skin");
        Shoot("skins-random");
        game.Click("random-epic-skin");
        var look = Scene.FindAll<ProductContentUI>().Single(card => Widgets.IsVisible(card.SceneObject));
        // Raised to capitals, and searched for two separate phrases, so that neither the casing
        // nor whatever stands between rarity and kind matters.
        var caption = look.bottomText.PlainText.ToUpperInvariant();
        Assert.True(caption.Contains("EPIC", StringComparison.Ordinal) && caption.Contains("RANDOM SKIN", StringComparison.Ordinal), caption);
        game.Wait(2.5);
        Shoot("random-skin");
        game.Click("close");
        Sideways("random-epic-part");
        game.Click("random-epic-part");

        // A mystery part that names no slot may be any, so its card turns through the parts of every slot.
        var mystery = Scene.FindAll<ProductContentUI>().Single(card => Widgets.IsVisible(card.SceneObject));
        Assert.NotEmpty(mystery.cosmeticFlipper.sprites);
        Shoot("random-part");
        game.Click("close");

        game.Click("Resources");
        Shoot("resources");
        game.Click("resources-rare-box-gems");
        Shoot("box");
        game.Click("close");
        // The words are pieced into product ids, "rare" giving "resources-rare-box-gems", so they
        // must match the catalogue's. The cast is needed because a bare collection expression has
        // no type of its own to loop over.
        foreach (var box in (string[])["rare", "epic", "legendary", "mythic"])
        {
            game.Click($"resources-{box}-box-gems");
            game.Click("box-info");
            game.WaitUntil(() => LobbyScene.Find<VARNELBoxShopPopup>().secondaryInfoElement.ActiveInHierarchy);
            game.Wait(0.5);
            Shoot($"box-back-{box}");
            game.Click("close");
        }
        game.Click("gems-pouch");
        Shoot("store-sheet");
        game.Click("store-sheet-cancel");
        game.Wait(0.5);
        game.Click("resources-mythic-box-gems");
        // This press is expected to bring up a recommendation of boxes, not a reward, so the step
        // depends on the state of the player that the boot provides.
        game.Click("price");
        game.WaitFor("box-recommendation");
        game.Wait(3);
        Shoot("recommendation-boxes");
        game.Click("close");

        // The lobby suggests a pack only to a player without a box in reach, which this one is not: the suggestion is played here.
        var chest = LobbyScene.Find<ShopMenu>().Catalog!.sections.SelectMany(section => section.elements)
            .SelectMany(element => element.products).First(product => product.id == "gems-chest");
        LobbyConnection.Mock(LobbyProtocol.RecommendProduct, new ShopRecommendationDAO(ShopRecommendationType.NotEnoughCurrency, [chest], 400));
        game.WaitFor("not-enough-currency");
        Shoot("recommendation");
        game.Click("close");

        game.Click("Offers");
        Shoot("offers");
        // The button is looked for on one named card, not by its name across the whole scene.
        game.Reach(ShopSteps.OnCard("bundle-adventurer", "offer-info"));
        Shoot("special-offer");
        game.Click("close");
        game.Click("shop-welcome-pack");
        game.WaitUntil(() => LobbyScene.Find<AdOfferPopupView>().IsOpen, 10, "the welcome offer");
        Shoot("welcome-offer");
        game.Click("close");

        var shop = LobbyScene.Find<ShopMenu>();
        // The position runs from 0 at the start of the row to 1 at its end.
        shop.scrollRect.HorizontalNormalizedPosition = 1;
        Shoot("offers-end");
        game.Click("shop-pass-open");
        game.WaitUntil(() => LobbyScene.Find<VARNELBuyZephorPassView>().IsOpen, 10, "the season pass's purchase");
        Shoot("pass");
        game.Click("close");
        game.Click("home");
        game.Click("lobby-shop");
        game.Click("Offers");
        // Opening the shop again asks for its catalog; the answer rebuilds the row and puts it back where it was, so it is
        // let in before the row is scrolled to its end.
        game.Wait(1);
        // The menu found before the shop was left is used again here, so the test counts on the
        // reopened shop being the same object.
        shop.scrollRect.HorizontalNormalizedPosition = 1;
        game.Click("shop-qyconnect-button");
        game.WaitUntil(() => LobbyScene.Find<QYAuthView>().IsOpen, 10, "the account screen");
        Shoot("link");
        game.Click("back");
        // Going back from the account screen must land in the shop that it was opened from, not in
        // the lobby.
        game.WaitUntil(() => shop.IsOpen);

        // Raises the purchase popup by its event, with no card clicked. The popup's part is read
        // straight afterwards without a wait, so the event has to be handled within this call.
        GlobalEvents.Fire<(ushort, CosmeticType)>(EventConstants.Cosmetic.BUY_PART, (SparringSet, CosmeticType.Hat));
        var buyPart = LobbyScene.Find<BuyCosmeticPartPopup>();
        Assert.Equal((SparringSet, CosmeticType.Hat), buyPart.Part);
        Assert.Same(buyPart.hat, buyPart.cornerIcon.Sprite);
        Shoot("part");
        game.Click("close");
        game.Click("home");
        game.Click("header-characters");
        game.Reach(LobbyRoutes.CardOf(Animal.Giro).SceneObject);
        game.Click("buy");
        Shoot("character");

        // Brings a card of the shop's sideways row to the middle of the window.
        void Sideways(string name)
        {
            var view = LobbyScene.Find<ShopMenu>().scrollRect;
            // Pixels between the card and the viewport's middle, divided by the canvas scale to
            // give the row's own units. A card 600 pixels to the right at a scale of 1.5 is 400
            // units away; with 2000 units hidden, that adds 400 / 2000 = 0.2 to the position. A
            // card to the left gives a negative step.
            var right = (Widgets.CentreOf(game.Named(name)).X - view.Viewport.WorldRect.Center.X) / Canvas.ScaleFactor;
            view.HorizontalNormalizedPosition = Maths.Clamp01(view.HorizontalNormalizedPosition + right / view.HiddenSize.X);
        }

        void Shoot(string screen)
        {
            // Lets movement settle before the picture. The file name carries the width but not the
            // height, so window sizes given to this test need different widths to keep their
            // pictures apart.
            game.Wait(0.7);
            game.Screenshot($"shop-{screen}-{width}");
        }
    });

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public Task The_spin_turns_its_prizes_on_their_reward_cards_and_grants_what_the_lobby_draws(int width, int height) => Scenario.Run(() =>
    {
        using var game = GameDriver.InWindow(width, height);
        game.BootToLobby();
        var spun = new List<SpinnerReward>();
        // Subscribed before the spin is started, so its prize cannot be missed; the list later
        // shows both that one arrived and what it was.
        GlobalEvents.Sub<SpinnerReward>(EventConstants.Reward.SHOW_SPINNER, spun.Add);
        ShopSteps.OpenShop(game, "lobby-spin");
        var spin = Scene.Find<SpinRewardsShopElement>()!;
        game.WaitUntil(() => spin.Cards.Count > 0, 10, "the reel's prizes");

        // Each prize rides on the reward screens' card of its kind, and the reel keeps them moving.
        Assert.All(spin.Cards, card => Assert.Equal(SpinRewardsShopElement.GetCardId(card.Shown!) == "summary-element-resource", card is ResourceSummaryElement));
        Assert.Contains(spin.Cards, card => card is not ResourceSummaryElement);
        // The array fixes the positions as they are now. Without it the query would run again at
        // the comparison, read the later positions on both sides, and find no difference.
        var before = spin.Cards.Select(card => card.RectTransform.AnchoredPosition.X).ToArray();
        game.Wait(0.7);
        Assert.NotEqual(before, spin.Cards.Select(card => card.RectTransform.AnchoredPosition.X));
        game.Screenshot($"shop-spin-reel-{width}");

        // Taken before the advertisement is watched, as the balances may change as soon as the
        // prize is drawn.
        var (coins, gems, doublers) = (LobbyScene.Me.Coins, LobbyScene.Me.Gems, LobbyScene.Me.TokenDoublers);
        game.Click("spin-watch");
        game.Click("watch-ad");
        game.WaitUntil(() => spun.Count == 1, 20, "the spin's prize");
        var won = Assert.Single(spun[0].items);

        // The prize comes in a box, which opens onto the wheel of what the spin could win, and the wheel stops on what it did.
        var view = LobbyScene.Find<VARNELRewardScreenView>();
        game.WaitUntil(() => view.GetActive() is ChestRewardScreen, 10, "the spin's box");
        game.Wait(0.8);
        game.Screenshot($"shop-spin-box-{width}");
        // The number of taps that the box needs is not assumed: the active screen is read again
        // after each one. Twenty taps are allowed; if the wheel is still not there after the
        // twentieth, the assertion ends the loop.
        for (var taps = 0; view.GetActive() is not SpinRewardScreen; taps++)
        {
            Assert.True(taps < 20, "the spin's box never opened onto the wheel");
            game.Click("reward-stage");
            game.Wait(0.5);
        }

        game.Wait(0.8);
        game.Screenshot($"shop-spin-wheel-{width}");
        game.WaitUntil(() => view.SpinRewardScreen.CurrentState == SpinRewardScreen.State.DoneSpinning, 10, "a landing");
        game.Wait(0.4);
        game.Screenshot($"shop-spin-prize-{width}");
        // Only these three kinds of prize change the balances that are added up below; any other
        // counts as 0, and the total must then stay as it was. With 1000 coins, 20 gems and 3
        // doublers, a prize of 50 coins must take the total from 1023 to 1073, whichever kind was
        // drawn.
        var counted = won.type is ItemType.Coins or ItemType.Gems or ItemType.TokenDoublers ? won.quantity : 0;
        Assert.Equal(coins + gems + doublers + counted, LobbyScene.Me.Coins + LobbyScene.Me.Gems + LobbyScene.Me.TokenDoublers);
        ShopSteps.ThroughRewards(game);
        game.Screenshot($"shop-spin-after-{width}");

        // Nothing of the reel stays on once the shop is left.
        game.Click("home");
        game.WaitUntil(() => !LobbyScene.Find<ShopMenu>().IsOpen, 5, "the shop to close");
        game.Wait(0.5);
        // The cards are reached through the element found earlier, which still lists them after
        // the shop has closed.
        Assert.DoesNotContain(spin.Cards, card => card.SceneObject.ActiveInHierarchy);
    });

    [Fact]
    public Task An_ad_break_counts_down_over_the_game() => Scenario.Run(() =>
    {
        using var game = GameDriver.InWindow();
        game.BootToLobby();
        // Kept as a pending result and not waited for at once, because the countdown has to be
        // photographed while it is still running.
        var watched = Ads.DisplayRewarded(Ads.RewardedPlacement);
        game.Wait(2);
        game.Screenshot("shop-ad-break");
        game.WaitUntil(() => watched.IsCompleted, 10);
        Assert.True(watched.Result);
    });

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public Task Experience_for_Rarez_shows_its_own_picture_on_the_card_and_in_the_popup(int width, int height) => Scenario.Run(() =>
    {
        using var game = GameDriver.InWindow(width, height);
        game.BootToLobby();
        game.Click("lobby-shop");
        game.WaitUntil(() => LobbyScene.Find<AdOfferPopupView>().IsOpen, 10, "the shop's offer");
        game.Click("close");
        var shop = LobbyScene.Find<ShopMenu>();
        game.WaitUntil(() => shop.sectionUIs.Count > 0);

        // The lobby sells no experience today, so a catalogue that does is played in beside its own.
        var catalog = shop.Catalog!;
        // Put first in the first section, which is why the row is scrolled back to 0 before the
        // picture. The ids matter: a card's scene object is named after its product, and the
        // lookups below go by that name.
        catalog.sections[0].elements.Insert(0, new ShopElement(0, "shop-element-dailydeals", ElementType.CoinPacks, TimeStamp.None,
            new ShopProduct("xp-rarez", VirtualPrice.Coins(100, 100), ProductContents.Experience(Animal.Rarez, 120)),
            new ShopProduct("xp-dovuv", VirtualPrice.Coins(100, 100), ProductContents.Experience(Animal.Dovuv, 120))));
        LobbyConnection.Mock(LobbyProtocol.ShopCatalog, new ShopDataDao(catalog, catalog, [], [], []));
        game.WaitFor("xp-rarez");
        shop.scrollRect.HorizontalNormalizedPosition = 0;
        game.Wait(0.7);
        var card = Scene.FindAll<GenericShopProduct>().Single(found => found.SceneObject.Name == "xp-rarez");
        // The picture that the card's name for it gives, Rarez's whole figure from its model, is the one its reward shows.
        Assert.Same(SpriteDatabase.GetSprite(GenericShopProduct.SpecialExperienceSprite), card.animalRender.Sprite);
        Assert.Same(SpriteDatabase.GetSprite(ExperienceRewardScreen.SpecialPortrait), card.animalRender.Sprite);
        game.Screenshot($"shop-experience-rarez-{width}");
        game.Click("xp-rarez");
        game.Wait(0.7);
        game.Screenshot($"shop-experience-rarez-popup-{width}");
        game.Click("close");
    });
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public Task The_generic_card_draws_each_kind_of_thing_it_sells(int width, int height) => Scenario.Run(() =>
    {
        using var game = GameDriver.InWindow(width, height);
        game.BootToLobby();
        ShopSteps.OpenShop(game);
        var shop = LobbyScene.Find<ShopMenu>();
        game.WaitUntil(() => shop.sectionUIs.Count > 0);

        // The lobby sells none of these on the plain cards today, so a catalogue that does is played in beside its own.
        var catalog = shop.Catalog!;
        // A character that the player already has, so that the experience card has a level to
        // draw. First throws if the player has none.
        var owned = UserSession.GetCurrent().AnimalData.Keys.First();
        catalog.sections[0].elements.Insert(0, new ShopElement(0, "shop-element-dailydeals", ElementType.Packs, TimeStamp.None,
            new ShopProduct("card-animal", VirtualPrice.Gems(90, 90), ProductContents.AnimalContents(Animal.Kong, 2)),
            new ShopProduct("card-random-animal", VirtualPrice.Gems(60, 60), ProductContents.RandomAnimal(Rarity.Epic, 1, 1)),
            new ShopProduct("card-rune", VirtualPrice.Coins(500, 500), ProductContents.RunePack(new Rune(Animal.Dovuv, 2), 1)),
            new ShopProduct("card-runes", VirtualPrice.Coins(300, 300), ProductContents.RunePack(default, 3)),
            new ShopProduct("card-emojis", VirtualPrice.Coins(200, 200), ProductContents.EmojiPack(1, 3)),
            new ShopProduct("card-part", VirtualPrice.Gems(30, 30), ProductContents.SkinPart(CosmeticType.Hat, SparringSet)),
            new ShopProduct("card-experience", VirtualPrice.Coins(150, 150), ProductContents.Experience(owned, 120)),
            new ShopProduct("card-bundle", VirtualPrice.Gems(99, 99), ProductContents.Emoji(1012), ProductContents.Experience(Animal.Dovuv, 120),
                ProductContents.RandomAnimal(Rarity.Epic, 1, 1), ProductContents.Boxes(ChestItem.MEGA_CHEST, 1))));
        LobbyConnection.Mock(LobbyProtocol.ShopCatalog, new ShopDataDao(catalog, catalog, [], [], []));
        game.WaitFor("card-animal");
        shop.scrollRect.HorizontalNormalizedPosition = 0;
        game.Wait(1);
        // Looks the card up afresh on each call and throws unless exactly one has that name, so a
        // product missing from the row fails here and not at a later property.
        GenericShopProduct Card(string id) => Scene.FindAll<GenericShopProduct>().Single(found => found.SceneObject.Name == id);

        Assert.True(Card("card-animal").starQualityBar.SceneObject.ActiveSelf, "a character's card shows no stars");
        Assert.True(Card("card-random-animal").starQualityBar.SceneObject.ActiveSelf, "a random character's card shows no stars");
        Assert.True(Card("card-rune").runeGroup.ActiveSelf, "a pack that names its rune does not show it");
        Assert.Equal("HEAVY BAT", Card("card-rune").titleText.PlainText);
        Assert.False(Card("card-runes").runeGroup.ActiveSelf);
        Assert.Equal("RUNE PACK", Card("card-runes").titleText.PlainText);
        Assert.Equal("EMOJIS", Card("card-emojis").titleText.PlainText);
        Assert.False(Card("card-part").titleSubText.SceneObject.ActiveSelf, "a part's card says its kind twice");
        Assert.True(Card("card-experience").expBar.SceneObject.ActiveInHierarchy, "an experience card shows no level bar");
        Assert.NotEmpty(Card("card-experience").expBar.xp.PlainText);
        Assert.StartsWith("<sprite=27> ", Scene.FindAll<SpinRewardsShopProduct>().First().buttonText.LocalizedText);
        game.Screenshot($"shop-generic-cards-{width}");

        // Their purchase popup draws each thing that a product holds on a card of its kind.
        game.Click("card-animal");
        game.Wait(0.7);
        // Finds the popup's card by what it holds. Cards without content give null for the type,
        // which matches nothing, and hidden ones are left out.
        ProductContentUI Shown(ProductContentsType type) =>
            Scene.FindAll<ProductContentUI>().Single(card => Widgets.IsVisible(card.SceneObject) && card.Content?.type == type);
        Assert.True(Shown(ProductContentsType.Animal).sqBar.SceneObject.ActiveSelf, "the character's card shows no stars");
        var generic = Scene.FindAll<GenericShopPopup>().Single(popup => Widgets.IsVisible(popup.SceneObject));
        Assert.Same(generic.coin, generic.popupIcon.Sprite);
        var title = generic.popupTitle.PlainText;
        Assert.EndsWith("CHARACTER", title.ToUpperInvariant());
        // An opening brace in the title would mean that a placeholder of the text was never filled
        // in.
        Assert.DoesNotContain("{", title);
        game.Screenshot($"shop-content-animal-{width}");
        game.Click("close");
        game.Click("card-rune");
        game.Wait(0.7);
        Assert.True(Shown(ProductContentsType.RunePack).runeGroup.ActiveSelf, "the rune's card does not show the rune");
        game.Screenshot($"shop-content-rune-{width}");
        game.Click("close");
        // The last of the eight inserted products, so the row is moved to bring it within reach of
        // the click.
        Sideways(game, "card-bundle");
        game.Click("card-bundle");
        game.Wait(0.7);
        Assert.True(Shown(ProductContentsType.Experience).expGroup.ActiveSelf, "the experience card shows no level");
        Assert.True(Shown(ProductContentsType.Boxes).sparkleEffect.ActiveSelf, "the mega box does not sparkle");
        Assert.True(Shown(ProductContentsType.Emoji).iconImage.SceneObject.ActiveSelf, "the emoji's card shows no emoji");
        Assert.True(Shown(ProductContentsType.RandomAnimal).animalRender.SceneObject.ActiveSelf, "the random character shows no faces");
        game.Screenshot($"shop-content-bundle-{width}");
        game.Click("close");
    });

    [Fact]
    public Task The_offer_popup_stands_on_the_ground_of_its_rarity() => Scenario.Run(() =>
    {
        using var game = GameDriver.InWindow(1920, 1080);
        game.BootToLobby();
        game.Click("lobby-shop");
        var popup = LobbyScene.Find<AdOfferPopupView>();
        game.WaitUntil(() => popup.IsOpen, 10, "the shop's offer");
        game.Wait(0.7);
        game.Screenshot("shop-offer-popup");
        var shown = Scene.FindAll<SpecialOfferAdPopupElement>().Single(element => Widgets.IsVisible(element.SceneObject));
        Assert.NotEmpty(shown.backgroundSwitcher);
        Assert.NotEmpty(popup.bannerHolder);

        // Only the shop's cards of offers tell the log of each tile that they lay: the popup shown again says nothing.
        int Told() => game.Log.Entries.Count(entry => entry.Message.StartsWith("I AM INSTANTIATING ", StringComparison.Ordinal));
        // Counted once the popup is already up, so lines logged on the way here do not matter;
        // only an increase caused by the second showing would fail the test.
        var told = Told();
        // Placement and offer are taken from the open popup, so the same offer is shown again.
        LobbyConnection.Mock(LobbyProtocol.OfferAds, new OfferAdDAO(popup.placement, true) { Data = new ShopOfferAd(popup.adData!) });
        // Leaves time for the answer to be dealt with; counting at once could find the numbers
        // equal merely because nothing had happened yet.
        game.Wait(0.3);
        Assert.Equal(told, Told());
    });

    [Fact]
    public Task A_skin_card_counts_down_only_to_its_own_products_end() => Scenario.Run(() =>
    {
        using var game = GameDriver.InWindow(1920, 1080);
        game.BootToLobby();
        ShopSteps.OpenShop(game);
        var shop = LobbyScene.Find<ShopMenu>();
        game.WaitUntil(() => shop.sectionUIs.Count > 0);

        // The row itself ends tonight; only one of its sets leaves the shop on a day of its own.
        var tomorrow = new TimeStamp(DateTimeUtility.UtcNow.AddDays(1));
        var catalog = shop.Catalog!;
        // Both products sell the same set, and only the first has an end of its own. A difference
        // between their cards' timers must therefore come from that end, not from the set or the
        // row.
        catalog.sections[0].elements.Insert(0, new SkinShopElement([false, false],
            new ShopProduct("skin-leaving", VirtualPrice.Gems(300, 300), true, tomorrow, ProductContents.Skin(SparringSet)),
            new ShopProduct("skin-staying", VirtualPrice.Gems(300, 300), ProductContents.Skin(SparringSet)))
        {
            endTime = new TimeStamp(DateTimeUtility.Midnight),
        });
        LobbyConnection.Mock(LobbyProtocol.ShopCatalog, new ShopDataDao(catalog, catalog, [], [], []));
        game.WaitFor("skin-leaving");
        SkinShopProduct Card(string id) => Scene.FindAll<SkinShopProduct>().Single(found => found.SceneObject.Name == id);

        Assert.True(Card("skin-leaving").timer.SceneObject.ActiveSelf, "a set that leaves the shop does not say when");
        // Needed beside the check above: together they rule out a card that shows no timer at all
        // and one that falls back on the row's midnight.
        Assert.False(Card("skin-staying").timer.SceneObject.ActiveSelf, "a set with no end of its own counts down to its row's");
        game.Wait(0.5);
        game.Screenshot("shop-skin-timers");
    });

    // Brings a card of the shop's sideways row to the middle of the window.
    private static void Sideways(GameDriver game, string name)
    {
        var view = LobbyScene.Find<ShopMenu>().scrollRect;
        var right = (Widgets.CentreOf(game.Named(name)).X - view.Viewport.WorldRect.Center.X) / Canvas.ScaleFactor;
        // Clamped, so a card near either end stops short of the middle: at position 0.05, a step
        // of -0.15 gives -0.1, which becomes 0.
        view.HorizontalNormalizedPosition = Maths.Clamp01(view.HorizontalNormalizedPosition + right / view.HiddenSize.X);
        // Lets the row come to rest before the caller clicks the card.
        game.Wait(0.3);
    }
}
