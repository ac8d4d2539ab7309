/*
 * Plays a short match from the lobby through the HUD and the game over screen back to the lobby,
 * taking screenshots on the way. Each step waits for a sign on the screen or in the game before it
 * goes on, because the length of a real match is not fixed.
 */
using Tamblor.Client.Match;
using Tamblor.Common.Game;

namespace Tamblor.Playthrough.Tests;

public sealed class HudLookTests
{
    [Fact]
    public Task A_real_match_shows_its_HUD_and_then_its_result() => Scenario.Run(
        () =>
        {
            using var game = GameDriver.InWindow();
            game.BootToLobby(("ShortMatches", "true"), ("QueueSeconds", "0"), ("MatchMap", "clover-commons"));
            game.MaxSpeed = 1;
            game.Clock.FrameLength = TimeSpan.FromSeconds(1.0 / 20);
            game.Click("play");
            game.WaitUntil(() => LocalPlayer.ControlledEntity is CommonPlayerEntity { stage: Stage.Started }, 90);
            game.Click("icon-emoji");
            game.Wait(0.4);
            game.Screenshot("hud-emojis");
            game.Click("emoji");
            game.WaitFor("emoji-bubble");
            game.Wait(0.3);
            game.Screenshot("hud-play");

            game.WaitFor("spectating-leave", 120);
            // Time may still run at another speed when the button to leave appears; the picture
            // waits until it is back to normal.
            game.WaitUntil(() => Time.Scale == 1, 30);
            game.Wait(0.6);
            game.Screenshot("hud-kill-feed");
            game.Click("spectating-leave");
            game.Wait(0.8);
            game.Screenshot("game-over-rewards");
            game.WaitFor("game-over-continue");
            game.Wait(0.5);
            game.Screenshot("game-over-end");
            Assert.True(Widgets.ShowsText("out of 12"));
            game.Click("game-over-continue");
            game.WaitForLobby();
            // Inactive objects are searched too, so a kill feed that was only hidden and not
            // removed would fail here.
            Assert.Empty(Scene.FindAll<KillFeed>(includeInactive: true));
        },
        TimeSpan.FromMinutes(4));
}
