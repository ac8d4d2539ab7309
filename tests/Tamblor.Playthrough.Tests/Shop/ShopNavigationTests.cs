using Tamblor.Client.Events;
using Tamblor.Client.Lobby;
using Tamblor.Client.Shell;
using Tamblor.Client.Shop;
using Tamblor.Common.Data;
using Tamblor.Common.Network;
using static Tamblor.Playthrough.Tests.LobbyScene;

namespace Tamblor.Playthrough.Tests;

public sealed class ShopNavigationTests
{
    [Fact]
    public Task Every_move_to_a_section_waits_on_its_own_timer_and_a_rebuild_keeps_the_rows_place() => Scenario.Run(() =>
    {
        using var game = GameDriver.Headless();
        game.BootToLobby();
        ShopSteps.OpenShop(game);
        var shop = Find<ShopMenu>();
        game.WaitUntil(() => shop.sectionUIs.Count > 0);
        float Place() => shop.scrollRect.HorizontalNormalizedPosition;
        shop.scrollRect.HorizontalNormalizedPosition = 0;

        // The boxes are asked for first and the gems a moment later: the gems come at once, the boxes after their tenth of a
        // second, and the gems again after theirs, the one move not taking the other's away.
        GlobalEvents.Fire(EventConstants.Shop.SET_CHEST_SECTION, "resources");
        game.Wait(0.05);
        GlobalEvents.Fire(EventConstants.Shop.SET_GEM_SECTION, "resources");
        var gems = Place();
        Assert.NotEqual(0, gems);
        game.WaitUntil(() => Math.Abs(Place() - gems) > 0.001f, 0.1, "the boxes' own move");
        var boxes = Place();
        game.WaitUntil(() => Math.Abs(Place() - gems) < 0.001f, 0.2, "the gems' second move");
        Assert.True(boxes < gems, "the boxes stand before the gems in their section");

        // Closed and rebuilt by a change of the session, the shop opens where it was left.
        game.Click("home");
        game.WaitUntil(() => !shop.IsOpen);
        GlobalEvents.Fire(EventConstants.User.UPDATED);
        game.Wait(0.2);
        game.Click("lobby-shop");
        game.Wait(0.2);
        Assert.Equal(gems, Place(), 3);
    });

    [Fact]
    public Task The_pointers_at_a_free_product_are_hidden_as_the_shop_opens_and_come_back_only_with_a_rebuild() => Scenario.Run(() =>
    {
        using var game = GameDriver.Headless();
        game.BootToLobby();

        // The shop's pointer is meant for players of more trophies than a new one has.
        Config.CallToActionPointerConfig.data.Remove("shop");
        ShopSteps.OpenShop(game);
        var shop = Find<ShopMenu>();
        game.WaitUntil(() => shop.sectionUIs.Count > 0);
        var pointers = shop.shopCallToAction;
        bool Shown() => pointers.elementPointer.ActiveSelf || pointers.leftPointer.ActiveSelf || pointers.rightPointer.ActiveSelf;
        Assert.False(Shown(), "a pointer is up as the shop opens");

        shop.scrollRect.HorizontalNormalizedPosition = 1;
        game.Wait(0.3);
        Assert.False(Shown(), "scrolling brought a pointer back");

        GlobalEvents.Fire(EventConstants.User.UPDATED);
        game.Wait(0.3);
        Assert.True(Shown(), "the rebuild brought no pointer back");
    });

    [Fact]
    public Task The_description_bubble_stands_on_its_tile_in_the_middle_of_the_screen_and_at_its_edge() => Scenario.Run(() =>
    {
        using var game = GameDriver.InWindow();
        game.BootToLobby();
        ShopSteps.OpenShop(game);
        var shop = Find<ShopMenu>();
        game.WaitUntil(() => shop.sectionUIs.Count > 0);
        var bubble = shop.descriptionElementGroup.SceneObject;

        // An entry of the navigation bar stands in the middle of the screen, and the home button in the top right corner.
        foreach (var name in (ReadOnlySpan<string>)["Resources", "home"])
        {
            var tile = new EdgeTile((RectTransform)Widgets.FindAll(name).First().Transform);
            GlobalEvents.Fire<ISpecialOfferProductElement>(EventConstants.Shop.DESCRIPTION_REQUEST, tile);
            game.Wait(0.3);
            game.Screenshot($"shop-bubble-{name}");
            Assert.True(bubble.ActiveSelf, "the bubble is not shown");
            Assert.Equal(tile.GetRectTransform().Position, bubble.Transform.Position);
            GlobalEvents.Fire<ISpecialOfferProductElement>(EventConstants.Shop.DESCRIPTION_REQUEST, tile);
        }
    });

    [Fact]
    public Task Something_that_ran_out_sends_for_the_catalogue_again_only_once_the_shop_is_open() => Scenario.Run(() =>
    {
        using var game = GameDriver.Headless();
        game.BootToLobby();
        var shop = Find<ShopMenu>();
        game.WaitUntil(() => shop.Catalog is not null, 10, "the catalogue");
        var requests = 0;
        GlobalEvents.Sub<NetworkDataWriter>(EventConstants.LobbyConnection.SEND,
            request => requests += (LobbyProtocol)request.Data[0] == LobbyProtocol.ShopCatalog ? 1 : 0);

        // Handed to the closed shop, the run-out coins wait for it to open, which sends for a new catalogue at once.
        var spent = new ShopElement(ElementType.CoinPacks, new TimeStamp(DateTimeUtility.UtcNow.AddMinutes(-1)));
        var catalog = new ShopCatalog(new ShopSection("resources", spent));
        LobbyConnection.Mock(LobbyProtocol.ShopCatalog, new ShopDataDao(catalog, new ShopCatalog(), [], [], []));
        game.Wait(2.5);
        Assert.Equal(0, requests);

        game.Click("lobby-shop");
        game.WaitUntil(() => shop.IsOpen, 5, "the shop");
        Assert.Equal(1, requests);
    });

    private sealed class EdgeTile(RectTransform rect) : ISpecialOfferProductElement
    {
        public void Display(ProductContents content, IUserSessionData session) { }

        public string GetPopupDescriptionKey() => "special-offer-element-description-gems";

        public RectTransform GetRectTransform() => rect;
    }
}
