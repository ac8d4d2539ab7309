using System.Runtime.CompilerServices;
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
        game.VisitMatch();

        GC.Collect();
        Assert.Equal(second, Census.Take());
        Assert.False(firstLobby.IsAlive, "The first lobby's screen is still in memory.");
    });

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference Watch<T>() where T : class => new(Scene.FindAll<T>().Single());
}
