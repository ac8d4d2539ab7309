/*
 * Plays repeated visits from lobby to match and checks that a further visit adds no objects,
 * subscriptions or shared event names. The state after the second visit is the baseline, so things
 * made once on first use don't count as leaks, and the third visit is measured against it. A weak
 * reference to the first lobby's screen shows whether it can be collected.
 */
using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;
using Tamblor.Client.Events;
using Tamblor.Client.Lobby;

namespace Tamblor.Playthrough.Tests;

public sealed partial class LeakTests
{
    [Fact]
    public Task Rounds_of_lobby_and_match_leave_nothing_behind() => Scenario.Run(() =>
    {
        using var game = GameDriver.Headless();
        game.BootToLobby(OnlineMatch.Alone);
        game.MaxSpeed = 1;
        var firstLobby = Watch<VARNELLobbyView>();
        game.VisitMatch();
        game.VisitMatch();
        var second = Census.Take();
        var (events, names) = (ByEvent(), SharedNames());
        game.VisitMatch();

        GC.Collect();
        // An event missing from the baseline counts as 0, so a new one is reported too; a falling
        // count is allowed.
        var grown = ByEvent().Where(entry => entry.Value > events.GetValueOrDefault(entry.Key));
        Assert.True(!grown.Any(), "Subscriptions grew: " + string.Join(", ", grown.Select(entry => $"{entry.Key} {entry.Value}")));
        Assert.Equal(second, Census.Take());
        Assert.Equal(names, SharedNames());
        Assert.False(firstLobby.IsAlive, "The first lobby's screen is still in memory.");
    });

    // A view's own events are named after its instance, which each round makes anew; the bus keeps such a name once it is used.
    private static Dictionary<string, int> ByEvent() => GlobalEvents.CountSubscriptionsByEvent()
        .GroupBy(entry => InstanceName().Replace(entry.Key, "view-"))
        .ToDictionary(group => group.Key, group => group.Sum(entry => entry.Value));

    private static int SharedNames() => GlobalEvents.EventNames.Count(name => !InstanceName().IsMatch(name));

    /// <summary>
    /// Matches a leading instance number, negative or not: "-482-open" and "17-open" both become
    /// "view-open", and their counts are added up.
    /// </summary>
    [GeneratedRegex(@"^-?\d+-")]
    private static partial Regex InstanceName();

    /// <summary>
    /// Kept out of line so that the strong reference to the view stays in this method's frame and
    /// can't keep the view alive in the caller.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference Watch<T>() where T : class => new(Scene.FindAll<T>().Single());
}
