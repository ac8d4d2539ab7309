/*
 * Buys things in the shop through a headless game and checks what the player then owns. Each test
 * boots a GameDriver to the lobby, clicks its way to a product, and taps through the reward screen
 * before the next purchase, since an open screen would stand in the way of the clicks. Amounts are
 * compared with the session read through Me, and the events and answers gathered in lists show how
 * often something was handed out. Tests of what is kept run several scenarios in turn over one
 * temporary folder: the first buys, and later ones boot from the same data and compare, with
 * expected values passed on in files where they are not fixed.
 */
using Tamblor.Client.Events;
using Tamblor.Client.Lobby;
using Tamblor.Client.Rewards;
using Tamblor.Client.Shop;
using Tamblor.Common.Data;
using Tamblor.Common.Network;
using static Tamblor.Playthrough.Tests.LobbyScene;
using static Tamblor.Playthrough.Tests.ShopSteps;
using ItemType = Tamblor.Common.Items.ItemType;

namespace Tamblor.Playthrough.Tests;

public sealed class ShopPurchaseTests
{
    /// <summary>
    /// What a new player starts with, checked in the first purchase test. It pays for exactly two
    /// rare boxes at 30 each, which the test of an unaffordable purchase relies on to run the
    /// player dry.
    /// </summary>
    private const int StartingGems = 60;
    private const int RareBox = 30;
    /// <summary>
    /// Gems in one gems-pouch. Both the killed purchase and GiveGems wait for exactly this rise, so
    /// it must agree with the catalogue.
    /// </summary>
    private const int Pouch = 100;
    private const int Sack = 280;
    /// <summary>
    /// Seconds allowed for noticing that the server is gone and for the login that follows, both
    /// far slower than a click.
    /// </summary>
    private const double Patience = 90;

    /// <summary>The most gems that a rare box can hold.</summary>
    private const int RareBoxGems = 2;

    /// <summary>
    /// Upper bound on the gems out of one epic box. The special offer's check allows for three of
    /// them, so up to 12 gems may come back on top of its price.
    /// </summary>
    private const int EpicBoxGems = 4;

    [Fact]
    public Task A_second_suggestion_within_half_a_second_takes_the_place_of_the_first() => Scenario.Run(() =>
    {
        using var game = GameDriver.Headless();
        game.BootToLobby();
        var shop = Find<ShopMenu>();
        game.WaitUntil(() => shop.Catalog is not null, 10, "the catalogue");
        // The product comes from the catalogue that the game has received, hence the wait above.
        // First throws if the catalogue has no gems-chest.
        var product = shop.Catalog!.sections.SelectMany(section => section.elements).SelectMany(element => element.products).First(product => product.id == "gems-chest");
        var popup = Find<ShopProductRecommendationPopup>();

        // The first would fail for want of a popup of its kind; only the second is shown, half a second after it came.
        LobbyConnection.Mock(LobbyProtocol.RecommendProduct, new ShopRecommendationDAO(ShopRecommendationType.None, [product], 0));
        game.Wait(0.2);
        LobbyConnection.Mock(LobbyProtocol.RecommendProduct, new ShopRecommendationDAO(ShopRecommendationType.NotEnoughCurrency, [product], 400));
        // Now 0.6 s have passed since the first suggestion but only 0.4 s since the second. A
        // popup still closed here shows that the half second is counted anew from the second.
        game.Wait(0.4);
        Assert.False(popup.IsOpen, "the suggestion did not wait its half second");
        game.WaitUntil(() => popup.IsOpen, 1, "the second suggestion");
        // Had the first suggestion run as well, its missing popup would have left this message in
        // the log.
        Assert.DoesNotContain(game.Log.Entries, entry => entry.Message.StartsWith("COULD NOT FIND", StringComparison.Ordinal));
    });

    /// <summary>
    /// The local gems carries the expected balance from one purchase to the next, and is read anew
    /// from the session wherever boxes may have added gems of their own. From 60 it goes to 30 to
    /// 32 after the first box, 310 to 312 after the sack, 160 to 174 after the batch and 40 to 54
    /// after the skin.
    /// </summary>
    [Fact]
    public async Task What_is_bought_by_clicks_is_paid_once_and_outlasts_a_restart()
    {
        using var folder = new TemporaryFolder();
        var data = folder.Path;
        await Scenario.Run(() =>
        {
            using var game = GameDriver.Headless(data);
            game.BootToLobby();
            var shown = new List<List<Item>>();
            var waiting = new List<bool>();
            var answers = new List<ShopPurchaseDao>();
            // The subscriptions come before the first purchase, so that the counts below start
            // from nothing. Each list is copied, so the record holds even if the sender changes
            // its own list later.
            GlobalEvents.Sub<List<Item>>(EventConstants.Reward.SHOW, items => shown.Add([.. items]));
            LobbyConnection.Sub<ShopPurchaseDao>(LobbyProtocol.ShopPurchase, answers.Add);
            GlobalEvents.Sub<bool>(EventConstants.Reward.PRESHOW, waiting.Add);
            Assert.Equal(StartingGems, Me.Gems);

            // A box for gems, bought with a double click, is paid for once.
            OpenShop(game);
            game.Click("Resources");
            game.Click("resources-rare-box-gems");
            // The point is taken before the first click, because the second must land on the same
            // spot whatever the first has done to the button.
            var price = Widgets.CentreOf(game.WaitFor("price"));
            game.Wait(0.7);
            game.ClickAt(price);
            game.ClickAt(price);
            game.WaitUntil(() => shown.Count == 1);
            ThroughRewards(game);
            Assert.Equal(VirtualPrice.Gems(RareBox, RareBox), Assert.Single(answers).Purchase!.price);
            Assert.Single(shown);
            // One payment leaves 30 gems, or up to 32 with what the box held. Two payments would
            // leave at most 4, well outside the range.
            Assert.InRange(Me.Gems, StartingGems - RareBox, StartingGems - RareBox + RareBoxGems);
            var gems = Me.Gems;
            Assert.True(waiting[0]);
            CloseAny(game);

            // Gems for money: the store's sheet, once cancelled and once bought.
            game.Click("gems-sack");
            game.Click("store-sheet-cancel");
            // Looks only at the last two announcements, whatever came before: a wait that began
            // and was then called off by the cancelled sheet.
            game.WaitUntil(() => waiting is [.., true, false]);
            // Gives a wrongly granted pack time to arrive before the balance is found unchanged.
            game.Wait(0.5);
            Assert.Equal(gems, Me.Gems);
            game.Click("gems-sack");
            game.Click("store-sheet-buy");
            gems += Sack;
            game.WaitUntil(() => Me.Gems == gems);
            ThroughRewards(game);

            // Five boxes at once earn a sixth.
            game.Click("resources-rare-box-gems");
            game.WaitFor("box-quantity");

            // The popup lists what the box can hold: its rarity's characters, then four parts of each of its skin sets.
            Assert.NotEmpty(Scene.FindAll<BoxShopPopupAnimalElement>());
            Assert.Equal(0, Scene.FindAll<BoxShopPopupCosmeticElement>().Count() % 4);
            var slider = Find<VARNELBoxShopPopup>().slider;
            var track = ((RectTransform)slider.Handle!.Parent!).WorldRect;
            game.Wait(0.7);
            // The sum takes the slider to run from 1 to 20, which is 19 steps. Four steps from the
            // left end is therefore 1 + 4 = 5 boxes.
            game.ClickAt(new Vector2(track.X + track.Width * 4 / 19, track.Center.Y));
            Assert.Equal(5, Find<VARNELBoxShopPopup>().Count);
            game.Click("price");
            // The third showing: the single box, the sack and now the batch. The cancelled sheet
            // showed nothing, or the count would be off.
            game.WaitUntil(() => shown.Count == 3);
            ThroughRewards(game);
            Assert.Equal(6, answers[^1].Purchase!.items.Length);
            Assert.Equal(VirtualPrice.Gems(5 * RareBox, 5 * RareBox), answers[^1].Purchase!.price);
            // Five boxes are paid for but six are opened, so the price is 5 × 30 = 150 while the
            // gems found may reach 6 × 2 = 12.
            Assert.InRange(Me.Gems, gems - (5 * RareBox), gems - (5 * RareBox) + (6 * RareBoxGems));
            gems = Me.Gems;

            // A free deal, a skin and a character.
            game.Click("Daily");
            game.Click("daily-free-coins");
            var coins = Me.Coins;
            game.Click("price");
            game.WaitUntil(() => Me.Coins == coins + 40);
            ThroughRewards(game);
            game.Click("Skins");
            game.Click("skin-sparring");
            game.Click("price");
            game.WaitUntil(() => Me.Cosmetics.HasCosmetic(CosmeticType.Hat, 199));
            ThroughRewards(game);
            gems -= 120;
            Assert.Equal(gems, Me.Gems);
            // The balance depends on what the boxes held, so the next scenario cannot know it
            // beforehand and reads it from the player's data folder.
            File.WriteAllText(Path.Combine(data, "expected-gems"), $"{gems}");
        });

        await Scenario.Run(() =>
        {
            using var game = GameDriver.Headless(data);
            game.BootToLobby();
            Assert.Equal(int.Parse(File.ReadAllText(Path.Combine(data, "expected-gems"))), Me.Gems);
            // The hat was awaited before the restart. Asking for the bomb here shows that the
            // purchase brought another part of set 199 too, and that it was kept.
            Assert.True(Me.Cosmetics.HasCosmetic(CosmeticType.Bomb, 199));
        });
    }

    [Theory]
    [InlineData("game")]
    [InlineData("stand-in")]
    public async Task A_purchase_whose_process_is_killed_between_confirm_and_consume_gets_its_gems_once_at_the_next_launch(string killed)
    {
        using var folder = new TemporaryFolder();
        var data = folder.Path;
        await Scenario.Run(() =>
        {
            using var game = GameDriver.Headless(data);
            game.BootToLobby();
            OpenShop(game);
            game.Click("Resources");
            game.Click("gems-pouch");
            game.Click("store-sheet-buy");
            // The file marks the moment between confirm and consume: the purchase is written down
            // but not yet finished. Killing anything earlier would test a purchase that was never
            // recorded.
            game.WaitUntil(() => File.Exists(Path.Combine(data, "store-pending.json")));
            // Elsewhere than on Windows, only the owner may read or write the record. The system
            // is asked first because Unix file modes cannot be read on Windows.
            Assert.True(OperatingSystem.IsWindows()
                || File.GetUnixFileMode(Path.Combine(data, "store-pending.json")) == (UnixFileMode.UserRead | UnixFileMode.UserWrite));
            if (killed == "game")
            {
                // Nothing is shut down: the process ends as a killed one does, with the purchase unfinished.
                Environment.Exit(0);
            }

            // Kept to tell the new login from the old one: the wait below needs a different
            // session object as well as the lobby.
            var session = Me;
            game.KillServer();
            game.WaitUntil(() => Widgets.IsShown("Disconnected"), Patience);
            game.Click("OK");
            game.WaitUntil(() => GameDriver.IsInLobby && Me != session, Patience);
        });

        await Scenario.Run(() =>
        {
            using var game = GameDriver.Headless(data);
            game.BootToLobby();
            game.WaitUntil(() => Me.Gems == StartingGems + Pouch);
            // An empty list means that the purchase has been consumed. The two seconds after it
            // leave room for a second grant, which would show as 260 gems instead of 160.
            game.WaitUntil(() => File.ReadAllText(Path.Combine(data, "store-pending.json")) == "[]");
            game.Wait(2);
            Assert.Equal(StartingGems + Pouch, Me.Gems);
        });

        // One more launch, now with nothing pending, must not grant the pouch again.
        await Scenario.Run(() =>
        {
            using var game = GameDriver.Headless(data);
            game.BootToLobby();
            game.Wait(2);
            Assert.Equal(StartingGems + Pouch, Me.Gems);
        });
    }

    [Fact]
    public async Task A_spin_a_character_a_part_and_a_creator_are_had_by_clicks_and_kept()
    {
        using var folder = new TemporaryFolder();
        var data = folder.Path;
        await Scenario.Run(() =>
        {
            using var game = GameDriver.Headless(data);
            game.BootToLobby();
            var spun = new List<SpinnerReward>();
            GlobalEvents.Sub<SpinnerReward>(EventConstants.Reward.SHOW_SPINNER, spun.Add);

            // The lobby's spin button leads to the spin, whose ad runs to its end before the wheel shows what was won, which the
            // session has already.
            OpenShop(game, "lobby-spin");
            game.Click("spin-watch");
            // Read before the ad starts, because the prize is in the session before the wheel
            // shows it, and a later reading would already include it.
            var (coins, gems, doublers) = (Me.Coins, Me.Gems, Me.TokenDoublers);
            game.Click("watch-ad");
            game.WaitFor("ad-countdown");
            game.WaitUntil(() => spun.Count == 1, 15);
            var won = Assert.Single(spun[0].items);
            Assert.Equal("spin-rewards", spun[0].dropId);
            Assert.NotEmpty(spun[0].drops);
            // Adding up the three balances spares a case for each kind of prize. A prize of 50
            // coins must raise the sum by 50, while a skin or a character counts as 0 and must
            // leave it unchanged.
            var counted = won.type is ItemType.Coins or ItemType.Gems or ItemType.TokenDoublers ? won.quantity : 0;
            Assert.Equal(coins + gems + doublers + counted, Me.Coins + Me.Gems + Me.TokenDoublers);
            Assert.True(won is not AnimalItem character || Me.AnimalData[character.animal].isOwned, "the character won is not the player's");
            Assert.Equal(2, GlobalEvents.QueryValue<SpinRewardData>(EventConstants.Ads.GET_SPIN_REWARD_DATA).remainingClaims);
            ThroughRewards(game);

            // A creator, named on the code screen.
            game.Wait(1);
            // The shop may or may not be open once the prize has been tapped away, so the lobby's
            // button is clicked only when it is needed.
            if (!Find<ShopMenu>().IsOpen)
            {
                game.Click("lobby-shop");
            }

            game.Click("shop-creator-boost-enter");
            game.Type("bramble");
            game.Click("creator-code-enter");
            // Typed in small letters, the name comes back in capitals, and the restart below looks
            // for the same spelling.
            game.WaitFor("BRAMBLE");

            // A character, from the shop's popup of its own (its page offers the mega box instead); a part, as the inventory offers it.
            GiveGems(game, 4);
            GlobalEvents.Fire(EventConstants.Characters.PREVIEW_POPUP_BUY_ANIMAL, Animal.Giro);
            game.Click("price");
            game.WaitUntil(() => Me.AnimalData[Animal.Giro].isOwned);
            ThroughRewards(game);

            // A mystery part is a real one that the player lacked.
            if (Widgets.IsShown("home"))
            {
                game.Click("home");
            }

            game.Click("lobby-shop");
            // The shop asks for its catalog and spin rewards as it opens; their answers put the row back where it was, so they
            // are let in before a tab moves it.
            game.Wait(1);
            game.Click("Skins");
            game.Click("random-epic-part");
            game.Click("price");
            game.WaitUntil(() => EpicParts().Count == 1);
            ThroughRewards(game);
            var drawn = Assert.Single(EpicParts());
            // Picks another part of the same set that the player cannot have yet: the hat if a
            // weapon was drawn, otherwise the weapon. A drawn hat of set 200 leads to the weapon
            // of set 200.
            var part = (drawn.Type == CosmeticType.Weapon ? CosmeticType.Hat : CosmeticType.Weapon, drawn.Set);
            // The event takes the set first and the type second, the reverse of the tuple above.
            GlobalEvents.Fire<(ushort, CosmeticType)>(EventConstants.Cosmetic.BUY_PART, (part.Set, part.Item1));
            game.Click("buy-part");
            game.WaitUntil(() => Me.Cosmetics.HasCosmetic(part.Item1, part.Set));
            File.WriteAllText(Path.Combine(data, "parts"), string.Join(" ", [$"{drawn.Type}:{drawn.Set}", $"{part.Item1}:{part.Set}"]));
        });

        await Scenario.Run(() =>
        {
            using var game = GameDriver.Headless(data);
            game.BootToLobby();
            Assert.True(Me.AnimalData[Animal.Giro].isOwned);
            // Both sides are sorted, since the file lists the drawn part first while EpicParts
            // goes by set and type. Equality also rules out any further epic part.
            Assert.Equal(File.ReadAllText(Path.Combine(data, "parts")).Split(' ').Order(), EpicParts().Select(part => $"{part.Type}:{part.Set}").Order());
            OpenShop(game);
            game.WaitFor("BRAMBLE");
        });
    }

    [Fact]
    public Task The_shops_offer_greets_its_first_opening_and_is_bought_from_its_popup() => Scenario.Run(() =>
    {
        using var game = GameDriver.Headless();
        game.BootToLobby();
        var (gems, coins) = (Me.Gems, Me.Coins);
        // Clicked directly rather than through OpenShop, which would close the very offer that is
        // to be bought.
        game.Click("lobby-shop");
        game.WaitUntil(() => Find<AdOfferPopupView>().IsOpen, 10, "the shop's offer");
        game.WaitFor("Starter Pack");
        game.Click("price");
        game.Click("store-sheet-buy");
        // At least 300 rather than exactly, because the boxes in the pack may add gems.
        game.WaitUntil(() => Me.Gems >= gems + 300);
        ThroughRewards(game);
        Assert.True(Me.Coins >= coins + 1000, "The pack's coins, and the boxes' on top");
        game.Click("close");

        // Leaving and returning within the same lobby visit must not bring the offer up again; the
        // second's wait gives it the chance to appear.
        game.Click("home");
        game.Click("lobby-shop");
        game.Wait(1);
        Assert.False(Find<AdOfferPopupView>().IsOpen);
    });

    [Fact]
    public async Task The_welcome_offer_and_token_doublers_are_bought_from_the_offers_once_and_kept()
    {
        using var folder = new TemporaryFolder();
        var data = folder.Path;
        await Scenario.Run(() =>
        {
            using var game = GameDriver.Headless(data);
            game.BootToLobby();
            // Counts the showings of rewards, one for each purchase: the welcome pack, the special
            // offer, the coins and the doublers. The waits for 2, 3 and 4 below depend on that
            // order.
            var shown = 0;
            GlobalEvents.Sub<List<Item>>(EventConstants.Reward.SHOW, _ => shown++);
            OpenShop(game);

            // The welcome card opens its offer, which is paid through the store's sheet and then leaves the shop.
            game.Click("Offers");
            var gems = Me.Gems;
            game.Click("shop-welcome-pack");
            game.WaitFor("Welcome Pack");
            game.Click("price");
            game.Click("store-sheet-buy");
            game.WaitUntil(() => Me.Gems >= gems + 150);
            ThroughRewards(game);
            game.Click("close");
            game.WaitUntil(() => !Widgets.IsShown("shop-welcome-pack"), 10, "the welcome offer gone");

            // The special offer is bought with gems from its card, once.
            gems = Me.Gems;
            // The card and the popup each have a button named price, so each is picked from its
            // own owner. The offer costs 180 gems, which the first 60 would not cover; the welcome
            // pack's 150 make it affordable.
            game.Reach(OnCard("bundle-adventurer", "price"));
            game.Click(PopupPrice(game));
            game.WaitUntil(() => shown == 2);
            ThroughRewards(game);
            Assert.InRange(Me.Gems, gems - 180, gems - 180 + (3 * EpicBoxGems));
            game.WaitUntil(() => !Widgets.IsShown("bundle-adventurer"), 10, "the special offer gone");

            // Doublers cost coins, bought with gems first.
            game.Click("Resources");
            game.Click("coins-stack");
            game.Click("price");
            game.WaitUntil(() => shown == 3);
            ThroughRewards(game);
            var (coins, doublers) = (Me.Coins, Me.TokenDoublers);
            game.Click("Offers");
            game.Reach(game.Named("doublers-small"));
            var price = Widgets.CentreOf(PopupPrice(game));
            game.Wait(0.7);
            game.ClickAt(price);
            game.ClickAt(price);
            game.WaitUntil(() => shown == 4);
            ThroughRewards(game);
            // A double click must count once: 150 coins less and 300 doublers more. Paid twice, it
            // would be 300 less and 600 more.
            Assert.Equal((coins - 150, doublers + 300), (Me.Coins, Me.TokenDoublers));
            File.WriteAllText(Path.Combine(data, "expected"), $"{Me.Coins} {Me.TokenDoublers} {Me.Gems}");
        });

        await Scenario.Run(() =>
        {
            using var game = GameDriver.Headless(data);
            game.BootToLobby();
            Assert.Equal(File.ReadAllText(Path.Combine(data, "expected")), $"{Me.Coins} {Me.TokenDoublers} {Me.Gems}");
            OpenShop(game);
            game.Click("Offers");
            game.CentreAcross(game.Named("doublers-small"));
            // The neighbouring card is awaited first, so that the welcome card is looked for only
            // once the offers are on the screen.
            game.WaitFor("doublers-small");
            Assert.False(Widgets.IsShown("shop-welcome-pack"));
        });
    }

    [Fact]
    public Task A_purchase_that_cannot_be_afforded_changes_nothing() => Scenario.Run(() =>
    {
        using var game = GameDriver.Headless();
        game.BootToLobby();
        var waiting = new List<bool>();
        GlobalEvents.Sub<bool>(EventConstants.Reward.PRESHOW, waiting.Add);
        OpenShop(game);
        game.Click("Resources");
        game.Click("resources-mythic-box-gems");
        game.Click("price");
        // The first two announcements of this game: the purchase began to wait, and the refusal
        // ended the wait without rewards.
        game.WaitUntil(() => waiting is [true, false, ..]);
        game.WaitFor("You need more gems.", 5);
        Assert.Equal(StartingGems, Me.Gems);

        // The lobby suggests the boxes that the player can open instead, and one of them is bought from its own popup.
        game.WaitFor("box-recommendation");
        // The popup's unused slots stay in the list but are inactive, so only the active ones
        // count as offered. With 60 gems, the rare box alone is expected.
        var offered = Find<BoxRecommendationPopup>().boxElements.Where(box => box.SceneObject.ActiveSelf).Select(box => box.Product!.id);
        Assert.Equal(["resources-rare-box-gems"], offered);
        game.Click("recommended-box");
        game.Click("price");
        ThroughRewards(game);
        Assert.False(Find<ShopProductRecommendationPopup>().IsOpen);
        game.Click("resources-rare-box-gems");
        game.Click("price");
        ThroughRewards(game);
        // Two boxes at 30 use up the 60 gems, leaving only what they held: from 0 to 4. That is
        // too little for another box and sets up the case below.
        Assert.InRange(Me.Gems, 0, 2 * RareBoxGems);

        // With no box in reach, the lobby suggests the pack that covers the shortfall, which is bought from the suggestion.
        var gems = Me.Gems;
        game.Click("resources-mythic-box-gems");
        game.Click("price");
        game.WaitFor("not-enough-currency");
        Assert.Equal("gems-chest", Find<NotEnoughCurrencyPopup>().Product!.id);
        game.Click("price");
        game.Click("store-sheet-buy");
        game.WaitUntil(() => Me.Gems == gems + 600);
        ThroughRewards(game);
        Assert.False(Find<ShopProductRecommendationPopup>().IsOpen);
    });

    // Buys gem packs through the store, while whatever screen is open stays as it was.
    // The parts of the epic sets that the player has; a new player has none.
    private static List<(CosmeticType Type, ushort Set)> EpicParts() =>
    [
        .. from set in (ushort[])[199, 200]
           from type in (CosmeticType[])[CosmeticType.Outfit, CosmeticType.Hat, CosmeticType.Weapon, CosmeticType.Bomb]
           where Me.Cosmetics.HasCosmetic(type, set)
           select (type, set),
    ];

    /// <summary>
    /// Each pouch is credited and its rewards tapped away before the next is ordered, so no two
    /// purchases overlap. The closing check then compares the whole sum: 4 pouches must add exactly
    /// 400 gems.
    /// </summary>
    private static void GiveGems(GameDriver game, int pouches)
    {
        var target = Me.Gems + (pouches * Pouch);
        for (var pouch = 0; pouch < pouches; pouch++)
        {
            var before = Me.Gems;
            // Orders by product id through the event, so no shop card needs to be in view; only
            // the store's sheet is clicked.
            GlobalEvents.Fire(EventConstants.Shop.BUY, "gems-pouch");
            game.Click("store-sheet-buy");
            game.WaitUntil(() => Me.Gems == before + Pouch);
            ThroughRewards(game);
        }

        Assert.Equal(target, Me.Gems);
    }
}
