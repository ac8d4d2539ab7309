using Tamblor.Client.Lobby;
using Tamblor.Client.Shell;
using Tamblor.Common.Data;
using static Tamblor.Testing.OnlineMatch;

namespace Tamblor.Playthrough.Tests;

public sealed class ServerDeathTests
{
    [Theory]
    [InlineData("boot")]
    [InlineData("queue")]
    [InlineData("match loading")]
    [InlineData("match")]
    public Task The_player_is_told_and_gets_the_account_back_after_a_death_in_the(string moment) => Scenario.Run(() =>
    {
        using var game = GameDriver.Headless();
        game.BootToLobby(moment == "queue" ? [("QueueSeconds", "600")] : Alone);
        var before = UserSession.GetCurrent();
        LobbyConnection.Send(PacketFactory.Animals.Save(Animal.Bjorn));
        game.WaitUntil(() => before.PartySession.LocalMember.animal == Animal.Bjorn);
        GoTo(game, moment);
        var children = ProcessTree.Below(game.Server!.ProcessId!.Value);

        game.KillServer();

        game.WaitUntil(() => Widgets.IsShown("Disconnected"), Patience);
        game.Click("OK");
        game.WaitUntil(() => GameDriver.IsInLobby && UserSession.GetCurrent() != before, Patience);
        Assert.Equal((before.UserEntry, Animal.Bjorn), (UserSession.GetCurrent().UserEntry, UserSession.GetCurrent().Animal));
        Assert.DoesNotContain(children, ProcessTree.IsRunning);
        game.Click("play");
        game.WaitUntil(() => Widgets.IsShown("cancel") || ClientSession.GetCurrentContext() is MatchContext, Patience);
    });

    [Fact]
    public Task A_player_whose_server_has_lost_its_folder_keeps_the_login_until_they_start_anew() => Scenario.Run(() =>
    {
        using var game = GameDriver.Headless();
        game.BootToLobby();
        var token = LoginToken.Load();

        game.KillServer();
        Directory.Delete(DataFolder.PathOf("server"), recursive: true);

        game.Click("OK");
        game.WaitFor("Play as guest", Patience);
        Assert.Equal(token, LoginToken.Load());
        game.Click("Play as guest");
        game.WaitUntil(() => GameDriver.IsInLobby && LoginToken.Load() != token, Patience);
    });

    private static void GoTo(GameDriver game, string moment)
    {
        switch (moment)
        {
            case "boot":
                ClientSession.TriggerReload();
                game.WaitUntil(() => !GameDriver.IsInLobby);
                game.WaitFor("Connecting…", Patience);
                break;
            case "queue":
                game.Click("play");
                game.WaitFor("cancel");
                game.Wait(1);
                break;
            case "match loading":
                game.Click("play");
                game.WaitUntil(() => ClientSession.GetCurrentContext() is MatchContext, Patience);
                break;
            default:
                game.PlayAndLand();
                break;
        }
    }
}
