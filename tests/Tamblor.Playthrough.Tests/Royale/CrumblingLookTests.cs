/*
 * Watches one seeded match for the look of crumbling ground and for the feed line of a fall.
 * Handlers on GameEvents keep the first warned cell and the first player who fell; the test then
 * follows that cell with the camera, samples its colour over two seconds and waits for the fall.
 */
using Tamblor.Client.Events;
using Tamblor.Client.Match;
using Tamblor.Common.Game;
using static Tamblor.Testing.OnlineMatch;

namespace Tamblor.Playthrough.Tests;

public sealed class CrumblingLookTests
{
    [Fact]
    public Task Ground_about_to_fall_turns_red_over_two_seconds_and_a_fall_names_the_one_who_fell_on_both_sides() => Scenario.Run(() =>
    {
        using var game = GameDriver.InWindow();
        game.BootToLobby(("ShortMatches", "true"), ("MatchSeed", "3"));
        game.Click("play");
        game.WaitForDive();

        // Each match makes its events anew.
        Vector3Int? warned = null;
        // The flag is false for a warning and true for the drop itself. Only the first warning is
        // kept, since one cell has to be followed throughout.
        GameEvents.OnDropCell.Subscribe((cell, now) => warned ??= now ? null : cell);
        string? fallen = null;
        GameEvents.OnDeath.Subscribe((victim, _, reason) => fallen ??= reason == DeathReason.Fell ? (victim as PlayerEntity)?.displayName : null);
        game.WaitForLanding();
        game.WaitUntil(() => warned is not null, seconds: 30);
        var cell = warned!.Value;
        GameCamera.Follow(new Spot(new Vector3(cell.X, 0, cell.Z)));
        var top = Scene.FindAll<GroundTile>()
            .Single(tile => tile.Transform.Position.X == cell.X && tile.Transform.Position.Z == cell.Z && tile.SceneObject.ActiveInHierarchy).top;
        // Has to be read right after the warning, as the later samples are measured against it.
        var white = top.Material.Color;

        game.Wait(1);
        game.Screenshot("arena-crumbling-1");
        var halfway = top.Material.Color;
        game.Wait(1.2);
        game.Screenshot("arena-crumbling-2");
        var red = top.Material.Color;

        // One second into the two, green should be near half. The wide range allows for the frames
        // that the screenshot takes.
        Assert.InRange(halfway.G / white.G, 0.3f, 0.7f);
        Assert.Equal(white.R, red.R, 0.01f);
        Assert.Equal(0, red.G, 0.01f);
        Assert.Equal(0, red.B, 0.01f);

        game.WaitUntil(() => fallen is not null, seconds: 30);
        game.Wait(0.6);
        game.Screenshot("arena-fall-feed");
        // Nobody pushed the victim, so the line names the same player as killer and victim.
        Assert.Contains(Scene.FindAll<KillFeedElement>(), line => line.killerText.Text == fallen && line.victimText.Text == fallen);
    });

    private sealed record Spot(Vector3 CameraFollowPosition) : ICameraFollowTarget;
}
