using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;
using Tamblor.Client.Events;
using Tamblor.Client.Lobby;

namespace Tamblor.Playthrough.Tests;

public sealed class LeakTests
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
        var (events, names) = (ByEvent(), GlobalEvents.CountNames());
        game.VisitMatch();

        GC.Collect();
        var grown = ByEvent().Where(entry => entry.Value > events.GetValueOrDefault(entry.Key));
        Assert.True(!grown.Any(), "Subscriptions grew: " + string.Join(", ", grown.Select(entry => $"{entry.Key} {entry.Value}")));
        Assert.Equal(second, Census.Take());
        Assert.Equal(names, GlobalEvents.CountNames());
        Assert.False(firstLobby.IsAlive, "The first lobby's screen is still in memory.");
    });

    // A view's own events are named after its instance, which each round makes anew.
    private static Dictionary<string, int> ByEvent() => GlobalEvents.CountSubscriptionsByEvent()
        .GroupBy(entry => Regex.Replace(entry.Key, @"^\d+-", "view-"))
        .ToDictionary(group => group.Key, group => group.Sum(entry => entry.Value));

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference Watch<T>() where T : class => new(Scene.FindAll<T>().Single());
}
