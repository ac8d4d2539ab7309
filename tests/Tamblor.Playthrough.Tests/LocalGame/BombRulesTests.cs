/*
 * Checks how bombs are pushed, bounce, sink, set each other off and wait for their cooldown. Each
 * test draws a small level as rows of text, places bombs in it or holds an action, lets game time
 * pass and reads the entities back. Map coordinates count from the middle of the drawing, and the
 * player stands there, at the origin.
 */
using Tamblor.Client.Events;
using Tamblor.Client.Foundation;
using Tamblor.Client.LocalGame;

namespace Tamblor.Playthrough.Tests;

public sealed class BombRulesTests
{
    /// <summary>
    /// The bomb starts at 1. A tap sends it 3 cells on, to 4, and a long charge 6 cells, to 7. In
    /// the last two rows a wall stands on just that cell, at 4 or 7, so the bomb comes to rest one
    /// cell short, at 3 or 6.
    /// </summary>
    [Theory]
    [InlineData(".................", 0.2, 4)]
    [InlineData(".................", 3.2, 7)]
    [InlineData("............#....", 0.2, 3)]
    [InlineData("...............#.", 3.2, 6)]
    public Task A_pushed_bomb_hops_on_or_bounces_off_a_wall(string row, double held, float restsAt) => Scenario.Run(() =>
    {
        using var level = new TestLevel(row);
        var bomb = level.Bomb(1);
        // Stopped before the push and expected to run again at the end, so the push itself must
        // set the bomb ticking.
        level.Data<BombData>(bomb).IsTicking = false;

        level.Hold(MeleeWeaponAction.Id, held);
        level.Wait(1.5);

        Assert.Equal(new Vector3(restsAt, 0, 0), level.Context.PositionOf(bomb));
        Assert.True(level.Data<BombData>(bomb).IsTicking);
        Assert.True(level.Context.World.GetCell(new Vector3(restsAt, 0, 0)).Physical);
        // The cell that the bomb was pushed from must be free again.
        Assert.True(level.Context.World.GetCell(Vector3.UnitX).Walkable);
    });

    [Fact]
    public Task A_bomb_that_sinks_or_falls_hurts_nobody_and_is_removed() => Scenario.Run(() =>
    {
        // Water covers x from -6 to -3 and nothing lies from 3 to 6, so a push of 3 cells from 1
        // or -1 ends at 4 in the air or at -4 in the water.
        using var level = new TestLevel("~~~~.....    ");
        foreach (var side in (int[])[1, -1])
        {
            level.Bomb(side);
            level.Data<RotationData>(level.Player).Fwd = Vector3.UnitX * side;
            level.Hold(MeleeWeaponAction.Id, 0.2);
            level.Wait(5);

            Assert.Empty(level.Context.All<BombData>());
            Assert.Equal(1500, level.HealthOf(level.Player));
        }
    });

    /// <summary>
    /// The bombs stand at -1 and 1 in the row z = 1, with one bot between them. A gate at z = -1
    /// shelters the second bot from the first bomb, the third hangs two units above the blast, and
    /// the player stands diagonally to both bombs.
    /// </summary>
    [Fact]
    public Task A_blast_sets_off_other_bombs_hurts_once_and_stops_at_the_first_object() => Scenario.Run(() =>
    {
        using var level = new TestLevel("..#......", "......cc.", ".........", ".........", ".........");
        var gate = level.Spawn([.. Archetypes.Placed(new Vector3(-1, 0, -1)), new Grid2DCellTrackingData(), new CellFlagData(true, true)]);
        var (between, sheltered, above) = (level.Bot(0, 1), level.Bot(-1, -2), level.Bot(-2, 1));
        level.Data<Translation>(above) = new Translation(new(-2, 2, 1), new(-2, 2, 1));
        level.Bomb(-1, 1);
        level.Wait(2);
        // Two seconds younger than the first, this bomb still has fuse left when the first one's
        // blast reaches it.
        level.Bomb(1, 1);
        level.Wait(2.5);

        Assert.Empty(level.Context.All<BombData>());
        // One blast takes 800, so 700 left of 1500 means that the bot between two bombs was hit
        // once.
        Assert.Equal([700, 1500, 1500, 1500], new[] { between, sheltered, above, level.Player }.Select(level.HealthOf));
        Assert.True(level.Context.Has<CellFlagData>(gate));
        // The crates stand at 2 and 3: the nearer one is smashed and shields the one behind it.
        Assert.True(level.Context.World.GetCell(new Vector3(2, 0, 1)) is { Walkable: true, MapBlock: false });
        Assert.True(level.Context.World.GetCell(new Vector3(3, 0, 1)) is { Walkable: false, MapBlock: true });
    });

    [Fact]
    public Task A_press_during_the_cooldown_waits_and_the_dead_stay_still() => Scenario.Run(() =>
    {
        using var level = new TestLevel(".....");
        level.Hold(BombAction.Id, 0.2);
        level.Hold(BombAction.Id, 0.2);
        level.Input(BombAction.Id, pressed: true);
        level.Wait(1.5);
        // Used as an assertion. About 1.9 seconds after the first press the two-second cooldown
        // still holds the next bomb back; 0.4 seconds later it is over.
        level.Context.Only<BombData>();
        level.Wait(0.4);
        Assert.Equal(2, level.Context.All<BombData>().Length);

        // Exactly what one blast takes, so the player dies of its own bomb.
        level.Data<HealthData>(level.Player).currentHealth = 800;
        level.WaitUntil(() => !level.Context.TransformOf(level.Player).SceneObject.ActiveSelf);
        Assert.Equal(level.Player, level.Data<DeathData>(level.Player).Killer);
        level.Hold(BombAction.Id, 0.2);
        Assert.Empty(level.Context.All<BombData>());
    });

    [Fact]
    public Task A_bomb_that_leaves_sounds_its_blast_to_the_level_s_end_and_its_fuse_stays_on_its_body_and_its_pop_in_runs_on() =>
        Scenario.Run(() =>
        {
            List<string> heard = [];
            // Answers the request to play a sound in place of the audio player: it notes the
            // sound's name and gives no sound effect back.
            GlobalEvents.RegisterPublisher<ISoundEffect?, SoundEffectPlaySettings>(EventConstants.Audio.PLAY_SFX, sound =>
            {
                heard.Add(sound.audioId);
                return null;
            });
            using (var level = new TestLevel("....."))
            {
                var bomb = level.Bomb(1);
                level.Data<BombData>(bomb).IsTicking = false;
                level.Wait(0.05);
                var transform = level.Context.TransformOf(bomb);
                var fuse = level.Data<BombData>(bomb).fuseFX!;
                // Read now, because the component that holds it is removed two lines on.
                var target = level.Data<BubblyTweenData>(bomb).TargetScale;
                level.Context.RemoveEntityData<BubblyTweenData>(bomb);
                level.Context.RemoveEntityData<BombFuseData>(bomb);
                level.Wait(1);
                Assert.False(fuse.IsDestroyed, "The fuse went before the bomb's body");
                Assert.Equal(target, transform.LocalScale);
                Assert.Single(heard, Audio.EXPLOSION);

                var left = level.Bomb(-1);
                level.Data<BombData>(left).IsTicking = false;
                level.Wait(0.2);
            }

            // Counted after the level is disposed, since it is the level's end that makes the
            // second, still waiting bomb sound its blast.
            Assert.Equal(2, heard.Count(sound => sound == Audio.EXPLOSION));
        });

    /// <summary>
    /// The bomb is told of a hit at 3 and hops one cell back against its velocity, to 2. Just the
    /// direction counts, so even 1e-7 is enough; with no velocity there is no way back and it rests
    /// at 3.
    /// </summary>
    [Theory]
    [InlineData(1e-3f, 2)]
    [InlineData(1e-7f, 2)]
    [InlineData(0, 3)]
    public Task A_bomb_that_hits_something_hops_back_one_cell_along_its_way(float speed, float restsAt) => Scenario.Run(() =>
    {
        using var level = new TestLevel(".......");
        var bomb = level.Bomb(2);
        level.Data<BombData>(bomb).IsTicking = false;
        level.Context.RaiseEntityEvent(bomb, new CollisionEventData(new Vector3(3, 0, 0), new Vector3(speed, 0, 0)));
        level.Wait(1.5);
        Assert.Equal(new Vector3(restsAt, 0, 0), level.Context.PositionOf(bomb));
    });
}
