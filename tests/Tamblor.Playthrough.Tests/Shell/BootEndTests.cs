/*
 * Drives the game through boots and sessions that end badly and checks what the player gets: an
 * update prompt, a maintenance countdown, a dialog or a quiet return to the lobby. A test sets up
 * its bad condition first (a boot option, a scripted server, a dead port or a killed process),
 * then boots and waits for widgets and log lines. Where a dialog must end the session,
 * DismissAndExpectNewSession checks it, and the session number in the log shows whether a new
 * session began.
 */
using Tamblor.Client.Shell;

namespace Tamblor.Playthrough.Tests;

/// <summary>Every way in which a boot can fail tells the player, and none hangs.</summary>
public sealed class BootEndTests
{
    private const string Unreachable = "can't reach the Tamblor servers";
    private const string Lost = "connection to the server was lost";

    [Fact]
    public Task An_outdated_build_is_sent_to_the_store() => Scenario.Run(() =>
    {
        // Even with a window the current platform is a HeadlessPlatform, which records opened
        // addresses; the cast further down depends on that.
        using var game = GameDriver.InWindow();
        game.Boot(("ClientStatus", "Outdated"));
        game.WaitFor("update-required-button");
        game.Screenshot("boot-update");

        game.Click("update-required-button");

        game.WaitUntil(() => game.Host.QuitRequested);
        Assert.Single(((HeadlessPlatform)Platform.Current).OpenedAddresses);
        // The boot must have stopped at the prompt, so the later audio step may not have been
        // logged.
        Assert.False(game.Log.Contains("Loading audio"));
    });

    [Theory]
    [InlineData(404, "")]
    [InlineData(200, "{}")]
    [InlineData(200, """{ "status": 1, "environment": "Live" }""")]
    public Task A_build_or_a_deployment_that_is_unknown_needs_an_update(int status, string body) => Scenario.Run(() =>
    {
        // The reply is the same for whatever the game asks, since the request line is ignored.
        using var web = ScriptedServer.Web(_ => (status, body));
        using var game = GameDriver.Headless();
        game.Boot(web.Address);
        game.WaitFor("update-required-button");
        // Only the 404 row may log its code. The two rows with status 200 fail on their content,
        // so "Code 200" must be absent.
        Assert.Equal(status != 200, game.Log.Contains($"Code {status}"));
    });

    [Fact]
    public Task Maintenance_holds_the_boot_and_counts_down() => Scenario.Run(() =>
    {
        using var game = GameDriver.InWindow();
        // 95.9 minutes is 1 hour and 35.9 minutes, shown as "1h 35m". The extra 0.9 leaves about
        // 54 seconds for the boot to reach the screen before the text would drop to 34m.
        game.Boot(("Maintenance", "We are sweeping the craters out of the arenas."),
            ("MaintenanceTime", $"{DateTime.UtcNow.AddMinutes(95.9):O}"));
        game.WaitUntil(() => Widgets.ShowsText("1h 35m"));
        game.Wait(1);
        game.Screenshot("boot-maintenance");

        // Two hours exceed the 95.9 minutes, so the countdown runs out without real waiting.
        game.Clock.Advance(TimeSpan.FromHours(2));
        game.WaitUntil(() => Widgets.ShowsText("Thanks for waiting"));
        Assert.True(Widgets.ShowsText("craters"));
        // The end of the countdown doesn't resume the boot: the message stays up and the player
        // can still only quit from here.
        Assert.False(game.Log.Contains("RESOURCE COMPONENT SYSTEM CREATED"));

        game.Click("maintenance-quit");
        game.WaitUntil(() => game.Host.QuitRequested);
    });

    [Fact]
    public Task With_no_server_at_all_the_player_is_told_and_the_game_tries_again() => Scenario.Run(() =>
    {
        using var game = GameDriver.InWindow();
        ExpectUnreachableServices(game);
        // A player who has not accepted the terms is asked for them during the boot, and that
        // prompt would stand in the way of the dialog awaited here.
        GameDriver.AcceptTermsBeforehand();
        game.Boot(new Uri("http://127.0.0.1:1"));
        DismissAndExpectNewSession(game, Unreachable, screenshot: "boot-no-server");
    });

    [Theory]
    [InlineData(200, "<html>Sign in to this network</html>")]
    [InlineData(200, "null")]
    [InlineData(200, "[1, 2]")]
    [InlineData(503, "")]
    [InlineData(200, """
        { "status": 1, "environment": "beta", "flags": 7, "tutorial": [], "season-id": "soon", "lobby-port-1.0.0": 99999, "country": {},
          "stacktrace": { "values": { "loud": 1 } },
          "seasonAssetConfig": { "assetMap": null, "stickerLinks": { "lost": "nowhere" },
            "stickerAssetMap": { "a": { "stickerId": "lost" }, "b": { "stickerId": "../up" }, "c": {} } } }
        """)]
    public Task A_web_server_that_talks_nonsense_ends_in_a_dialog(int status, string body) => Scenario.Run(() =>
    {
        // The long row is valid JSON whose values have the wrong shape or range, such as a port of
        // 99999 where 65535 is the highest, and a sticker that refers to a missing link.
        using var web = ScriptedServer.Web(_ => (status, body));
        using var game = GameDriver.Headless();
        ExpectUnreachableServices(game);
        GameDriver.AcceptTermsBeforehand();
        game.Boot(web.Address);
        DismissAndExpectNewSession(game, Unreachable);
    });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public Task A_lobby_that_talks_nonsense_ends_in_a_dialog(bool hangsUp) => Scenario.Run(() =>
    {
        using var lobby = new ScriptedServer(async stream =>
        {
            await stream.WriteAsync(new byte[] { 3, 0, 1, 0xFF, 0xFF, 2, 0, 0xEE, 0x01, 0x40, 0x00, 0x02 });
            // After the meaningless bytes the server either closes the connection at once or stays
            // silent: the copy to Stream.Null ends only when the client closes its side or the
            // connection fails. The game must notice the nonsense in both cases, not just the
            // hang-up.
            await (hangsUp ? Task.CompletedTask : stream.CopyToAsync(Stream.Null));
        });
        // In this doubled-dollar raw string only double braces interpolate. The key carries the
        // running version, which leads the game to the scripted lobby's port.
        using var web = ScriptedServer.Web(
            _ => (200, $$"""{ "status": 1, "environment": "live", "lobby-port-{{Platform.Version}}": {{lobby.Port}} }"""));
        using var game = GameDriver.Headless();
        game.Log.Expect("");
        GameDriver.AcceptTermsBeforehand();
        game.Boot(web.Address);
        DismissAndExpectNewSession(game, "Disconnected");
    });

    [Fact]
    public Task A_local_server_that_dies_is_started_again() => Scenario.Run(() =>
    {
        using var game = GameDriver.Headless();
        game.BootToLobby();
        game.KillServer();
        DismissAndExpectNewSession(game, Lost);
        // Reaching the lobby again shows that the new session has a working server, as the first
        // one was killed.
        game.WaitForLobby();
    });

    [Fact]
    public Task A_match_that_cannot_be_reached_ends_in_a_dialog() => Scenario.Run(() =>
    {
        using var game = GameDriver.Headless();
        game.BootToLobby();
        (Client.Match.MatchData.ip, Client.Match.MatchData.port) = ("127.0.0.1", 1);

        // The match address set above must be in place before the context loads; it points at a
        // port where no server of this test listens.
        ClientSession.LoadContext<MatchContext>();

        DismissAndExpectNewSession(game, "ConnectError");
        game.WaitForLobby();
    });

    [Fact]
    public Task A_match_whose_connection_is_lost_goes_back_to_the_lobby_without_a_dialog() => Scenario.Run(() =>
    {
        using var game = GameDriver.Headless();
        var server = ScriptedMatch.Play(game);
        server.Dispose();

        game.WaitUntil(() => game.Log.Contains("Exited match!"), 30, "the match's end");
        game.WaitForLobby();
        // The checks that follow are for things that must not appear, so a late dialog or session
        // gets a second to show itself.
        game.Wait(1);
        Assert.False(Widgets.IsShown("Disconnected"), "A dialog tells of the lost match");
        Assert.False(game.Log.Contains("Starting client session #2"));
    });

    [Fact]
    public Task A_context_that_fails_to_load_and_to_unload_still_gives_way_to_a_new_session() => Scenario.Run(() =>
    {
        using var game = GameDriver.Headless();
        game.BootToLobby();
        // Both exceptions of the broken system carry this name as their message, so one
        // expectation covers loading and unloading.
        game.Log.Expect(nameof(BrokenContext));

        ClientSession.LoadContext<BrokenContext>();

        game.WaitUntil(() => game.Log.Contains("Starting client session #2"));
        game.WaitForLobby();
        // Inactive objects count too, so a loading screen left hidden by the failed session would
        // be found.
        Assert.Single(Scene.FindAll<LoadingScreen>(includeInactive: true));
    });

    /// <summary>
    /// Waits up to 90 seconds for the message, then proves that the click on OK, and not the
    /// failure itself, starts the next session. The game must still be in its first session when
    /// this is called, because an earlier "#2" in the log would fail the check before the click.
    /// </summary>
    private static void DismissAndExpectNewSession(GameDriver game, string message, string? screenshot = null)
    {
        game.WaitUntil(() => Widgets.ShowsText(message), seconds: 90, message);
        game.Wait(1);
        Assert.False(game.Log.Contains("Starting client session #2"));
        if (screenshot is not null)
        {
            game.Screenshot(screenshot);
        }

        game.Click("OK");
        game.WaitUntil(() => game.Log.Contains("Starting client session #2"));
    }

    /// <summary>
    /// Loads a single system that throws from both of its hooks, so the session can neither finish
    /// this context nor take it down in the normal way.
    /// </summary>
    private sealed class BrokenContext : ClientSessionContext
    {
        public override Task Load(ClientSession clientSession, CancellationToken cancellationToken) => LoadSystem<BrokenSystem>();

        private sealed class BrokenSystem : ComponentSystem
        {
            protected override void OnLoaded() => throw new InvalidOperationException(nameof(BrokenContext));

            protected override void OnUnloaded() => throw new InvalidOperationException(nameof(BrokenContext));
        }
    }

    /// <summary>
    /// Without a server the store cannot be reached and the location services answer nothing or nonsense, and the game logs each
    /// as the exception it is.
    /// </summary>
    private static void ExpectUnreachableServices(GameDriver game)
    {
        game.Log.Expect("MTX INIT FAILED");
        game.Log.Expect("Newtonsoft.Json.");
        game.Log.Expect("HttpRequestException");
        game.Log.Expect("SocketException (111)");
    }
}
