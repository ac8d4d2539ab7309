/*
 * Kills the game server at chosen moments and checks what the player is told, and what is still
 * theirs once the client is back in a lobby. The tests boot to the lobby, remember the session or
 * login, kill the server, click OK on the notice and wait until a new session or token has
 * replaced the old one. The two theories also list the server's child processes before the kill
 * and expect none of them to be running afterwards. GoTo and StartCustomGame bring the game to the
 * moment at which the server dies.
 */
using Tamblor.Client.Lobby;
using Tamblor.Client.Shell;
using Tamblor.Common.Data;
using Tamblor.Common.Network;
using static Tamblor.Testing.OnlineMatch;

namespace Tamblor.Playthrough.Tests;

public sealed class ServerDeathTests
{
    private const string MapName = "Meadow";

    [Theory]
    [InlineData("boot")]
    [InlineData("queue")]
    [InlineData("match loading")]
    [InlineData("match")]
    public Task The_player_is_told_and_gets_the_account_back_after_a_death_in_the(string moment) => Scenario.Run(() =>
    {
        using var game = GameDriver.Headless();
        // Only the queue case sets QueueSeconds, to 600, so that the player is still waiting when
        // the kill comes.
        game.BootToLobby(moment == "queue" ? [("QueueSeconds", "600")] : Alone);
        var before = UserSession.GetCurrent();
        LobbyConnection.Send(PacketFactory.Animals.Save(Animal.Bjorn));
        // The kill must not come before the session shows the new animal, because Bjorn is
        // expected again after the restart.
        game.WaitUntil(() => before.PartySession.LocalMember.animal == Animal.Bjorn);
        GoTo(game, moment);
        // The list is made from the server's process id, so it is taken while the server still
        // runs.
        var children = ProcessTree.Below(game.Server!.ProcessId!.Value);

        game.KillServer();

        game.WaitUntil(() => Widgets.IsShown("Disconnected"), Patience);
        game.Click("OK");
        // Being in a lobby proves little, as the old one may still stand; a session other than the
        // remembered one shows that the client has logged in anew.
        game.WaitUntil(() => GameDriver.IsInLobby && UserSession.GetCurrent() != before, Patience);
        Assert.Equal((before.UserEntry, Animal.Bjorn), (UserSession.GetCurrent().UserEntry, UserSession.GetCurrent().Animal));
        Assert.DoesNotContain(children, ProcessTree.IsRunning);
        game.Click("play");
        // Either sign shows that play works again: the queue's cancel button, or a match that
        // began before the button was seen.
        game.WaitUntil(() => Widgets.IsShown("cancel") || ClientSession.GetCurrentContext() is MatchContext, Patience);
    });

    [Theory]
    [InlineData("claim")]
    [InlineData("map save")]
    [InlineData("custom start")]
    [InlineData("invitation")]
    public Task Nothing_is_lost_or_had_twice_after_a_death_at_the(string moment) => Scenario.Run(() =>
    {
        using var game = GameDriver.InWindow();
        game.BootToLobby();
        var before = UserSession.GetCurrent();
        var (coins, gems, chests) = (before.Coins, before.Gems, (int)before.FreeChests);
        // The other moments need no second player; there the using holds null and disposes
        // nothing.
        using var bea = moment == "invitation" ? LobbyPeer.Register(game, "Bea") : null;
        switch (moment)
        {
            case "claim":
                game.Click("free-chest");
                break;
            case "map save":
                MapMakerRoadTests.PaintPlayableMap(game, MapName);
                game.Click("map-maker-save");
                break;
            case "custom start":
                StartCustomGame(game);
                // A process below the server is the sign that the match was started, so the kill
                // does not hit the room before it.
                game.WaitUntil(() => ProcessTree.Below(game.Server!.ProcessId!.Value).Count > 0, Patience, "the match");
                break;
            default:
                bea!.Send(LobbyProtocol.PartyInvite, writer => writer.Put(before.UserEntry.userTag));
                game.WaitFor("party-invite-accept");
                break;
        }

        var children = ProcessTree.Below(game.Server!.ProcessId!.Value);
        game.KillServer();
        if (moment == "map save")
        {
            // The editor stays until the player leaves it; the lobby then says that it was lost.
            game.Wait(1);
            game.Click("icon-back");
            game.Wait(0.5);
            if (Widgets.IsShown("Quit"))
            {
                game.Click("Quit");
            }
        }

        game.WaitUntil(() => Widgets.IsShown("Disconnected"), Patience);
        game.Wait(0.5);
        game.Screenshot($"server-lost-at-{moment.Replace(' ', '-')}");
        game.Click("OK");
        game.WaitUntil(() => GameDriver.IsInLobby && UserSession.GetCurrent() != before, Patience);
        var again = UserSession.GetCurrent();
        Assert.Equal(before.UserEntry, again.UserEntry);
        Assert.DoesNotContain(children, ProcessTree.IsRunning);
        switch (moment)
        {
            case "claim":
                // The box and what was in it are booked together or not at all.
                Assert.Contains((int)again.FreeChests, new[] { chests, chests - 1 });
                // Both sides must agree. With 3 chests before, 3 chests and the old balances pass,
                // and so do 2 chests and changed balances; 2 chests with the old balances fail.
                Assert.Equal((int)again.FreeChests == chests, (again.Coins, again.Gems) == (coins, gems));
                break;
            case "map save":
                MapMakerRoadTests.OpenMapList(game);
                game.Wait(2);
                // None and one both pass, as the server may die before or after it has stored the
                // map.
                Assert.True(Widgets.VisibleTexts().Count(text => text == MapName) <= 1, "The map was saved twice");
                break;
            case "custom start":
                Assert.False(again.Domain<CustomGameDomain>().IsInGame);
                break;
            default:
                Assert.False(Widgets.IsShown("party-invite-accept"), "The invitation outlived its server");
                Assert.Equal(1, again.PartySession.MemberCount);
                break;
        }
    });

    [Fact]
    public Task A_player_whose_server_has_lost_its_folder_starts_anew_with_the_old_login_kept_aside() => Scenario.Run(() =>
    {
        using var game = GameDriver.Headless();
        game.BootToLobby();
        // The loaded token tells when a new login has replaced it; the raw text is what the copy
        // set aside must match.
        var (token, stored) = (LoginToken.Load(), Preferences.RawText(LoginToken.Key));

        game.KillServer();
        // The folder goes after the kill and before OK, so the server that comes next finds none
        // of its old data.
        Directory.Delete(DataFolder.PathOf("server"), recursive: true);

        game.Click("OK");
        game.WaitUntil(() => GameDriver.IsInLobby && LoginToken.Load() != token, Patience);
        Assert.Equal(stored, Preferences.RawText(LoginToken.Key + ".set-aside"));
    });

    /// <summary>
    /// Returns right after the click on start, so the caller has to wait for the match itself.
    /// MaxSpeed stays at 1 afterwards.
    /// </summary>
    private static void StartCustomGame(GameDriver game)
    {
        MapMakerRoadTests.SavePlayableMap(game, MapName);
        game.MaxSpeed = 1;
        CustomGameRoad.OpenChoice(game, "Create");
        game.Click(MapName, Patience);
        game.Click("custom-game-create");
        game.WaitUntil(() => UserSession.GetCurrent().Domain<CustomGameDomain>().IsInGame, Patience, "the room");
        game.Click("custom-game-start");
    }

    /// <summary>
    /// Returns while the moment is still going on, so that the kill falls into it. A name without a
    /// case of its own, such as "match", plays on until the player has landed.
    /// </summary>
    private static void GoTo(GameDriver game, string moment)
    {
        switch (moment)
        {
            case "boot":
                ClientSession.TriggerReload();
                // The reload is under way only once the lobby is gone; waiting for that first
                // keeps the old lobby from being taken for the new one.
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
