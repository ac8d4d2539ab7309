using Tamblor.Client.Shop;

namespace Tamblor.Playthrough.Tests;

public sealed class ShopLookTests
{
    [Theory]
    [MemberData(nameof(WindowSizes.Looks), MemberType = typeof(WindowSizes))]
    public Task The_shop_and_its_popups_read_in_any_window(int width, int height) => Scenario.Run(() =>
    {
        using var game = GameDriver.InWindow(width, height);
        game.BootToLobby();
        game.Click("lobby-shop");
        game.WaitUntil(() => LobbyScene.Find<ShopMenu>().sectionUIs.Count > 0);
        Shoot("shop");

        game.Click("Resources");
        game.Click("resources-rare-box-gems");
        Shoot("box");
        game.Click("close");

        void Shoot(string screen)
        {
            game.Wait(0.7);
            game.Screenshot($"shop-{screen}-{width}");
        }
    });
}
