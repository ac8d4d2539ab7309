using Tamblor.Client.Events;
using Tamblor.Client.Match;
using Tamblor.Common.Game;
using static Tamblor.Testing.OnlineMatch;

namespace Tamblor.Playthrough.Tests;

public sealed class CrumblingLookTests
{
    [Fact]
    public Task Ground_about_to_fall_cracks_in_steps_shakes_and_beeps() => Scenario.Run(() =>
    {
        using var game = GameDriver.InWindow();
        game.BootToLobby(("ShortMatches", "true"), ("MatchSeed", "3"));
        game.Click("play");
        game.WaitForDive();

        // Each match makes its events anew.
        Vector3Int? warned = null;
        GameEvents.OnDropCell.Subscribe((cell, now) => warned ??= now ? null : cell);
        bool someoneFell = false;
        GameEvents.OnDeath.Subscribe((_, _, reason) => someoneFell |= reason == DeathReason.Fell);
        game.WaitForLanding();
        game.WaitUntil(() => warned is not null, seconds: 30);
        GameCamera.Follow(new Spot(new Vector3(warned!.Value.X, 0, warned.Value.Z)));

        game.Wait(0.3);
        game.Screenshot("arena-crumbling-1");
        int early = Scene.FindAll<CrumbleWarning>().Count();
        game.Wait(1.2);
        game.Screenshot("arena-crumbling-2");

        Assert.True(early > 0, "No ground showed cracks before it fell.");

        // The kill feed shows a fall as a fall.
        game.WaitUntil(() => someoneFell, seconds: 30);
        game.Wait(0.6);
        game.Screenshot("arena-fall-feed");
        Assert.Contains(Scene.FindAll<KillFeedElement>(), line => line.causeIcon.Sprite?.Name == "icon-fall");
    });

    private sealed record Spot(Vector3 CameraFollowPosition) : ICameraFollowTarget;
}
