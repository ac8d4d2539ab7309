using Tamblor.Client.Events;
using Tamblor.Client.Foundation;
using Tamblor.Client.Lobby;
using Tamblor.Client.Match;
using Tamblor.Common.Data;
using Tamblor.Common.Network;
using static Tamblor.Playthrough.Tests.ScriptedLobby;

namespace Tamblor.Playthrough.Tests;

public sealed class LoginTests
{
    [Fact]
    public async Task A_new_player_registers_and_finds_the_same_account_after_both_programs_restart()
    {
        using var folder = new TemporaryFolder();
        string path = folder.Path;

        await Scenario.Run(() =>
        {
            using var game = GameDriver.Headless(path);
            game.BootToLobby();
            Assert.Equal(3, UserSession.GetCurrent().AnimalData.Values.Count(data => data.isOwned));
            Assert.True(UserSession.GetInterface<GameEventDomain>().HaveEvents);
            Assert.True(ClientData.geoData.IsValid);
            // The tag is kept in the data folder that both runs share, where the second run reads
            // it back to compare.
            File.WriteAllText(Path.Combine(path, "tag"), UserSession.GetCurrent().UserEntry);
        });
        await Scenario.Run(() =>
        {
            using var game = GameDriver.Headless(path);
            game.BootToLobby();
            Assert.Equal(File.ReadAllText(Path.Combine(path, "tag")), UserSession.GetCurrent().UserEntry);
        });
    }

    [Fact]
    public Task A_killed_server_costs_a_dialog_and_nothing_that_it_had_answered() => Scenario.Run(() =>
    {
        using var game = GameDriver.InWindow();
        game.BootToLobby();
        var before = UserSession.GetCurrent();
        LobbyConnection.Send(PacketFactory.Animals.Save(Animal.Bjorn));
        // The local member changes once the save has been answered, so the kill below cannot
        // overtake it.
        game.WaitUntil(() => before.PartySession.LocalMember.animal == Animal.Bjorn);

        game.KillServer();
        Dismiss(game, "login-lost-connection");

        // Being in the lobby is not enough, as the old session may still be current; a different
        // session object shows that the client has logged in anew.
        game.WaitUntil(() => GameDriver.IsInLobby && UserSession.GetCurrent() != before, seconds: 60);
        Assert.Equal((before.UserEntry, Animal.Bjorn), (UserSession.GetCurrent().UserEntry, UserSession.GetCurrent().Animal));
    });

    [Fact]
    public Task A_lobby_that_is_not_there_is_tried_five_times_and_then_the_game_starts_over() => Scenario.Run(() =>
    {
        using var game = GameDriver.InWindow();
        game.Click(BootAndStopServer(game));

        Dismiss(game, "login-unreachable");

        // The count is exact: a sixth attempt would fail the test just as a fourth being the last
        // would.
        Assert.Equal(5, game.Log.Entries.Count(entry => entry.Message.StartsWith("Connecting to", StringComparison.Ordinal)));
        WaitForRestart(game);
    });

    [Fact]
    public Task Without_its_own_server_the_game_asks_no_other_and_says_why() => Scenario.Run(() =>
    {
        using var game = GameDriver.InWindow();
        game.Log.Expect("own server is not running");
        game.Log.Expect("MTX INIT FAILED");
        game.BootWithoutServer();

        game.WaitUntil(() => LocalizationUtility.TryGetTranslation("disconnect-no-local-server", out var text) && Widgets.IsShown(text));
        Dismiss(game, "login-no-local-server");

        Assert.False(game.Log.Contains("Connecting to"));
        Assert.False(game.Log.Contains("Attempt #"));
        WaitForRestart(game);
    });

    [Fact]
    public Task A_login_on_another_device_ends_in_the_lost_connection_dialog() => Scenario.Run(() =>
    {
        using var game = GameDriver.InWindow();
        using var lobby = new ScriptedLobby(game);

        // The notice goes out before the hang-up, so the client has to read what is waiting before
        // it deals with the closed connection.
        lobby.Send(Frame(LobbyProtocol.ForceDisconnect));
        lobby.HangUp();
        game.WaitUntil(() => game.Log.Contains("WILL FORCE DISCONNECT"));
        game.WaitUntil(() => LocalizationUtility.TryGetTranslation("popup-lost-connection-prompt", out var text) && Widgets.IsShown(text));
        Dismiss(game, "login-signed-in-elsewhere");

        WaitForRestart(game);
    });

    [Fact]
    public Task An_outdated_build_is_sent_to_the_store() => Scenario.Run(() =>
    {
        using var game = GameDriver.InWindow();
        using var lobby = new ScriptedLobby(game);

        lobby.Send(Version(LobbyResponseCode.VersionOutdated));
        game.WaitFor("Time to update");
        Dismiss(game, "login-update");

        // The outdated build ends in a request to quit, not in a restart as after the other
        // dialogs here.
        Assert.True(game.Host.QuitRequested);
    });

    [Theory]
    [InlineData(LobbyResponseCode.UserNotWhitelisted, "Not whitelisted")]
    [InlineData(LobbyResponseCode.SteamError, "Login failed")]
    public Task A_player_who_is_turned_away_is_told_so(LobbyResponseCode answer, string header) => Scenario.Run(() =>
    {
        using var game = GameDriver.InWindow();
        using var lobby = new ScriptedLobby(game);

        lobby.Send(Frame(LobbyProtocol.UserAuthentication, (byte)answer));
        game.WaitFor(header);
        Dismiss(game, $"login-refused-{(int)answer}");

        WaitForRestart(game);
    });

    [Fact]
    public Task A_guest_whose_token_is_refused_can_start_anew() => Scenario.Run(() =>
    {
        using var game = GameDriver.Headless();
        using var lobby = new ScriptedLobby(game);
        // The token must be there before the version is accepted, for that is when the client
        // authenticates; Expect then waits for the request, so the refusal answers something that
        // was asked.
        DeviceTokenAuthenticator.Set("abc");
        lobby.Send(Version(LobbyResponseCode.OK));
        lobby.Expect(LobbyProtocol.UserAuthentication);

        lobby.Send(Frame(LobbyProtocol.UserAuthentication, (byte)LobbyResponseCode.InvalidCredentials));
        game.Click("play-without");

        game.WaitUntil(() => Client.Shell.ClientSession.GetCurrentContext() is Client.Shell.TutorialSessionContext);
        // Going on without the account leaves the refused token stored.
        Assert.Equal("abc", LoginToken.Load());
    });

    [Fact]
    public Task A_refused_registration_starts_the_client_over() => Scenario.Run(() =>
    {
        using var game = GameDriver.Headless();
        using var lobby = new ScriptedLobby(game);
        var analytics = new RecordingAnalytics();
        Client.Shell.PlatformServices.Current.Analytics = analytics;
        lobby.Send(Version(LobbyResponseCode.OK));
        // With no token set, an accepted version leads to the tutorial, from which registration
        // starts. The wait allows 90 seconds for it.
        game.WaitUntil(() => Client.Shell.ClientSession.GetCurrentContext() is Client.Shell.TutorialSessionContext, seconds: 90);

        // The event stands for the name entered in the tutorial; the refusal is sent after the
        // request has arrived.
        GlobalEvents.Fire(EventConstants.User.REGISTER, "Ann");
        lobby.Expect(LobbyProtocol.Register);
        lobby.Send(Frame(LobbyProtocol.Register, (byte)LobbyResponseCode.NotAuthorized));

        WaitForRestart(game);
        Assert.Contains("userPerformedAction register registerError", analytics.Lines);
    });

    [Fact]
    public Task A_token_and_a_ban_sent_just_before_the_lobby_hangs_up_both_arrive() => Scenario.Run(() =>
    {
        using var game = GameDriver.InWindow();
        using var lobby = new ScriptedLobby(game);
        // The body of the ban is a reason, a flag and an end time, written in that order. An end
        // 90 minutes away must be shown as 2 hours.
        var ban = new NetworkDataWriter();
        ban.Put("Rude name");
        ban.Put(false);
        ban.PutDateTime(Time.UtcNow.AddMinutes(90));

        // Both frames leave in one piece and the connection closes right behind them, so the
        // client must split them and handle both after the close. The token's body is its length
        // in four bytes, 3 first, and then the text.
        lobby.Send([.. Frame(LobbyProtocol.AuthToken, [3, 0, 0, 0, .. "abc"u8]), .. Frame(LobbyProtocol.Ban, ban.ToArray())]);
        lobby.HangUp();
        game.WaitUntil(() => game.Log.Contains("LOBBY CONNECTION CLOSED"));
        game.Wait(0.5);

        Assert.True(Widgets.IsShown("User banned for 2 hours (Rude name)"));
        Assert.Equal("abc", LoginToken.Load());
        Dismiss(game, "login-ban");
        WaitForRestart(game);
    });

    [Fact]
    public Task Garbage_costs_one_message_and_an_oversized_length_the_connection() => Scenario.Run(() =>
    {
        using var game = GameDriver.Headless();
        using var lobby = new ScriptedLobby(game);
        game.Log.Expect(nameof(InvalidDataException));
        DeviceTokenAuthenticator.Set("abc");

        // Bytes and frames that carry nothing usable go first. The connection must outlive them,
        // since the version sent next has to be understood.
        lobby.Send([0, 0, .. Frame(LobbyProtocol.MatchmakingReset), .. Frame(LobbyProtocol.Ban, 200, 7)]);
        // A step after each byte makes the client see the frame in fragments, so it has to keep a
        // partial one until the rest arrives.
        foreach (byte piece in Version(LobbyResponseCode.OK))
        {
            lobby.Send(piece);
            game.Step();
        }

        Assert.Equal([2, 3, 3, 0, 0, 0, .. "abc"u8, .. new byte[7]], lobby.Expect(LobbyProtocol.UserAuthentication));
        // The code says OK but the three bytes after it are no valid session, so the client must
        // offer the login and not count as logged in.
        lobby.Send(Frame(LobbyProtocol.UserAuthentication, (byte)LobbyResponseCode.OK, 1, 2, 3));
        game.WaitFor("login-with-email");
        Assert.False(UserSession.GetCurrent().IsLoggedIn);

        // A ping shows that the connection is still alive, so the loss that follows is due to the
        // length sent next.
        lobby.Expect(LobbyProtocol.Ping);
        lobby.Send(0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0x7F);
        game.Click("OK");
        WaitForRestart(game);
    });

    [Fact]
    public Task Joining_the_queue_confirms_a_match_and_learns_its_address() => Scenario.Run(() =>
    {
        using var game = GameDriver.Headless();
        game.BootToLobby(("QueueSeconds", "0"));

        LobbyConnection.Send(PacketFactory.MatchMaking.Join());
        // The port stays 0 until the match's address is known, so it marks the end of the whole
        // exchange.
        game.WaitUntil(() => MatchData.port != 0, seconds: 60);

        Assert.NotEmpty(MatchData.playerSessionId);
    });

    /// <summary>
    /// Closes the dialog on show through its OK button. The 0.8 seconds let it settle for the
    /// photograph, which also means that a dialog must stay open at least that long.
    /// </summary>
    private static void Dismiss(GameDriver game, string screenshot)
    {
        game.WaitFor("OK", seconds: 30);
        game.Wait(0.8);
        game.Screenshot(screenshot);
        game.Click("OK");
    }

    /// <summary>
    /// Searches the whole log, so a line that is already there satisfies it at once.
    /// </summary>
    private static void WaitForRestart(GameDriver game) => game.WaitUntil(() => game.Log.Contains("Stopped client session"));
}
