using Tamblor.Client.Events;
using Tamblor.Client.Foundation;
using Tamblor.Client.Lobby;
using Tamblor.Client.Rewards;
using Tamblor.Client.Shop;
using Tamblor.Common.Data;
using static Tamblor.Playthrough.Tests.LobbyScene;
using static Tamblor.Playthrough.Tests.ShopSteps;

namespace Tamblor.Playthrough.Tests;

/// <summary>The star-point shop reached from the mastery screen, its chests with their pity, and the plain boxes' popup.</summary>
public sealed class StarPointShopTests
{
    private const string MegaBox = "star-mega-box";
    private const int StarPoints = 600;

    private static IUserSessionData Me => UserSession.GetCurrent();

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public Task A_chest_and_a_trade_are_bought_with_star_points_and_the_plain_boxes_tell_their_pity(int width, int height) => Scenario.Run(() =>
    {
        using var game = GameDriver.InWindow(width, height);
        game.BootToLobby(("Environment", "dev"));
        var points = Item.StarPoints(StarPoints);
        LobbyConnection.Send(PacketFactory.DebugPackets.AddItem(points));
        Me.AddSingleItem(points);
        var shown = new List<List<Item>>();
        GlobalEvents.Sub<List<Item>>(EventConstants.Reward.SHOW, items => shown.Add([.. items]));
        game.WaitFor("Added x600 star points.");

        // The console's word on the gift passes before the photographs.
        game.Wait(3.5);

        DadevOzoruMasteryPopupComponent.OpenOnInfo();
        game.Click("mastery-shop");
        var shop = Find<ShopMenu>();
        game.WaitUntil(() => shop.IsOpen && Scene.FindAll<ChestShopProduct>().Any(), 10, "the star-point shop");
        Assert.Contains(Scene.FindAll<BbConversionShopProduct>(), card => card.SceneObject.Name == "star-coins");
        Assert.True(Widgets.ShowsText("Star Point Shop"), "the shop is not titled for star points");
        Shoot("star-points");

        // The mega box's card counts down to its guaranteed mythic, and its popup says so too.
        var mega = Scene.FindAll<ChestShopProduct>().Single(card => card.SceneObject.Name == MegaBox);
        Assert.True(mega.bottomGroup.ActiveInHierarchy, "the chest shows no pity");
        game.Click(MegaBox);
        var popup = Find<VARNELShopPopupView>();
        game.WaitUntil(() => popup.IsOpen && popup.Shown is BoxShopPopup, 10, "the mega box's popup");
        Assert.True(Widgets.ShowsText("within 5 boxes"), "the popup does not tell the pity");
        Shoot("chest-popup");
        game.Click("box-info");
        game.WaitUntil(() => Find<BoxShopPopup>().secondaryInfoElement.ActiveInHierarchy);
        Shoot("chest-odds");
        game.Click(PopupPrice(game));
        ThroughRewards(game);
        // Unless luck gave the mythic first, the box moved the pity on, and its card counts one box fewer.
        var lucky = shown.SelectMany(items => items).OfType<ChestItem>().SelectMany(box => box.contents).OfType<IAnimalItem>()
            .Any(animal => Me.Domain<AnimalCatalogDomain>().GetRarity(animal.Animal) >= Rarity.Mythic);
        game.WaitUntil(() => lucky || Me.HardPity > 0, 10, "the pity's count");
        game.WaitUntil(() => Widgets.ShowsText(lucky ? "within 5 boxes" : "within 4 boxes"), 10, "the chest's new count");

        // A character that the player has already comes back as star points.
        Assert.InRange(Me.DadevOzoru, StarPoints - 400, StarPoints);
        var left = Me.DadevOzoru;
        CloseAny(game);

        // Coins for star points, through the purchase popup.
        var coins = Me.Coins;
        game.Click("star-coins");
        game.Click(PopupPrice(game));
        ThroughRewards(game);
        game.WaitUntil(() => Me.Coins == coins + 300);
        Assert.Equal(left - 60, Me.DadevOzoru);
        CloseAny(game);

        // The box of the pass cannot be bought; its popup shows what it holds all the same.
        game.Click("home");
        game.Click("season-pass");
        game.WaitUntil(() => Find<VARNELZephorPassView>().IsOpen, 10, "the season pass");
        // The ladder keeps only the tiers in sight awake; the box may stand further along it.
        var info = Find<VARNELZephorPassView>().Elements.Values.SelectMany(row => new[] { row.FreeRewardButton, row.PaidRewardButton })
            .First(tier => tier.infoButton.SceneObject.ActiveSelf).infoButton.SceneObject;
        game.Wait(1);
        game.Reach(info);
        game.WaitUntil(() => popup.IsOpen && popup.Shown is BoxShopPopup, 10, "the pass box's popup");
        Assert.True(Find<BoxShopPopup>().unavailablePurchaseButton.ActiveInHierarchy);
        Shoot("pass-box");
        game.Click("close");

        // The set that the pass alone gives, on its track.
        var setTier = Find<VARNELZephorPassView>().Elements.Values.Single(tier => tier.IsDisplayed && tier.Data.tierData.paidReward is CosmeticSetItem).SceneObject;
        var track = setTier.GetInParents<ScrollView>()!;
        var right = (Widgets.CentreOf(setTier).X - track.Viewport.WorldRect.Center.X) / Canvas.ScaleFactor;
        track.HorizontalNormalizedPosition = Maths.Clamp01(track.HorizontalNormalizedPosition + right / track.HiddenSize.X);
        Shoot("pass-set");
        Assert.True(setTier.Require<Tamblor.Client.Rewards.ZephorPassElement>().paidRewardButton.mannequinRenderer.renderImage.Enabled,
            "The set is not drawn on its wearer");

        // A rune on the track names its character by the character's icon.
        var runeButton = setTier.Require<Tamblor.Client.Rewards.ZephorPassElement>().freeRewardButton;
        runeButton.SetReward(Me, new RuneItem(new Rune(Animal.Kong, 2)));
        game.WaitUntil(() => runeButton.runeAnimalIcon.Sprite is not null, 5, "the rune's character");
        Shoot("pass-rune");

        // The pass's own set stands in the mega offer, marked as the pass's, and its popup sells nothing.
        game.Click("home");
        OpenShop(game);
        game.Click("Offers");
        Assert.False(Widgets.ShowsText("Star Point Shop"), "the shop keeps the star-point shop's title");
        var aurora = Scene.FindAll<MegaOfferProductElement>()[3];
        game.Reach(aurora.SceneObject);
        game.WaitUntil(() => popup.IsOpen && popup.Shown is MegaOfferCosmeticShopPopup, 10, "the mega offer's popup");
        Assert.True(Widgets.ShowsText("In the Season Pass"), "the pass's set is not said to be the pass's");
        Shoot("mega-pass-set");
        game.Click("close");
        Shoot("offers-pass-set");

        void Shoot(string screen)
        {
            game.Wait(0.7);
            game.Screenshot($"shop-{screen}-{width}");
        }
    });

    [Fact]
    public Task A_player_who_may_draw_hyper_characters_is_told_the_mega_box_s_hyper_pity() => Scenario.Run(() =>
    {
        using var game = GameDriver.InWindow(1280, 720);
        game.BootToLobby(("Environment", "dev"));
        var before = Me;
        LobbyConnection.Send(PacketFactory.DebugPackets.SendCommand("unlockeverything"));
        game.WaitUntil(() => Scene.FindAll<Label>().Any(label => label.PlainText.Contains(" owns all ", StringComparison.Ordinal)), 10, "the characters");

        // The characters come with the next login, as they would after a restart.
        game.KillServer();
        game.Click("OK", 60);
        game.WaitUntil(() => GameDriver.IsInLobby && Me != before, 60, "the lobby after a login");
        game.Wait(3.5);

        // Every character that unlocking mastered is announced first.
        for (var taps = 0; !Widgets.FindAll("play").Any(Widgets.IsClickable); taps++)
        {
            Assert.True(taps < 40, "the lobby's announcements never end");
            var okay = Widgets.FindAll("animal-mastered-okay").Concat(Widgets.FindAll("close")).FirstOrDefault(Widgets.IsClickable);
            if (okay is not null)
            {
                game.Click(okay);
            }

            game.Wait(0.5);
        }

        DadevOzoruMasteryPopupComponent.OpenOnInfo();
        game.Click("mastery-shop");
        game.WaitUntil(() => Scene.FindAll<ChestShopProduct>().Any(card => card.hyperText.SceneObject.ActiveInHierarchy), 10, "the hyper pity");
        game.Wait(0.7);
        game.Screenshot("shop-star-points-hyper-1280");
        game.Click(MegaBox);
        var popup = Find<VARNELShopPopupView>();
        game.WaitUntil(() => popup.IsOpen && popup.Shown is BoxShopPopup, 10, "the mega box's popup");
        var lines = Find<BoxShopPopup>().textObjects;
        Assert.True(lines[1].SceneObject.ActiveInHierarchy, "the hyper line is missing");
        Assert.False(lines[^1].SceneObject.ActiveInHierarchy, "the disclaimer shows to a player who may draw hyper characters");
        Assert.True(Find<BoxShopPopup>().hyperAnimalEffectGroup.ActiveInHierarchy);
        game.Wait(0.7);
        game.Screenshot("shop-chest-popup-hyper-1280");
    });

    [Fact]
    public Task A_plain_box_that_the_lobby_sells_by_the_batch_gets_the_quantity_and_its_free_boxes() => Scenario.Run(() =>
    {
        using var game = GameDriver.InWindow(1920, 1080);
        game.BootToLobby();
        game.WaitUntil(() => Find<ShopMenu>().Catalog is not null, 10, "the catalogue");

        // The stand-in sells the plain boxes one at a time, so terms for batches of the big box are played in.
        Me.Domain<UserShopDomain>().boxes[ChestItem.BIG_CHEST] = new ShopBoxData { purchasedBoxCount = 3, bonusBoxCount = 1, maxBoxesPerPurchase = 10 };
        var product = new ShopProduct("resources-big-box", new VirtualPrice(CurrencyType.StarPoints, 120), oneTime: false, TimeStamp.None,
            ProductContents.Boxes(ChestItem.BIG_CHEST, 1));
        GlobalEvents.Fire(EventConstants.Shop.POPUP, product);
        var view = Find<VARNELShopPopupView>();
        game.WaitUntil(() => view.IsOpen && view.Shown is BoxShopPopup, 10, "the big box's popup");
        var popup = Find<BoxShopPopup>();
        Assert.False(popup.IsNormalPurchase, "the batch is bought as one box");
        Assert.True(popup.sliderParent.ActiveInHierarchy, "the batch has no slider");

        popup.slider.Value = 3;
        game.Wait(0.5);
        Assert.True(popup.bonusGroup.ActiveSelf && !popup.bonusPromptGroup.ActiveSelf, "three boxes earn no bonus");
        Assert.Equal("+1 Free", popup.bonusText.PlainText, ignoreCase: true);
        Assert.Equal("360", popup.priceButton.priceText.Text);
        game.Screenshot("shop-chance-box-batch");
        game.Click("close");
    });
}
