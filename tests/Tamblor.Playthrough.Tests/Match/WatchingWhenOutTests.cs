/*
 * Covers what a player sees once out, first in a match against bots and then against a scripted
 * server. Both tests take the watched player from GameEvents.OnSpectate and hold it against the
 * SpectateScreen found in the scene. The first waits for the game to put the player out and then
 * clicks through the living. The second raises the death and result events itself and checks the
 * screen straight after each.
 */
using Tamblor.Client.Events;
using Tamblor.Client.Match;
using Tamblor.Content.Match;
using static Tamblor.Testing.OnlineMatch;

namespace Tamblor.Playthrough.Tests;

/// <summary>A player who is out watches the others, and steps through those who are still alive.</summary>
public sealed class WatchingWhenOutTests
{
    [Fact]
    public Task The_watch_buttons_step_through_the_living_and_come_round_again() => Scenario.Run(() =>
    {
        using var game = LandInFourSeatMatch(("IdleBots", "true"));

        // Each OnSpectate adds an entry, so the last one is the player being watched now. It is
        // subscribed before the player goes out, so the first target is not missed.
        var watched = new List<GameEntity>();
        GameEvents.OnSpectate.Subscribe(watched.Add);
        game.SitOnOwnBombs();
        Assert.False(Me.IsAlive, "The player never went out.");

        var screen = Scene.Find<SpectateScreen>()!;
        game.WaitUntil(() => screen.holder.ActiveInHierarchy && watched.Count > 0, what: "the watch screen");
        // The list is taken once, so the checks below count on nobody in it dying during the
        // presses.
        var living = Scene.FindAll<BattleRoyalePlayerEntity>().Where(player => player.IsAlive).ToList();
        Assert.True(living.Count >= 2, "Too few players were left to step through.");
        Assert.Contains(watched[^1], living);
        game.Screenshot("spectate-watching");

        // Once round with the next button comes back to the first, and the previous button undoes a step.
        var first = watched[^1];
        var seen = new List<GameEntity>();
        // With A, B and C alive and A watched, three presses give B, C, A: three different
        // players, the last equal to the first. The previous button then leads back to C, which is
        // seen[^2].
        for (int press = 0; press < living.Count; press++)
        {
            game.Click(screen.nextButton.SceneObject);
            game.Step();
            seen.Add(watched[^1]);
        }

        Assert.Equal(living.Count, seen.Distinct().Count());
        Assert.All(seen, player => Assert.True(player.IsAlive && player != Me));
        Assert.Equal(first, seen[^1]);

        game.Click(screen.previousButton.SceneObject);
        game.Step();
        Assert.Equal(seen[^2], watched[^1]);
    });

    [Fact]
    public Task A_player_free_to_watch_watches_in_the_frame_of_the_knockout_and_keeps_the_label_for_the_result() => Scenario.Run(() =>
    {
        using var game = GameDriver.Headless();
        ArenaTemplates.AddToMode(LastStanding.Mode, [ModeScreens.Spectate]);
        using var server = ScriptedMatch.Play(game);
        var (me, rival) = (ScriptedMatch.Player(ScriptedMatch.Me), ScriptedMatch.Player(ScriptedMatch.Rival));
        var screen = Scene.Find<SpectateScreen>()!;
        GameEntity? watched = null;
        GameEvents.OnSpectate.Subscribe(entity => watched = entity);

        me.health = 0;
        // Nothing steps the game before the assertions, so the handlers must have switched the
        // screen within this call.
        GameEvents.OnDeath.Invoke(me, [rival], default);
        Assert.Equal((rival, true, true), (watched, screen.holder.ActiveSelf, screen.spectating.ActiveSelf));
        Assert.Equal($"Spectating <color=#FFFFFF>{rival.displayName}</color>", screen.displayNameText.Text);

        // The user's own result brings the way out, and the label stays as it was.
        GameEvents.OnPreGameOver.Invoke();
        GameEvents.OnLocalEndGameResult?.Invoke();
        Assert.Equal((true, true), (screen.spectating.ActiveSelf, screen.leaveButton!.SceneObject.ActiveSelf));

        game.Click(screen.leaveButton.SceneObject);
        Assert.Equal((false, true), (screen.holder.ActiveSelf, screen.SceneObject.ActiveSelf));
    });
}
