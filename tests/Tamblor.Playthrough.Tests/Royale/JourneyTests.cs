/*
 * Follows a player through whole rounds of lobby, match, result and lobby again. The first test
 * goes through one match with screenshots, out by its own bombs and on to spectating and rewards,
 * and compares the session's balances with those noted at the start. The second plays three
 * matches with a practice game before the last and demands the same figures from each, so that
 * state left behind by a match shows up as a difference.
 */
using Tamblor.Client.Events;
using Tamblor.Client.Lobby;
using Tamblor.Client.LocalGame;
using Tamblor.Client.Match;
using Tamblor.Client.UI;
using Tamblor.Common.Data;
using Tamblor.Common.Game;
using static Tamblor.Testing.OnlineMatch;

namespace Tamblor.Playthrough.Tests;

public sealed class JourneyTests
{
    [Fact]
    public Task A_player_queues_dives_fights_spectates_and_is_rewarded() => Scenario.Run(() =>
    {
        using var game = GameDriver.InWindow();
        game.BootToLobby(("ShortMatches", "true"), ("MatchSeed", "1"));
        // Noted before the match, as the rewards are checked by what changed and not by fixed
        // amounts.
        var (coins, tokens) = (UserSession.GetCurrent().Coins, UserSession.GetCurrent().Tokens);
        game.Click("play");
        game.Wait(2);
        game.Screenshot("royale-1-queue");

        game.WaitForDive();
        game.Wait(1.5);
        game.Hold(Key.W, 0.6);
        game.Screenshot("royale-2-dive");
        Assert.Contains(Scene.FindAll<Image>(), image => image.Sprite?.Name == "battleroyale-intro-text" && Widgets.IsVisible(image.SceneObject));
        Assert.True(Widgets.ShowsText("be the last one standing"));
        game.WaitForLanding();
        game.Flick(MouseButton.Right);
        game.Wait(1.5);
        game.Screenshot("royale-3-fight");
        // The lower bound catches a frame that drew nothing, the upper one a scene that has grown
        // too costly to draw.
        Assert.InRange(game.DrawCallsOfAFrame(), 1, 200);

        game.SitOnOwnBombs();
        game.WaitUntil(() => Widgets.ShowsText("Spectating"));
        game.Screenshot("royale-4-out");
        var first = LocalPlayer.ObservedEntity;
        game.Click("icon-arrow-right");
        // The arrow has to move to somebody else, and to one who is still in the match.
        Assert.True(LocalPlayer.ObservedEntity != first && LocalPlayer.ObservedEntity!.IsAlive);
        game.Wait(1);
        game.Screenshot("royale-4-spectate");

        var result = game.OpenResult();
        Assert.Equal(MatchResultCode.Lose, result.gameResult.result);
        game.WaitFor("game-over-continue");
        game.Wait(0.5);
        game.Screenshot("royale-5-result");
        game.ReturnToLobby();
        game.WaitUntil(() => Scene.FindAll<ResourceImageElement>().Any());
        game.Wait(1);
        game.Screenshot("royale-6-rewards");

        // The lobby gains what the result screen counted out, and nothing that it did not show.
        Assert.True(UserSession.GetCurrent().Tokens > tokens);
        // Equal coins are right here: this match pays tokens and no coins, and the lobby must
        // still show the old number.
        Assert.Equal(coins, UserSession.GetCurrent().Coins);
        game.WaitFor($"{coins}");
    });

    [Fact]
    public Task Matches_after_a_match_and_after_practice_play_as_the_first_did() => Scenario.Run(() =>
    {
        using var game = GameDriver.Headless();
        game.BootToLobby(Alone);
        var first = PlayOne(game);
        Assert.Equal(first, PlayOne(game));

        GlobalEvents.Fire(EventConstants.Characters.TRY, Animal.Dovuv);
        // Practice is ready once both of its players exist; the trial of a character starts no
        // queue to wait for.
        game.WaitUntil(() => LevelBootModule.Current?.All<PlayerData>().Length == 2);
        game.Wait(2);
        game.Press(MouseButton.Right);
        GlobalEvents.Fire(EventConstants.Game.EXIT_GAME, true);
        // The level must be gone before the lobby is awaited, or a lobby found too early could
        // pass for the return.
        game.WaitUntil(() => LevelBootModule.Current is null);
        game.WaitForLobby();
        Assert.Equal(first, PlayOne(game));

        // Plays one match to its end and returns figures that must not depend on what came before.
        // The tuples are compared by value, so a changed speed, bomb count, fuse or number of
        // scene roots fails the test.
        static (float Speed, int Bombs, float Fuse, int RootsLeft) PlayOne(GameDriver game)
        {
            game.PlayAndLand();
            var start = Me.NextPosition;
            // Read straight after landing, before anything in the match can change them.
            var (speed, bombs) = (Me.GetSpeed(), Me.BombAbility.CurrentCharges);
            game.Hold(Key.S, 0.2);
            game.Hold(Key.A, 0.2);
            Assert.NotEqual(start, Me.NextPosition);
            game.SitOnOwnBombs();
            game.MaxSpeed = 3;
            game.OpenResult();
            game.ReturnToLobby();
            // Leaves time for what the match built to be cleared away, since the entities and
            // roots are counted next.
            game.Wait(6);
            Assert.Empty(Scene.FindAll<GameEntity>(includeInactive: true));
            return (speed, bombs, MatchConfiguration.Bomb.ExplosionTime, Scene.Roots.Count);
        }
    });
}
