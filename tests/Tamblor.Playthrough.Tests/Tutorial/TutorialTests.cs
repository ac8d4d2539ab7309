/*
 * Plays the tutorial through simulated keys, mouse and touch, in a game booted afresh for each
 * test, and checks the level's data, the prompts and the log as it goes. PlayThrough is the full
 * photographed run, shared by the desktop and touch tests; the others run headless and try one
 * awkward behaviour each: a thumb that rests, random mashing, stopping short, a reload halfway.
 * Each test boots, accepts the terms and then takes the lessons in order, because a portal leads
 * on to the next: (8, -24), (-12, -25), (-20, -1) and (14, -1). Waits count the game's time, not
 * the wall's.
 */
using Tamblor.Client.Events;
using Tamblor.Client.LocalGame;
using Tamblor.Client.Shell;
using Tamblor.Client.Tutorial;
using Tamblor.Client.UI;

namespace Tamblor.Playthrough.Tests;

public sealed class TutorialTests
{
    /// <summary>
    /// Each size has a picture prefix of its own, so that neither run overwrites the other's files:
    /// one saves tutorial-move.png, the other tutorial-1920-move.png.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, "tutorial")]
    [InlineData(1920, 1080, "tutorial-1920")]
    public Task A_stranger_learns_every_lesson_with_keys_and_mouse_and_arrives_in_the_lobby(int width, int height, string pictures) =>
        Scenario.Run(() =>
        {
            using var game = GameDriver.InWindow(width, height);
            PlayThrough(game, new Pupil(game), pictures, ["these keys", "to bomb the crate", "swing at the bomb", "to spin round"]);
        });

    [Fact]
    public Task The_lessons_can_be_played_by_touch() => Scenario.Run(() =>
    {
        using var game = GameDriver.InWindow();
        // Connected before PlayThrough boots the game, so that the touchscreen is there from the
        // first lesson on.
        RawInput.SetConnected(RawInput.Touchscreen, true);
        PlayThrough(game, new Pupil(game, touches: true), "tutorial-touch", ["stick", "take cover", "weapon", "special"]);
    });

    [Fact]
    public Task The_hand_leaves_a_moving_thumb_and_comes_back_once_it_has_been_still_for_three_seconds() => Scenario.Run(() =>
    {
        using var game = GameDriver.Headless();
        RawInput.SetConnected(RawInput.Touchscreen, true);
        var pupil = new Pupil(game, touches: true);
        var pointing = false;
        game.Boot();
        // Subscribed before the level is awaited, so that the first POINTER_ON is not missed. The
        // flag keeps only the latest of the two events.
        GlobalEvents.Sub<TutorialPointerData>(EventConstants.TutorialPointer.POINTER_ON, _ => pointing = true);
        GlobalEvents.Sub(EventConstants.TutorialPointer.POINTER_OFF, () => pointing = false);
        pupil.AcceptTermsAndWaitForLevel();
        pupil.WaitForPrompt("stick");
        Assert.True(pointing);

        pupil.WalkTo(8, -23);
        Assert.False(pointing);
        // Brackets the delay from both sides: the pointer must still be off after 2.5 s of
        // stillness, and on by about 3.5 s.
        game.Wait(2.5);
        Assert.False(pointing);
        game.WaitUntil(() => pointing, seconds: 1);
    });

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public Task A_clumsy_player_cannot_get_stuck(int seed) => Scenario.Run(() =>
    {
        using var game = GameDriver.Headless();
        // The seed fixes the order of the mashed keys and the frames between them, so that a
        // failing run can be repeated.
        var (pupil, random) = (new Pupil(game), new Random(seed));
        game.Boot();
        pupil.AcceptTermsAndWaitForLevel();
        Mash(game, random, seconds: 7);
        pupil.WalkIntoPortal();

        // It tries to bomb wherever it goes, and then stays on its bomb, pressing again until the crate breaks: a press that comes
        // before the lesson lets it bomb is lost, as a player's would be, and the lesson starts a frame or more after the spot is
        // reached, the more the busier the machine.
        pupil.WaitForLesson(-12, -25);
        Mash(game, random, seconds: 1);
        pupil.WalkTo(-12, -24);
        pupil.WalkTo(-12, -23);
        // Stars appear once the crate breaks, so their presence ends the loop. Forty presses, each
        // followed by half a second, give it at least 20 s before the test fails.
        for (var tries = 0; Pupil.Level.All<StarPowerupData>().Length == 0; tries++)
        {
            Assert.True(tries < 40, "The crate never broke.");
            pupil.Use("bomb");
            game.Wait(0.5);
        }

        Assert.True(Pupil.Level.GetDataUnsafe<HealthData>(Pupil.Player).isDamageImmune);
        Mash(game, random, seconds: 1);
        pupil.WalkTo(-12, -24);
        pupil.WalkTo(-12, -22);
        game.WaitUntil(() => Pupil.Level.All<StarPowerupData>().Length == 0);
        pupil.WalkIntoPortal();

        // After each kill it storms up the yard, so that the dud comes back behind it.
        pupil.WaitForLesson(-20, -1);
        // Each pair holds the X of a spot and how many bots may still live once its dud has hit:
        // two after the first, none after the second. A hit during the mashing ends the inner loop
        // at its next check.
        foreach (var (x, botsLeft) in new[] { (-20, 2), (-16, 0) })
        {
            pupil.WalkTo(x, 0);
            pupil.WalkTo(x, 1);
            for (var tries = 0; Pupil.LivingBots.Length > botsLeft; tries++)
            {
                Assert.True(tries < 100, "The dud never hit.");
                Mash(game, random, seconds: 0.3);
            }

            game.Hold(Key.W, 2.5);
            pupil.WalkTo(x + 1, Pupil.Position.Z);
        }

        pupil.WalkTo(-15, 0);
        pupil.WalkIntoPortal();
        pupil.WaitForLesson(14, -1);
        game.Hold(Key.S, 4);
        pupil.WalkTo(14, 3);
        pupil.Use("ability");
        Mash(game, random, seconds: 10);
        pupil.ChaseBots();
        Mash(game, random, seconds: 3);
        pupil.WaitForLobby();
    });

    [Fact]
    public Task A_first_timer_who_stops_short_of_a_spot_walks_on_by_itself_and_the_bots_only_turn_to_it() => Scenario.Run(() =>
    {
        using var game = GameDriver.Headless();
        var pupil = new Pupil(game);
        game.Boot();
        pupil.AcceptTermsAndWaitForLevel();
        pupil.WaitForLesson(8, -24);
        pupil.WalkIntoPortal();

        // It lets go of the keys a cell before the crates: the spot waits for it, and the prompt tells it to move on.
        pupil.WaitForLesson(-12, -25);
        pupil.WalkTo(-11.7f, -24);
        pupil.WaitForPrompt("these keys");
        // The goal is still on the player, which shows that stopping at X -11.7 did not count as
        // reaching the spot.
        Assert.True(Pupil.Level.Has<TutorialGoalData>(Pupil.Player));
        pupil.WalkTo(-12, -23);
        pupil.WaitForPrompt("to bomb the crate");
        pupil.Use("bomb");
        pupil.WalkTo(-13, -24);
        // The count must be seen at exactly 30, so the player walks in among the stars only after
        // this wait.
        game.WaitUntil(() => Pupil.Level.All<StarPowerupData>().Length == 30);
        pupil.WalkTo(-12, -24);
        pupil.WalkTo(-12, -22);
        pupil.WalkIntoPortal();

        pupil.WaitForLesson(-20, -1);
        foreach (var x in new[] { -20, -16 })
        {
            pupil.WalkTo(x, 1);
            pupil.WaitForPrompt("swing at the bomb");
            pupil.Use("melee");
            // Waits until no block is left at or below x + 2. After the first swing, at -20, the
            // limit is -18 and the wall at -14 may stand; after the second, at -16, the limit is
            // -14 and that wall must be gone too.
            game.WaitUntil(() => Pupil.Level.All<WallBlockData>().All(block => Pupil.Level.PositionOf(block).X > x + 2));
            game.Wait(0.2);
        }

        pupil.WalkTo(-15, 0);
        pupil.WalkIntoPortal();

        // It stops short of the ring among the bots, and spins once without taking another step. The bots turn to it and stay
        // where the spin throws them; the player has to go after them, and is told the key again while it has not pressed it.
        pupil.WaitForLesson(14, -1);
        pupil.WalkTo(14, 2);
        game.Wait(1);
        Assert.True(Pupil.Level.Has<TutorialGoalData>(Pupil.Player));
        pupil.WalkTo(14, 2.5f);
        pupil.WaitForPrompt("to spin round");
        pupil.Use("ability");
        // The prompt has to be seen to go first, or the next wait would pass at once on the old
        // one.
        game.WaitUntil(() => !Pupil.SeesPrompt);
        game.WaitUntil(() => Pupil.SeesPrompt, seconds: 7);
        // Assert.All passes on an empty collection, so the checks below mean something only if a
        // bot has survived the spin.
        Assert.NotEmpty(Pupil.LivingBots);
        Assert.All(Pupil.LivingBots, bot =>
        {
            Assert.Equal(Vector3.Zero, Pupil.Level.GetDataUnsafe<ActionInputData>(bot).MoveInput);
            var facing = Pupil.Level.GetDataUnsafe<RotationData>(bot).Fwd;
            var towards = Vector3.Normalize(Pupil.Position - Pupil.Level.TransformOf(bot).Position);
            // For unit vectors, a dot product above 0.99 allows about 8 degrees between them.
            Assert.True(Vector3.Dot(facing, towards) > 0.99f, $"A bot faces {facing}, not the player at {towards}");
        });
        pupil.ChaseBots();
        pupil.WaitForLobby();
    });

    [Fact]
    public Task A_prompt_waits_patiently_and_a_lesson_that_is_cut_short_ends_the_tutorial_and_starts_over() => Scenario.Run(() =>
    {
        using var game = GameDriver.Headless();
        var pupil = new Pupil(game);
        game.Boot();
        pupil.AcceptTermsAndWaitForLevel();
        pupil.WaitForPrompt("arrows");
        game.Hold(Key.A, 0.5);
        // The prompt must still be away 2.8 s after the key is let go, and back by 3.5 s.
        game.Wait(2.8);
        Assert.False(Pupil.SeesPrompt);
        game.Wait(0.7);
        Assert.True(Pupil.SeesPrompt);

        pupil.WalkIntoPortal();
        // The reload needs the server, which keeps the wall's time, so the game may run only three
        // times as fast until the new level has its entities. An infinite MaxSpeed adds no delay
        // between frames.
        game.MaxSpeed = 3;
        ClientSession.TriggerReload();
        // Waits for the old level to go, for otherwise the next wait could be met by the entities
        // of the level being left.
        game.WaitUntil(() => LevelBootModule.Current is null);
        game.WaitUntil(() => LevelBootModule.Current?.GetEntityCount() > 0, seconds: 90);
        game.MaxSpeed = double.PositiveInfinity;
        pupil.WaitForLesson(8, -24);
        Assert.True(game.Log.Contains("TUTORIAL COMPLETED"));
        // A second controller here would mean that the one from before the reload had outlived it.
        Assert.Single(Scene.FindAll<PlayerNavigationController>());
    });

    /// <summary>
    /// Needs a driver with a window, for Photograph counts draw calls. The prompts are fragments of
    /// text in lesson order: walking, bombing, swinging (awaited at both yards) and spinning.
    /// </summary>
    private static void PlayThrough(GameDriver game, Pupil pupil, string pictures, string[] prompts)
    {
        game.Boot();
        pupil.AcceptTermsAndWaitForLevel();
        game.Wait(1.5);
        game.Screenshot($"{pictures}-opening");
        pupil.WaitForPrompt(prompts[0]);
        Photograph("move");
        pupil.WalkIntoPortal();

        pupil.WaitForLesson(-12, -25);
        pupil.WalkTo(-12, -23);
        pupil.WaitForPrompt(prompts[1]);
        Photograph("bomb");
        pupil.Use("bomb");
        pupil.WalkTo(-13, -24);
        game.WaitUntil(() => Pupil.Level.All<StarPowerupData>().Length == 30);
        Assert.False(Widgets.IsShown("stars"));
        Photograph("stars");
        pupil.WalkTo(-12, -24);
        pupil.WalkTo(-12, -22);
        game.WaitFor("MAX");
        game.WaitFor("stars");
        // The bar may show its last level a frame before the health that it brings.
        game.WaitUntil(() => Pupil.Level.GetDataUnsafe<HealthData>(Pupil.Player).currentHealth == 1800, seconds: 2);
        pupil.WalkIntoPortal();

        pupil.WaitForLesson(-20, -1);

        // Each lesson brings a player of its own: grown to the last star level, and with the health of one who never took a star.
        Assert.Equal((1500, 1500), HealthOf(Pupil.Player));
        Assert.Equal(0.9f, Pupil.Level.GetDataUnsafe<PhysicalEntityData>(Pupil.Player).LogicalScale, 3);
        Photograph("yards");
        pupil.WalkTo(-20, 1);
        pupil.WaitForPrompt(prompts[2]);
        Photograph("tap");
        pupil.Use("melee");
        // The first dud takes down only the nearer wall: three blocks are left, all of them at X
        // -14, in front of the second yard.
        game.WaitUntil(() => Pupil.Level.All<WallBlockData>().Length == 3);
        Assert.All(Pupil.Level.All<WallBlockData>(), block => Assert.Equal(-14, Pupil.Level.PositionOf(block).X));
        game.Wait(0.2);
        pupil.WalkTo(-16, 1);
        pupil.WaitForPrompt(prompts[2]);
        pupil.Use("melee");
        game.Wait(1.5);
        Photograph("hold");
        game.WaitUntil(() => Pupil.LivingBots.Length == 0);
        game.WaitUntil(() => Widgets.ShowsText("KILL"));
        Photograph("kills");
        pupil.WalkTo(-15, 0);

        // A grown player that stands beside a spot hides it, and the spot shows through.
        pupil.WalkTo(-14.2f, 0);
        Photograph("portal");
        pupil.WalkIntoPortal();

        pupil.WaitForLesson(14, -1);
        pupil.WalkTo(14, 1);
        Photograph("lawn");
        pupil.WalkTo(14, 2);
        Photograph("spot");
        pupil.WalkTo(14, 2.5f);
        pupil.WaitForPrompt(prompts[3]);
        Photograph("ability");
        pupil.Use("ability");
        // Photograph waits another 0.6 s, so the picture is taken about a second into the spin.
        game.Wait(0.4);
        Photograph("whirlwind");
        pupil.ChaseBots();
        game.Wait(2);
        Photograph("celebration");

        pupil.WaitForLobby();
        Assert.True(game.Log.Contains("TUTORIAL COMPLETED"));
        // Nothing that guided the player may follow it into the lobby.
        Assert.Null(Scene.Find<PlayerNavigationController>());
        Assert.Null(Scene.Find<TutorialPointerView>());

        // Lets the scene settle, saves the picture and then bounds the cost of a frame: no draw
        // call at all would mean an empty picture, and more than 200 fails as too many.
        void Photograph(string name)
        {
            game.Wait(0.6);
            game.Screenshot($"{pictures}-{name}");
            Assert.InRange(game.DrawCallsOfAFrame(), 1, 200);
        }
    }

    /// <summary>
    /// The var pattern matches whatever it is given, so it only names the value, and the default
    /// branch is not taken.
    /// </summary>
    private static (float Max, float Current) HealthOf(Entity player) =>
        Pupil.Level.GetDataUnsafe<HealthData>(player) is var health ? (health.maxHealth, health.currentHealth) : default;

    /// <summary>
    /// Each round presses or releases one random key and then runs 1 to 7 frames, so keys can stay
    /// down together over several rounds, and the last round may run a few frames past the end.
    /// </summary>
    private static void Mash(GameDriver game, Random random, double seconds)
    {
        Key[] keys = [Key.W, Key.A, Key.S, Key.D, Key.J, Key.K, Key.Space];
        for (var end = Time.RealNow + seconds; Time.RealNow < end; game.Step(random.Next(1, 8)))
        {
            RawInput.QueueKey(keys[random.Next(keys.Length)], down: random.Next(2) == 0);
        }

        // Releases every key and steps once to deliver it; a key left down would go on steering
        // the player in the steps that follow.
        Array.ForEach(keys, key => RawInput.QueueKey(key, down: false));
        game.Step();
    }
}
