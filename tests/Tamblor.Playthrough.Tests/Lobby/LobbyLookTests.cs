namespace Tamblor.Playthrough.Tests;

public sealed class LobbyLookTests
{
    [Fact]
    public Task Every_lobby_screen_is_photographed() => Scenario.Run(() =>
    {
        using var game = GameDriver.InWindow();
        game.BootToLobby(("QueueSeconds", "30"));
        game.Wait(1);
        game.Screenshot("lobby-main");
        game.Click("icon-menu");
        game.Wait(0.5);
        game.Screenshot("lobby-sidebar");
        game.Click("name-change-header");
        game.Wait(0.5);
        game.Screenshot("lobby-name");
        game.Click("close");
        game.Click("play");
        game.Wait(1);
        game.Screenshot("lobby-queue");
        game.Click("cancel");
        game.Wait(1);
    });
}
