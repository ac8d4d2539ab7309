/*
 * Feeds the shop events and mocked lobby messages, and records what it sends out again on the
 * event bus. Most tests boot to the lobby, subscribe lists or counters to the events of interest,
 * fire a click or play in an answer with LobbyConnection.Mock, step a few frames and compare the
 * records. Where a test builds on the catalogue it first waits for the one that the lobby sends,
 * since that would otherwise arrive later and replace or mix with what the test sets up.
 * Subscriptions are made after the boot, so the records begin with the test's own actions.
 */
using Tamblor.Client.Events;
using Tamblor.Client.Foundation;
using Tamblor.Client.Lobby;
using Tamblor.Client.Rewards;
using Tamblor.Client.Shop;
using Tamblor.Client.UI;
using Tamblor.Common.Data;
using Tamblor.Common.Network;
using static Tamblor.Playthrough.Tests.LobbyScene;
using ItemType = Tamblor.Common.Items.ItemType;

namespace Tamblor.Playthrough.Tests;

/// <summary>How the shop's controller routes a click and applies the lobby's answer to a purchase, played in without the stand-in.</summary>
public sealed class ShopControllerTests
{
    [Fact]
    public Task A_popup_without_a_name_titles_a_character_by_its_rarity_and_other_kinds_by_their_kind() => Scenario.Run(() =>
    {
        using var game = GameDriver.Headless();
        game.BootToLobby();
        var me = UserSession.GetCurrent();
        // Any epic character will do, since the title is expected to depend on the rarity and not
        // on the character.
        var animal = me.Domain<AnimalCatalogDomain>().GetAnimals((_, listed) => listed.rarity == Rarity.Epic).First();

        var character = GenericShopPopup.Title(new ShopProduct("p", VirtualPrice.None, new AnimalProductContents(animal, 1)), me);
        var gems = GenericShopPopup.Title(new ShopProduct("q", VirtualPrice.None, ProductContents.Gems(30)), me);

        Assert.Equal(("Epic Character", "Gems"), (Localization.Localize(character), Localization.Localize(gems)));
    });

    [Fact]
    public Task A_purchase_answer_is_paid_in_its_currency_and_shown_without_the_pass_and_a_refusal_only_says_why() => Scenario.Run(() =>
    {
        using var game = GameDriver.Headless();
        game.BootToLobby();
        // These four record what comes out for every answer below and are never cleared, so each
        // later assertion counts from the start of the test.
        var (shown, upsells, waits, notices) = (new List<List<Item>>(), 0, new List<bool>(), new List<string>());
        GlobalEvents.Sub<List<Item>>(EventConstants.Reward.SHOW, items => shown.Add([.. items]));
        GlobalEvents.Sub<PromptUpsellBoxData>(EventConstants.Reward.SHOW_UPSELL, _ => upsells++);
        GlobalEvents.Sub<bool>(EventConstants.Reward.PRESHOW, waits.Add);
        GlobalEvents.Sub<NoticePopupData>(EventConstants.NoticePopup.SHOW_POPUP, notice => notices.Add(notice.text));
        // Plays in one answer and lets two frames pass for it to take effect. Without a purchase
        // the message carries only its code.
        void Answer(LobbyResponseCode code, Purchase? purchase = null)
        {
            LobbyConnection.Mock(LobbyProtocol.ShopPurchase, new ShopPurchaseDao(code) { Purchase = purchase });
            game.Step(2);
        }

        // Coins bought for star points cost star points and show the coins.
        var (coins, points) = (Me.Coins, Me.DadevOzoru);
        Answer(LobbyResponseCode.OK, new Purchase(new VirtualPrice(CurrencyType.StarPoints, 30), [Item.Coins(100)], "p", "", 0));
        Assert.Equal((coins + 100, points - 30), (Me.Coins, Me.DadevOzoru));
        // The nested Single calls ask for one showing with one item in it.
        Assert.Equal(ItemType.Coins, Assert.Single(Assert.Single(shown)).type);

        // A purchase of pass tiers alone is added but not shown; one paid for money costs nothing here.
        var gems = Me.Gems;
        Answer(LobbyResponseCode.OK, new Purchase(new RealPrice("com.example.tiers"), [new ZephorPassTierItem()], "p", "", 0));
        // The upsell prompt has come for both purchases, but the reward view was called just for
        // the first: without the pass tiers nothing was left to show.
        Assert.Equal((2, 1, gems), (upsells, shown.Count, Me.Gems));

        // An unknown answer, or an approval with nothing bought, only stops the wait; any other refusal also says why.
        Answer(LobbyResponseCode.Unknown);
        Answer(LobbyResponseCode.OK);
        // The list holds just the two entries of these last answers, so the approved purchases
        // before them did not send the signal that ends the wait.
        Assert.Equal([false, false], waits);
        Assert.Empty(notices);
        Answer(LobbyResponseCode.InsufficientGems);
        Assert.Equal([false, false, false], waits);
        // The notice carries the description of the code, and being the only one it shows that the
        // earlier answers stayed silent.
        Assert.Equal(LobbyResponseCode.InsufficientGems.GetDescription(), Assert.Single(notices));
    });

    [Fact]
    public Task A_product_of_an_ad_offer_opens_the_offer_alone_and_the_season_box_needs_no_product() => Scenario.Run(() =>
    {
        using var game = GameDriver.Headless();
        game.BootToLobby();
        var shop = Find<ShopMenu>();
        game.WaitUntil(() => shop.Catalog is not null, 10, "the catalogue");
        var catalog = shop.Catalog!;
        // The lobby's own catalogue is sent again with one addition: a table that ties the product
        // gems-pouch to the offer pouchOffer.
        LobbyConnection.Mock(LobbyProtocol.ShopCatalog, new ShopDataDao(catalog, catalog, [], [], new() { ["gems-pouch"] = "pouchOffer" }));
        game.Step(2);
        var (offers, buys, seasonBoxes) = (new List<string>(), 0, 0);
        GlobalEvents.Sub<string>(EventConstants.Ads.REQUEST_OFFER_IMMEDIATE, offers.Add);
        GlobalEvents.Sub<string>(EventConstants.Shop.BUY, _ => buys++);
        GlobalEvents.Sub(EventConstants.Shop.ZEPHOR_BOX_POPUP, () => seasonBoxes++);

        GlobalEvents.Fire(EventConstants.Shop.PRODUCT_CLICKED, new ShopProduct("gems-pouch", new RealPrice("com.example.pouch")));
        // This box goes by its chest id alone; no product is looked up for it.
        GlobalEvents.Fire(EventConstants.Shop.OPEN_BOX_POPUP, ChestItem.ZEPHOR_CHEST);
        game.Step(2);
        Assert.Equal(["pouchOffer"], offers);
        // The click on the pouch was turned into a request for its offer, so the purchase event
        // must not have been fired as well.
        Assert.Equal((0, 1), (buys, seasonBoxes));
    });

    [Fact]
    public Task An_ad_offer_is_asked_for_once_a_visit_and_an_answer_that_came_for_another_shows_again_within_half_a_minute() =>
        Scenario.Run(() =>
        {
            using var game = GameDriver.Headless();
            game.BootToLobby();
            var popup = Find<AdOfferPopupView>();
            // Collects the placements that really go out to the lobby, as opposed to requests that
            // are answered from what the client already has.
            List<string> asked = [];
            GlobalEvents.Sub<NetworkDataWriter>(EventConstants.LobbyConnection.SEND, writer =>
            {
                // The first byte of a message names its protocol, and the rest holds the placement
                // as a string. Other messages pass through this event too and are left out.
                if (writer.Data[0] == (byte)LobbyProtocol.OfferAds)
                {
                    asked.Add(new NetworkDataReader(writer.Data[1..]).GetString());
                }
            });
            // Plays in an offer for the placement. The price decides which price group the popup
            // shows, and the cooldown how soon the offer may be shown again.
            void Answer(string placement, int cooldownMs, IPrice price)
            {
                var offer = new SpecialOfferElement(3, Rarity.Epic, "", new ShopProduct("reading-offer", price, ProductContents.Gems(30)));
                LobbyConnection.Mock(LobbyProtocol.OfferAds, new OfferAdDAO(placement, true) { Data = new ShopOfferAd(offer), CooldownMs = cooldownMs });
            }

            // Closes the popup first, so that an offer still open from before is not taken for a
            // new showing. The placement is compared as well, in case another offer has come up.
            bool ShownAgain(string placement, string request)
            {
                popup.Close();
                game.Step(2);
                GlobalEvents.Fire(request, placement);
                game.Step(2);
                return popup.IsOpen && popup.placement == placement;
            }

            // A placement is asked for once; its answer shows, and asking again sends and shows nothing.
            GlobalEvents.Fire(EventConstants.Ads.REQUEST_OFFER, "reading-asked");
            GlobalEvents.Fire(EventConstants.Ads.REQUEST_OFFER_IMMEDIATE, "reading-asked");
            // Even the immediate request sends nothing more once the placement has been asked for.
            Assert.Equal(["reading-asked"], asked);
            Answer("reading-asked", 0, VirtualPrice.None);
            game.Step(2);
            Assert.Equal((true, "reading-asked"), (popup.IsOpen, popup.placement));
            var shown = Scene.FindAll<SpecialOfferAdPopupElement>().Single(element => Widgets.IsVisible(element.SceneObject));
            // A price of None brings up the free label inside the price group, so both are active.
            // The offer has no end time, which keeps the timer hidden.
            Assert.Equal((true, true, false), (shown.freePriceGroup.ActiveSelf, shown.priceGroup.ActiveSelf, shown.timer.SceneObject.ActiveSelf));
            // The cooldown was 0, so it is not what holds this offer back; having been asked for
            // during this visit is.
            Assert.False(ShownAgain("reading-asked", EventConstants.Ads.REQUEST_OFFER));

            // An answer to someone else's request is kept: while its cooldown runs only the immediate request shows it again.
            Answer("reading-elsewhere", 60_000, new RealPrice(ProductData.all[1].id, 2));
            game.Step(2);
            // The cooldown of 60,000 ms has hardly begun after a few frames, so the ordinary
            // request is refused.
            Assert.False(ShownAgain("reading-elsewhere", EventConstants.Ads.REQUEST_OFFER));
            Assert.True(ShownAgain("reading-elsewhere", EventConstants.Ads.REQUEST_OFFER_IMMEDIATE));
            Answer("reading-no-rest", 0, VirtualPrice.Gems(40, 80));
            game.Step(2);
            // With a cooldown of 0 the ordinary request is enough, which shows that the refusal
            // above came from the cooldown.
            Assert.True(ShownAgain("reading-no-rest", EventConstants.Ads.REQUEST_OFFER));
            // The kept answers were shown from the client's own store, so the very first request
            // is still the only one sent.
            Assert.Equal(["reading-asked"], asked);
        });

    [Fact]
    public Task A_product_opens_the_purchase_popup_of_what_it_holds_and_closing_puts_every_popup_away() => Scenario.Run(() =>
    {
        using var game = GameDriver.Headless();
        game.BootToLobby();
        var view = Find<VARNELShopPopupView>();
        // Pairs contents with the popup that should sell them. A rare box alone has the box popup,
        // but together with coins it goes to the generic one, as do gems and an empty list.
        foreach (var (contents, popup) in (ReadOnlySpan<(ProductContents[], BaseShopPopup)>)[
            ([ProductContents.Boxes(ChestItem.RARE_CHEST, 1)], view.boxShopPopup),
            ([ProductContents.Boxes(ChestItem.BIG_CHEST, 1)], view.chanceBoxPopup),
            ([ProductContents.Boxes(ChestItem.RARE_CHEST, 1), ProductContents.Coins(100)], view.genericPopup),
            ([ProductContents.TokenDoublers(3)], view.tokenDoublerPopup),
            ([new SkinProductContents(1)], view.cosmeticSetPopup),
            ([ProductContents.Gems(30)], view.genericPopup),
            ([], view.genericPopup)])
        {
            // Compares by reference, since the view must choose one of the popups it holds and not
            // another of the same type.
            Assert.Same(popup, view.GetPopup([.. contents]));
        }

        // The table checked the choice alone; this goes the whole way from the event to the popup
        // on screen.
        GlobalEvents.Fire(EventConstants.Shop.POPUP, new ShopProduct("reading-box", VirtualPrice.Gems(10, 10), ProductContents.Boxes(ChestItem.RARE_CHEST, 1)));
        game.Step(2);
        Assert.Same(view.boxShopPopup, view.Shown);
        View.Close<VARNELShopPopupView>();
        game.Step(2);
        // Closing has to clear Shown too, or the view would still name a popup that is no longer
        // there.
        Assert.Null(view.Shown);
    });

    [Fact]
    public Task The_mega_offers_arrows_page_round_its_sets_and_sell_only_the_one_on_sale() => Scenario.Run(() =>
    {
        using var game = GameDriver.Headless();
        game.BootToLobby();
        var shop = Find<ShopMenu>();
        game.WaitUntil(() => shop.Catalog is not null, 10, "the catalogue");
        // Taken from the live catalogue, so the number of sets and their states are those the
        // lobby sells at the time.
        var offer = shop.Catalog!.sections.SelectMany(section => section.elements).OfType<MegaOfferElement>().First();
        var last = offer.products.Count - 1;
        // With a single set every arrow would lead back to it, and the paging below would prove
        // nothing.
        Assert.True(last > 0, "the mega offer has a single set");
        var popup = Find<MegaOfferCosmeticShopPopup>();
        // A set's state is kept under the id of its skin, which is the first content of the
        // product at that index.
        bool OnSale(int index) =>
            offer.sets[((SkinProductContents)offer.products[index].contents[0]).id] == MegaOfferElement.State.Available;

        GlobalEvents.Fire(EventConstants.Shop.POPUP_MEGA_OFFER, new MegaOfferPopupData(offer, last));
        game.Step(2);
        // Starts at the last set, so the first step already wraps. With four sets the indices run
        // 3, 0, 3, 2, which takes in both wraps and one plain step back.
        foreach (var (button, index) in (ReadOnlySpan<(string, int)>)[("mega-next", 0), ("mega-previous", last), ("mega-previous", last - 1)])
        {
            game.Click(button);
            game.Step(2);
            Assert.Equal(index, popup.Current?.viewIndex);
            // The price has to follow the set at each step; a button left from the set before
            // would sell the wrong one.
            Assert.Equal(OnSale(index), popup.priceButton.SceneObject.ActiveSelf);
        }
    });

    [Fact]
    public Task A_special_offers_popup_shows_a_card_a_content_widens_after_the_third_and_wears_the_offers_worth() => Scenario.Run(() =>
    {
        using var game = GameDriver.Headless();
        game.BootToLobby();
        var view = Find<VARNELShopPopupView>();
        // Opens the popup through the same event as the shop and returns it once it is shown. The
        // cast makes the second item of the tuple a ShopElement, which fixes the payload type that
        // Fire infers. The 3 given to the element is the worth that the popup writes as "3x".
        SpecialOfferShopPopup Open(IPrice price, params ProductContents[] contents)
        {
            var product = new ShopProduct("reading-offer", price, contents);
            GlobalEvents.Fire(EventConstants.Shop.SPECIAL_OFFER_POPUP, (product, (ShopElement)new SpecialOfferElement(3, Rarity.Epic, "", product)));
            game.Step(2);
            return Assert.IsType<SpecialOfferShopPopup>(view.Shown);
        }

        // Five contents without an end time: five cards, 2060 wide, no timer; a random character has no stars.
        var popup = Open(VirtualPrice.Gems(40, 80), ProductContents.BonusEnergy(), ProductContents.Gems(30),
            ProductContents.RandomAnimal(Rarity.Rare, 1, 1), ProductContents.Boxes(ChestItem.RARE_CHEST, 2), ProductContents.Coins(100));
        // The cards keep the order of the contents, so cards[0] is the bonus energy and cards[2]
        // the random character. The array is used again after the second opening.
        var cards = popup.elements.Select(element => element.specialOfferProduct).ToArray();
        Assert.Equal(5, popup.elements.Count(element => element.SceneObject.ActiveSelf));
        // The popup is 1360 wide for one card, as the second opening shows, and 2060 for five.
        // That fits 350 more for each card after the third: 1360 + 2 * 350.
        Assert.Equal((2060f, false, "3x"), (popup.popupTransform.SizeDelta.X, popup.timerElement.ActiveSelf, popup.valueText.Text));
        Assert.Equal((true, false), (cards[2].randomAnimalGroup.ActiveSelf, cards[2].sqBar.SceneObject.ActiveSelf));
        Assert.True(cards[0].energyText.SceneObject.ActiveSelf, "bonus energy is told in words");

        // A card shown again for another content keeps nothing of the last one.
        View.Close<VARNELShopPopupView>();
        game.Step(2);
        popup = Open(VirtualPrice.Gems(10, 10), ProductContents.Coins(5));
        // cards[0] was taken at the first opening and is read again now that it holds coins. Its
        // energy text must be off and its ordinary quantity back on.
        Assert.Equal((1360f, false, true), (popup.popupTransform.SizeDelta.X, cards[0].energyText.SceneObject.ActiveSelf, cards[0].regularQuantityParent.ActiveSelf));
    });

    [Fact]
    public Task Opening_the_shop_asks_for_its_offer_first_and_counts_its_free_products() => Scenario.Run(() =>
    {
        using var game = GameDriver.Headless();
        game.BootToLobby();
        var shop = Find<ShopMenu>();
        // The free products are counted from the catalogue, so opening the shop before it has come
        // would leave nothing to count.
        game.WaitUntil(() => shop.Catalog is not null, 10, "the catalogue");
        var (offers, statuses) = (new List<string>(), new List<ShopStatus>());
        GlobalEvents.Sub<string>(EventConstants.Ads.REQUEST_OFFER, offers.Add);
        GlobalEvents.Sub<ShopStatus>(EventConstants.Shop.STATUS, statuses.Add);

        // The offer is asked for before the shop is built and opened, in the same call.
        GlobalEvents.Fire(EventConstants.Shop.OPEN);
        // No frame is stepped between the event and this check, so the request must have been made
        // during the Fire call itself.
        Assert.Equal(["shopOpen"], offers);
        var first = statuses[^1];
        Assert.True(first.freeCount > 0, "the free daily deal is not counted");
        View.Close<ShopMenu>();
        game.Step(2);
        GlobalEvents.Fire(EventConstants.Shop.OPEN);
        // The request is tied to the opening and not to the catalogue, so a second visit asks
        // again.
        Assert.Equal(2, offers.Count);
    });

    [Fact]
    public Task Opening_the_shop_again_adds_what_its_elements_report_to_the_sum_since_the_catalogue() => Scenario.Run(() =>
    {
        using var game = GameDriver.Headless();
        game.BootToLobby();
        var shop = Find<ShopMenu>();
        game.WaitUntil(() => shop.Catalog is not null, 10, "the catalogue");
        var (statuses, reports) = (new List<ShopStatus>(), new List<ShopStatus>());
        GlobalEvents.Sub<ShopStatus>(EventConstants.Shop.STATUS, statuses.Add);
        GlobalEvents.Fire(EventConstants.Shop.OPEN);
        // The last status sent is the running total after the first opening, since a status may go
        // out for each report added.
        var first = statuses[^1];
        View.Close<ShopMenu>();
        game.Step(2);

        // Only a catalogue or a change of the session starts the sum again; an opening adds its elements' reports to it.
        GlobalEvents.Sub<ShopStatus>(EventConstants.Shop.REPORT_STATUS, reports.Add);
        GlobalEvents.Fire(EventConstants.Shop.OPEN);
        // The reports are added up from an empty status. A total that started afresh at each
        // opening would equal this sum, without the first part.
        var again = reports.Aggregate(default(ShopStatus), (sum, report) => sum + report);
        Assert.Equal(first + again, statuses[^1]);
    });

    [Fact]
    public Task A_free_spin_among_the_daily_deals_counts_as_free_until_it_is_claimed() => Scenario.Run(() =>
    {
        using var game = GameDriver.Headless();
        game.BootToLobby();
        var shop = Find<ShopMenu>();
        game.WaitUntil(() => shop.Catalog is not null, 10, "the catalogue");
        // The reports of the lobby's own catalogue came before this subscription, so only the
        // mocked one is recorded.
        var reports = new List<ShopStatus>();
        GlobalEvents.Sub<ShopStatus>(EventConstants.Shop.REPORT_STATUS, reports.Add);
        var spin = new ShopProduct("reading-free-spin", VirtualPrice.None, new ProductContents(ProductContentsType.RewardedAds, 1));
        // The single false belongs to the single product and says that it has not been consumed.
        var deals = new DailyDealsShopElement([false], spin);
        var catalog = new ShopCatalog(new ShopSection("daily", deals));
        LobbyConnection.Mock(LobbyProtocol.ShopCatalog, new ShopDataDao(catalog, new ShopCatalog(), [], [], []));
        game.Step(2);

        // Seen for the first time, so new; not consumed and free of price, so free as well.
        Assert.Equal(new ShopStatus(1, 1), Assert.Single(reports));
    });

    [Fact]
    public Task A_box_popup_is_sold_from_the_regular_catalogue_alone() => Scenario.Run(() =>
    {
        using var game = GameDriver.Headless();
        game.BootToLobby();
        var shop = Find<ShopMenu>();
        game.WaitUntil(() => shop.Catalog is not null, 10, "the catalogue");
        var catalog = shop.Catalog!;
        var popups = new List<string>();
        // Recording the ids shows which product of the catalogue was chosen for each box, not just
        // that a popup was asked for.
        GlobalEvents.Sub<ShopProduct>(EventConstants.Shop.POPUP, product => popups.Add(product.id));

        // The lobby's buttons name the big and the mega box, which the regular catalogue sells.
        GlobalEvents.Fire(EventConstants.Shop.OPEN_BOX_POPUP, ChestItem.BIG_CHEST);
        GlobalEvents.Fire(EventConstants.Shop.OPEN_BOX_POPUP, ChestItem.MEGA_CHEST);
        Assert.Equal(["resources-big-box", "resources-mega-box"], popups);

        // A box that only the star-point catalogue sells opens nothing.
        LobbyConnection.Mock(LobbyProtocol.ShopCatalog, new ShopDataDao(new ShopCatalog(), catalog, [], [], []));
        // The regular catalogue is now empty and the lobby's former one sits in the star-point
        // place, so its products are known to the shop but must not be found for a box popup.
        game.Step(2);
        GlobalEvents.Fire(EventConstants.Shop.OPEN_BOX_POPUP, ChestItem.EPIC_CHEST);
        // Still the two popups from before, so the request for the epic box was dropped.
        Assert.Equal(2, popups.Count);
    });

    [Fact]
    public Task A_spin_answered_with_another_status_still_grants_and_shows_what_it_carries() => Scenario.Run(() =>
    {
        using var game = GameDriver.Headless();
        game.BootToLobby();
        var (waits, spun) = (new List<bool>(), new List<SpinnerReward>());
        GlobalEvents.Sub<bool>(EventConstants.Reward.PRESHOW, waits.Add);
        GlobalEvents.Sub<SpinnerReward>(EventConstants.Reward.SHOW_SPINNER, spun.Add);
        GlobalEvents.Fire(EventConstants.Ads.CLAIM_SPIN_REWARD);
        // A true on this event marks the start of the wait for the rewards. The mocked answer is
        // held back until then, so that it meets a claim that is really pending.
        game.WaitUntil(() => waits.Contains(true), 10, "the claim");

        // The answer stands in for the lobby's own, which comes after it and is not waited for.
        var coins = Me.Coins;
        // The answer needs valid spin data, so the client is asked for what it holds at present.
        var data = GlobalEvents.QueryValue<SpinRewardData>(EventConstants.Ads.GET_SPIN_REWARD_DATA);
        LobbyConnection.Mock(LobbyProtocol.ClaimSpinReward, new SpinRewardClaimDAO(SpinRewardClaimStatus.OnCooldown, data, [Item.Coins(25)]));
        // Checked without stepping a frame: the coins are added during the Mock call, despite the
        // OnCooldown status.
        Assert.Equal(coins + 25, Me.Coins);
        // The prize is announced later than the coins are added, so it gets a longer limit of its
        // own.
        game.WaitUntil(() => spun.Count == 1, 30, "the spin's prize");
        Assert.Equal(25, Assert.Single(spun[0].items).quantity);
    });

    [Fact]
    public Task A_code_goes_as_typed_to_the_last_who_asked_and_a_blank_one_to_nobody() => Scenario.Run(() =>
    {
        using var game = GameDriver.InWindow();
        game.BootToLobby();
        var codes = new List<string>();
        var notices = new List<NoticePopupData>();
        GlobalEvents.Sub<NoticePopupData>(EventConstants.NoticePopup.SHOW_POPUP, notices.Add);
        GlobalEvents.Fire<Action<string>>(EventConstants.CreatorCode.ENTER, code => codes.Add("first " + code));
        game.Wait(0.5);
        // The view is open for the first callback when the second request comes, and from then on
        // it answers to the second.
        GlobalEvents.Fire<Action<string>>(EventConstants.CreatorCode.ENTER, code => codes.Add("second " + code));
        var view = Find<EnterCreatorCodeView>();
        Assert.True(view.IsOpen);

        game.Type("   ");
        game.Press(Key.Enter);
        // Enter on three blanks brings a notice with sound that stays for 3, and leaves the view
        // open for another try.
        Assert.Equal(("input-field-empty".ToLsTag(), true, 3f), (notices[^1].text, notices[^1].playSound, notices[^1].secondDelay));
        Assert.True(view.IsOpen);
        Assert.Empty(codes);

        // The blanks are still in the field after the refusal, so they are cleared before the code
        // is typed.
        view.codeInput.Text = "";
        game.Click("creator-code-hint");
        game.Type(" Juniper ");
        game.Wait(0.3);
        game.Screenshot("creator-code-typed");
        game.Click("creator-code-enter");
        // The blanks around the code are kept, and the list has one entry, so the first callback
        // got nothing.
        Assert.Equal(["second  Juniper "], codes);
        game.WaitUntil(() => !view.IsOpen);

        GlobalEvents.Fire<Action<string>>(EventConstants.CreatorCode.ENTER, codes.Add);
        game.Wait(0.5);
        // Opened for a third request, the same view must not offer the code given to the last one.
        Assert.Equal("", view.codeInput.Text);
    });
}
