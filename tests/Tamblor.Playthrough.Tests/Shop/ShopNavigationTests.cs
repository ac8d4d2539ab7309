using Tamblor.Client.Events;
using Tamblor.Client.Lobby;
using Tamblor.Client.Shop;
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
    public Task The_description_bubble_stands_on_its_tile_also_at_the_edge_of_the_screen() => Scenario.Run(() =>
    {
        using var game = GameDriver.Headless();
        game.BootToLobby();
        ShopSteps.OpenShop(game);
        var shop = Find<ShopMenu>();
        game.WaitUntil(() => shop.sectionUIs.Count > 0);

        // The home button stands in the screen's top right corner, where a bubble over it reaches past the screen.
        var tile = new EdgeTile((RectTransform)Widgets.FindAll("home").First().Transform);
        GlobalEvents.Fire<ISpecialOfferProductElement>(EventConstants.Shop.DESCRIPTION_REQUEST, tile);
        game.Wait(0.3);
        Assert.True(shop.descriptionElementGroup.ActiveSelf, "the bubble is not shown");
        Assert.Equal(tile.GetRectTransform().Position, shop.descriptionElementGroup.Transform.Position);
    });

    private sealed class EdgeTile(RectTransform rect) : ISpecialOfferProductElement
    {
        public void Display(ProductContents content, IUserSessionData session) { }

        public string GetPopupDescriptionKey() => "special-offer-element-description-gems";

        public RectTransform GetRectTransform() => rect;
    }
}
