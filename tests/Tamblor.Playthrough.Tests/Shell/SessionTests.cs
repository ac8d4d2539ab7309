/*
 * Checks how the client session handles two context requests made back to back. Both contexts
 * write to one shared list, passed to them as their state, and event subscriptions add unloads and
 * announcements to it, so the list gives the whole order to compare.
 */
using Tamblor.Client.Events;
using Tamblor.Client.Shell;

namespace Tamblor.Playthrough.Tests;

public sealed class SessionTests
{
    [Fact]
    public Task Contexts_asked_for_in_one_frame_are_taken_up_in_turn_each_readied_while_the_last_still_stands() => Scenario.Run(() =>
    {
        using var game = GameDriver.Headless();
        game.BootToLobby();
        var steps = new List<string>();
        // Subscribed after the lobby is reached, so that nothing from the boot gets into the list.
        GlobalEvents.Sub<ComponentSystem>(ComponentSystem.UNLOADED, system => steps.Add($"{system.Name} unloaded"));
        GlobalEvents.Sub($"{ClientSession.ContextLoadedPrefix}{nameof(First)}", () => steps.Add($"{nameof(First)} announced"));
        GlobalEvents.Sub($"{ClientSession.ContextLoadedPrefix}{nameof(Second)}", () => steps.Add($"{nameof(Second)} announced"));

        ClientSession.LoadContext<First>(steps);
        ClientSession.LoadContext<Second>(steps);

        game.WaitUntil(() => steps.Contains($"{nameof(Second)} announced"));
        // There is no "First unloaded" because unloads are reported by component systems, and
        // First loads none.
        Assert.Equal(
        [
            "First readied over LobbyContext", "lobby unloaded", "First loaded", "First announced",
            "Second readied over First", "Second loaded", "Second announced",
        ], steps);
        Assert.IsType<Second>(ClientSession.GetCurrentContext());
    });

    /// <summary>Tells what the session does with it, and over which context it is readied.</summary>
    private abstract class RecordingContext : ClientSessionContext
    {
        private List<string> steps = [];

        public override Task Init(ClientSession clientSession, CancellationToken cancellationToken, object? state)
        {
            steps = (List<string>)state!;
            // The current context is still the previous one while this runs, which is what the
            // expected "readied over" lines show.
            steps.Add($"{GetType().Name} readied over {ClientSession.GetCurrentContext()?.GetType().Name}");
            return Task.CompletedTask;
        }

        public override Task Load(ClientSession clientSession, CancellationToken cancellationToken)
        {
            steps.Add($"{GetType().Name} loaded");
            return Task.CompletedTask;
        }
    }

    /// <summary>
    /// Needs no body: the base records the runtime type's name, which also ends the key of the
    /// announcement event.
    /// </summary>
    private sealed class First : RecordingContext;

    private sealed class Second : RecordingContext;
}
