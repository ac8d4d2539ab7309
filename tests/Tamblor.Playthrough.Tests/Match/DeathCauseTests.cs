using Tamblor.Client.Match;
using Tamblor.Common.Game;
using static Tamblor.Testing.OnlineMatch;

namespace Tamblor.Playthrough.Tests;

/// <summary>A player who goes out is told how, also when that ends the match.</summary>
public sealed class DeathCauseTests
{
    [Fact]
    public Task A_walk_into_the_water_that_ends_the_match_is_told_through_the_ending() => Scenario.Run(() =>
    {
        using var game = GameDriver.InWindow();
        game.BootToLobby([.. Alone, ("MatchAnimal", "Rarez")]);
        game.PlayAndLand();

        // Water stops a walk at its bank, and takes one who comes down in it: Rarez leaps in.
        var water = MapUtility.GetPlane().allCells.Where(cell => cell.IsWater())
            .MinBy(cell => CommonMath.LinearDistance(cell.Center, Me.NextPosition))!.Center;
        FrameLoop.Update += () =>
        {
            var way = new Vector2(water.X - Me.NextPosition.X, water.Z - Me.NextPosition.Z);
            RawInput.QueueGamepadStick(GamepadStick.Left, Me.IsAlive && way.Length() > 0.05f ? Vector2.Normalize(way) : Vector2.Zero);
        };

        for (var end = Time.RealNow + Patience; Me.IsAlive && Time.RealNow < end; game.Wait(0.5))
        {
            game.Press(Key.Space);
        }

        Assert.False(Me.IsAlive, $"The player never came down in the water at {water}.");
        game.WaitUntil(() => CauseShown() is not null, what: "the cause");
        Assert.Equal("You fell into the water", CauseShown());
        game.Wait(0.3);
        game.Screenshot("death-water");

        // Alone, the fall is the end of the match, and the close-up still says how it came.
        game.WaitFor("spectating-leave", Patience);
        game.Wait(1);
        Assert.Equal("You fell into the water", CauseShown());
        game.Screenshot("death-water-ending");
    });

    [Fact]
    public Task Own_bombs_are_told_as_such_in_the_blast_that_hurts_and_in_the_one_that_ends_the_match() => Scenario.Run(() =>
    {
        using var game = GameDriver.InWindow();
        game.BootToLobby(("MatchSeats", "2"), ("QueueSeconds", "0"), ("MatchMap", "clover-commons"), ("MatchSeed", "1"),
            ("IdleBots", "true"));
        game.PlayAndLand();

        // One bomb leaves a little health, and the player is told whose bomb it was.
        bool toldOwn = false;
        game.Stepped += () => toldOwn |= Scene.FindAll<PlayerEventText>()
            .Any(floating => floating.SceneObject.ActiveInHierarchy && floating.text.Text == "Your own bomb!");
        game.SitOnOwnBombs();
        Assert.True(toldOwn, "The first blast did not say that it was the player's own.");
        game.WaitUntil(() => CauseShown() is not null, what: "the cause");
        Assert.Equal("Your own bomb got you", CauseShown());
        game.Screenshot("death-own-bomb");

        // With the idle rival left alone the match is over, and its close-up still says how the player went out.
        game.WaitFor("spectating-leave", Patience);
        game.Wait(1);
        Assert.Equal("Your own bomb got you", CauseShown());
        game.Screenshot("death-own-bomb-ending");
    });

    private static string? CauseShown() => Scene.FindAll<SpectateScreen>()
        .FirstOrDefault(screen => screen.causeHolder.ActiveInHierarchy)?.causeText.PlainText;
}
