/*
 * Plays one real match in a 1920 by 1080 window and takes a screenshot at each stage, from the
 * opening HUD to the rewards. It compares no values: the checks are the waits and clicks, which
 * need the named elements to turn up in time.
 */
using Tamblor.Client.Events;
using Tamblor.Client.Match;
using Tamblor.Common.Game;

namespace Tamblor.Playthrough.Tests.Match;

public class HudLookTests
{
    [Fact]
    public Task A_real_match_shows_its_HUD_and_then_its_result() => Scenario.Run(
        () =>
        {
            using var game = GameDriver.InWindow(1920, 1080);
            game.BootToLobby(("ShortMatches", "true"), ("QueueSeconds", "0"), ("MatchMap", "clover-commons"));
            // Real pace, with frames of 1/20 = 0.05 seconds.
            game.MaxSpeed = 1;
            game.Clock.FrameLength = TimeSpan.FromSeconds(1.0 / 20);
            game.Click("play");
            game.WaitUntil(() => LocalPlayer.ControlledEntity is CommonPlayerEntity { stage: Stage.Started }, 90);
            game.Wait(1);
            game.Screenshot("hud-play");

            game.Click("icon-emoji");
            game.Wait(0.3);
            game.Screenshot("hud-emojis");
            game.Click("emoji");
            game.WaitFor("emoji-bubble");
            // Powerups, stars and kills are fed in by hand, so that the busy HUD need not wait for
            // the match to bring them.
            GameEvents.OnLocalPlayerPowerup.Invoke(new BuffInfo(BuffType.Speed, 1, 12, false) { Level = 2 });
            GameEvents.OnLocalPlayerPowerup.Invoke(new BuffInfo(BuffType.MegaBomb, 3, 0, false));
            GameEvents.OnLocalStarPickup.Invoke(14, true);
            Scene.Find<MultiKill>(true)!.AddKill("Pickle");
            Scene.Find<MultiKill>(true)!.AddKill("Waffles");
            RawInput.QueueMouseMove(new(1200, 600));
            // K stays down through the wait and is let go only after the screenshot, which must
            // show what holding it does.
            RawInput.QueueKey(Key.K, true);
            game.Wait(0.9);
            game.Screenshot("hud-busy");
            RawInput.QueueKey(Key.K, false);

            game.WaitFor("kill", 90);
            game.Wait(0.6);
            game.Screenshot("hud-kill-feed");
            game.Click("spectating-leave", 120);
            game.Wait(0.8);
            game.Screenshot("game-over-rewards");
            game.WaitFor("game-over-continue");
            game.Wait(1.5);
            game.Screenshot("game-over-end");
            game.Click("game-over-continue");
            game.WaitForLobby();
        },
        TimeSpan.FromMinutes(4));
}
