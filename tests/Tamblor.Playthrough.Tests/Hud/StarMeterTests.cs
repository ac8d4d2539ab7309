using Tamblor.Client.Events;
using Tamblor.Client.Match;
using static Tamblor.Testing.OnlineMatch;

namespace Tamblor.Playthrough.Tests;

/// <summary>Stars are what a newcomer picks up first, and the meter at the bottom has to count each of them.</summary>
public sealed class StarMeterTests
{
    [Fact]
    public Task The_meter_counts_every_star_that_the_server_counted() => Scenario.Run(() =>
    {
        // Alone, so that no rival ends the walk before a crate has given a star.
        using var game = GameDriver.InWindow();
        game.BootToLobby([.. Alone, ("ShortMatches", "true")]);
        game.PlayAndLand();

        var (most, shown) = (0, 0);
        game.Stepped += () =>
        {
            most = Math.Max(most, Me.stars);
            var meter = Scene.Find<StarsIndicator>();
            if (meter is { } && int.TryParse(meter.countText.PlainText, out int count))
            {
                shown = Math.Max(shown, count);
            }
        };

        bool over = false, photographed = false;
        GameEvents.OnPostGameOver.AddListener(_ => over = true);
        Key[] round = [Key.W, Key.D, Key.S, Key.A];
        for (int turn = 0; !over && Me.IsAlive && turn < 200; turn++)
        {
            game.Flick(turn % 3 == 0 ? MouseButton.Right : MouseButton.Left);
            game.Hold(round[turn % round.Length], 0.6);
            if (Me.stars > 0 && !photographed)
            {
                game.Wait(0.5);
                game.Screenshot("hud-stars");
                photographed = true;
            }
        }

        var result = game.OpenResult();
        Assert.True(result.gameResult.localPlayer.score > 0, "The player took no star.");
        Assert.Equal((result.gameResult.localPlayer.score, result.gameResult.localPlayer.score), (most, shown));
    });
}
