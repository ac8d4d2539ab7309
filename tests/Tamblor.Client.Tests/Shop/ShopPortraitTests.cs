/*
 * Counts the leases held on animal portraits while shop cards and match rows are shown, shown
 * again and finally abandoned. A HackAddressableModule is loaded first, the elements are displayed
 * for one animal and then another, and the host's clock is advanced so that portraits can arrive.
 * Unloading the module stands for leaving the lobby and must bring the count back to zero. The two
 * tests differ in whether the second display comes before or after the first portrait has arrived.
 */
using Tamblor.Client.Collection;
using Tamblor.Client.Foundation;
using Tamblor.Client.Lobby;
using Tamblor.Client.Match;
using Tamblor.Client.Shell;
using Tamblor.Client.Shop;
using Tamblor.Client.Tests.Lobby;
using Tamblor.Client.UI;
using Tamblor.Common.Data;
using Tamblor.Content;

namespace Tamblor.Client.Tests.Shop;

public sealed class ShopPortraitTests : LobbyTest
{
    [Fact]
    public void A_card_shown_twice_before_its_portraits_arrive_holds_one_and_the_lobby_lets_it_go()
    {
        GameContent.Register();
        AssetDirectory.Fill();
        AnimalDatabase.Init();
        AssetDB.GetAsset<ResourceSpriteDatabase>(ResourceSpriteDatabase.Key).Init();
        LogIn();
        var portraits = new HackAddressableModule();
        Assert.True(portraits.Load().IsCompletedSuccessfully);
        var card = AssetCatalog.Require<Template>("shop-product-generic").Instantiate().Require<GenericShopProduct>();
        var tile = AssetCatalog.FindTemplate<VARNELShopPopupView>()!.Instantiate().GetInChildren<ProductContentUI>(includeInactive: true)!;

        // Both displays happen before the clock moves, so the request for the first animal is
        // overtaken while still under way.
        foreach (var animal in (Animal[])[Animal.Dovuv, Animal.Bjorn])
        {
            ProductContents experience = new ExperienceProductContents(animal, 100);
            card.Display(new ShopProduct("xp", VirtualPrice.Gems(10, 0), experience), new ShopElement(ElementType.DailyDeals), User, false);
            tile.Display(experience, User);
        }

        Host.Advance(0.1);
        // Dovuv's late portraits must leave no lease. Bjorn's two are one for the card and one for
        // the tile.
        Assert.Equal((0, 2), (Leases(Animal.Dovuv), Leases(Animal.Bjorn)));
        Assert.True(portraits.Unload().IsCompletedSuccessfully);
        Assert.Equal(0, Leases(Animal.Bjorn));
    }

    [Fact]
    public void A_row_of_a_past_matchs_standings_keeps_its_portrait_with_the_lobbys_and_lets_it_go_with_the_lobby()
    {
        GameContent.Register();
        AssetDirectory.Fill();
        AnimalDatabase.Init();
        AssetDB.GetAsset<ResourceSpriteDatabase>(ResourceSpriteDatabase.Key).Init();
        LogIn();
        var portraits = new HackAddressableModule();
        Assert.True(portraits.Load().IsCompletedSuccessfully);
        var row = AssetCatalog.FindTemplate<VARNELMatchLogView>()!.Instantiate()
            .GetInChildren<VARNELMatchLeaderboardElement>(includeInactive: true)!;

        foreach (var animal in (Animal[])[Animal.Dovuv, Animal.Bjorn])
        {
            var player = new MatchPlayer { animal = animal, tag = User.UserEntry.userTag, placement = 1 };
            row.Display(new MatchLeaderBoardData(player, 1, User), player);
            // Advancing inside the loop lets the first portrait arrive before the row is reused,
            // so here a lease already held must be given back.
            Host.Advance(0.1);
        }

        Assert.Equal((0, 1), (Leases(Animal.Dovuv), Leases(Animal.Bjorn)));
        // The lease is filed under the row that shows it, which leaves one entry however often
        // that row is redisplayed.
        Assert.Equal([row], portraits.halfBodyTokens.Keys);
        Assert.True(portraits.Unload().IsCompletedSuccessfully);
        Assert.Equal(0, Leases(Animal.Bjorn));
    }

    /// <summary>
    /// Looks up the half-body sprite's asset id and asks how many tokens are out on it. Single
    /// throws if the animal has no entry or more than one.
    /// </summary>
    private static int Leases(Animal animal) => AddressablesManager.TokenCount(
        AssetDB.GetAsset<AnimalDatabase>(AnimalDatabase.Key).animalSprites.Single(entry => entry.animal == animal).halfBody.AssetGUID);
}
