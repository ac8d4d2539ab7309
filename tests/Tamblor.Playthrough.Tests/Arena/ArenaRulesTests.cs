/*
 * Checks the rules of the arena on one small yard: its cells, bombs, items, traps, bushes and
 * cameras. Most tests go through Play, which starts a headless game, builds Yard and hands both
 * over. They act by raising GameEvents, by calling entities and cells directly or by feeding an
 * entity a net record, let game time pass with Wait, and then read the result. Walker is a bare
 * entity that can enter cells and be hidden. The free camera test needs a window for its keys and
 * clicks, and the bush patch test needs no game at all.
 */
using Tamblor.Client.Events;
using Tamblor.Client.Foundation;
using Tamblor.Client.Match;
using Tamblor.Client.Shell;
using Tamblor.Common.Data;
using Tamblor.Common.Game;
using Tamblor.Common.Network;
using Tamblor.Content.UI;
using static Tamblor.Playthrough.Tests.TestArena;
using ItemType = Tamblor.Common.Game.ItemType;

namespace Tamblor.Playthrough.Tests;

public sealed class ArenaRulesTests
{
    // x runs from -4 to 4, and z from 2 down to -2.
    private static readonly string[] Yard =
    [
        "......#..",
        "c*.....#.",
        ".........",
        "^...~....",
        "...... ..",
    ];

    [Fact]
    public Task Cells_follow_what_stands_on_them() => Scenario.Run(() => Play((game, _) =>
    {
        // Diagonals count as neighbours: the corner has 3 and an inner cell 8.
        Assert.Equal((3, 8), (Cell(-4, 2).Neighbours.Count, Cell(0, 0).Neighbours.Count));
        Assert.True(Cell(2, -2).IsAir() && Cell(0, -1).IsWater() && !Cell(0, -1).IsAir());
        // A bush can be destroyed like a crate, but unlike the crate below it doesn't block the
        // way.
        Assert.True(Cell(-3, 1).TryGetDestructible(out var bush) && bush is BushEntity && Cell(-3, 1).IsTraversable());

        var crate = Cell(-4, 1).GetEntities().Single();
        Assert.False(Cell(-4, 1).IsTraversable());
        // A kill clears the cell's flags, a respawn sets them again and a despawn clears them once
        // more, so the cell must be right after each step.
        crate.Kill([], default, DeathReason.Exploded);
        Assert.Equal(MapObject.Flags.None, Cell(-4, 1).flags);
        crate.OnRespawn(crate.NextPosition);
        Assert.True(Cell(-4, 1).ContainsDestructibleObject() && !Cell(-4, 1).IsTraversable());
        crate.Despawn();
        Assert.True(Cell(-4, 1).IsTraversable());
    }));

    [Fact]
    public Task A_cell_tells_of_each_entity_once_and_a_dropped_pond_turns_to_air() => Scenario.Run(() => Play((game, arena) =>
    {
        var (pond, told, walker) = (Cell(0, -1), new List<string>(), new Walker());
        pond.OnEntityEnteredEvent.AddListener(_ => told.Add("in"));
        pond.OnEntityExitedEvent.AddListener(_ => told.Add("out"));
        // Entering twice and leaving twice must tell the listeners once each.
        pond.OnEntityEntered(walker);
        pond.OnEntityEntered(walker);
        pond.OnEntityExited(walker);
        pond.OnEntityExited(walker);
        Assert.Equal(["in", "out"], told);
        // The order is checked too: x rises first, then z.
        Assert.Equal([(-4, 1), (-3, 1), (-3, 2)], Cell(-4, 2).Neighbours.Select(cell => (cell.X, cell.Z)));

        // With true the cell drops within the call, so no wait is needed before the check.
        GameEvents.OnDropCell.Invoke(new Vector3Int(0, 0, -1), true);
        Assert.True(pond.IsAir() && pond.flags == MapObject.Flags.Impassable);

        // The answer on bombs holds for a tick, even when a bomb came meanwhile.
        var (free, later) = (Cell(3, 0).HasUnphasedBomb(), Cell(3, 0));
        arena.Bomb(3, 0);
        // Despite its name, free holds whether there was a bomb, so it is false for the empty
        // cell. The second question comes in the same tick and gets that same answer.
        Assert.Equal(free, later.HasUnphasedBomb());
        game.Wait(0.05);
        Assert.True(!free && later.HasUnphasedBomb());
    }));

    [Fact]
    public Task Warnings_and_darkening_turn_white_again_where_they_should() => Scenario.Run(() => Play((game, _) =>
    {
        // The colour on top of the one active tile at exactly x, z. Single throws if there is no
        // such tile or more than one.
        static Color Top(int x, int z) => Scene.FindAll<GroundTile>()
            .Single(tile => tile.Transform.Position.X == x && tile.Transform.Position.Z == z && tile.SceneObject.ActiveInHierarchy)
            .top.Material.Color;

        // A block that lands a layer up is not on the darkened cell; one that lands on it whitens it at once.
        GameEvents.OnCellDarken.Invoke(new Vector3(1, 0, 0), clear: false);
        // Gives the darkening time to show; white has a green of 1, so below 0.95 the tile is
        // visibly tinted.
        game.Wait(1);
        GameEvents.OnBlockDrop.Invoke(new Vector3(1, 1, 0), clear: false);
        Assert.True(Top(1, 0).G < 0.95f);
        // The position is rounded to a cell: (1.2, 0.4, 0) belongs to (1, 0, 0), while the block
        // before it, at a height of 1, did not.
        GameEvents.OnBlockDrop.Invoke(new Vector3(1.2f, 0.4f, 0), clear: false);
        Assert.Equal(Color.White, Top(1, 0));

        // At the end a warning that has run out turns white at once, one in progress at the next frame, and a new one never starts.
        GameEvents.OnDropCell.Invoke(new Vector3Int(-1, 0, 0), false);
        // Longer than a warning lasts, so cell -1 is fully red when cell -2 starts its own.
        game.Wait(2.1);
        GameEvents.OnDropCell.Invoke(new Vector3Int(-2, 0, 0), false);
        game.Wait(1);
        Assert.True(Top(-1, 0).G < 0.05f && Top(-2, 0).G < 0.95f);
        GameEvents.OnStageChanged.Invoke(new CommonLogic.StageData(Stage.Finished, 0, 0), clear: false);
        // Checked with no wait in between, as this cell must whiten within the call. Cell -2 is
        // only looked at after time has passed.
        Assert.Equal(Color.White, Top(-1, 0));
        GameEvents.OnDropCell.Invoke(new Vector3Int(-3, 0, 0), false);
        game.Wait(0.5);
        Assert.Equal([Color.White, Color.White], new[] { Top(-2, 0), Top(-3, 0) });
    }));

    [Fact]
    public Task Searches_stop_at_holes_and_between_walls() => Scenario.Run(() => Play((_, _) =>
    {
        // The hole at x = 2 ends the walk on the last cell before it, though five steps were
        // allowed.
        Assert.Equal(new Vector3(1, 0, -2), MapUtility.GetBestPlayableTowards(new(-1, 0, -2), Vector3.UnitX, 5));
        // From (2, 1) the next diagonal step would squeeze between the walls at (2, 2) and (3, 1),
        // so the walk ends there.
        Assert.Equal(new Vector3(2, 0, 1), MapUtility.GetBestPlayableTowards(new(1, 0, 0), new(1, 0, 1), 3));
        // A distance longer than the yard ends at its last column, x = 4.
        Assert.Equal(4, MapUtility.GetBestPlayableFrom(Vector3.Zero, Vector3.UnitX, 25).ToCell().X);
        Assert.Equal(new Vector3(-1, 0, -1),
            MapUtility.GetBestFromPredicateSnapped(new(-3, 0, -1), new(0, 0, -1), cell => !cell.IsWater()));
        // The pond is next to the start, yet a size of 1 doesn't reach it and 3 does. The
        // predicate allows for a null cell.
        Assert.False(MapUtility.SpiralOutwards(Vector3.Zero, 1, cell => cell?.IsWater() == true, out _));
        Assert.True(MapUtility.SpiralOutwards(Vector3.Zero, 3, cell => cell?.IsWater() == true, out var pond));
        Assert.Equal(new Vector3(0, 0, -1), pond);
        MapUtility.GetCollisionPointTowardsPosition(new(0, 0, 1), new(4, 0, 1), 0.5f, out var collided);
        Assert.True(collided);

        // The nearest dry, free cell, or the point itself on the ground; a walk that stops before the wall takes its steps as given.
        Assert.Equal(new Vector3(1, 0, -1), MapUtility.GetNearestWalkable(new(0.2f, 5, -1), 1));
        Assert.Equal(new Vector3(0.2f, 0, -1), MapUtility.GetNearestWalkable(new(0.2f, 5, -1), 0));
        // The wall stands on x = 3 and is one wide, so its near face is at 2.5, where the walk
        // ends.
        Assert.Equal(new Vector3(2.5f, 0, 1), MapUtility.GetBestPlayableTowardsCollideables(new(-1, 0, 1), Vector3.UnitX, 10, 0, 0.5f));
        Assert.Equal(new Vector3(2, 0, 1), MapUtility.GetBestPlayableTowardsCollideables(new(-1, 0, 1), 2 * Vector3.UnitX, 2, 0, 0.5f));

        Assert.True(MapUtility.IsInMapBounds(new Vector3(0.4f, 0, 0.5f)) && !MapUtility.IsInMapBounds(new Vector3(30, 0, 30)));
        // The 3 is the side of the square and not a radius: 3 * 3 = 9 cells.
        Assert.Equal(9, MapUtility.GetArea(Vector3.Zero, 3).Length);
        Assert.True(MapUtility.TryGetBestNeighbor(new(-2, 0, 0), Vector3.Zero, out var beside));
        Assert.Equal(new Vector3(-1, 0, -1), beside);

        // The crate stands on the spot and the bush a cell away, but the bush is the kind asked for first.
        var corner = new Vector3(-4, 0, 1);
        // The trailing 0 is the state handed to the predicate, which lets the lambda be static;
        // this one ignores it.
        Assert.Equal(2, MapUtility.GetEntitiesInRange(corner, 2, static (entity, _) => entity is MapEntity, 0).Length);
        Assert.IsType<BushEntity>(MapUtility.GetClosestEntityPrioritize<BushEntity, int>(corner, 2, static (entity, _) => entity is MapEntity, 0));
        // An infinite range finds nothing, even with a predicate that accepts everything.
        Assert.Empty(MapUtility.GetEntitiesInRange(corner, float.PositiveInfinity, static (_, _) => true, 0).ToArray());
    }));

    [Fact]
    public Task A_fallen_painter_lists_the_walkable_cells_on_a_square_spiral_around_it() => Scenario.Run(() => Play((_, _) =>
    {
        // The size is squared into steps: 1 takes a single step, to x = 1, and 5 takes
        // twenty-five.
        Assert.True(PaintMatchPlayerEntity.SpiralOutwards(Vector3.Zero, 1, out var first));
        Assert.Equal([new Vector3Int(1, 0, 0)], first);

        // Twenty-five steps fill the five by five square around the start and take one more step past its corner.
        var walked = Enumerable.Range(-2, 5).SelectMany(x => Enumerable.Range(-2, 5).Select(z => (x, z)))
            .Where(at => at != (0, 0)).Append((3, -2)).Where(at => Cell(at.Item1, at.Item2).IsTraversable());
        Assert.True(PaintMatchPlayerEntity.SpiralOutwards(Vector3.Zero, 5, out var cells));
        // A wall stands on (2, 2), so the spiral passes over that cell without listing it.
        Assert.DoesNotContain(new Vector3Int(2, 0, 2), cells);
        // Both sides are sorted, so this checks which cells are listed but not the order of the
        // walk.
        Assert.Equal(walked.Order(), cells.Select(cell => (cell.X, cell.Z)).Order());
    }));

    [Fact]
    public Task A_pushed_bomb_frees_its_cell_and_lands_or_sinks_or_falls() => Scenario.Run(() => Play((game, arena) =>
    {
        // All three are pushed towards +x: the first along open floor, the second in the row with
        // the pond at x = 0, the third in the row with the hole at x = 2.
        var (lands, sinks, falls) = (Push(arena.Bomb(-2, 0), 2), Push(arena.Bomb(-3, -1), 2), Push(arena.Bomb(1, -2), 4));
        game.Wait(0.1);
        // A bomb on the move blocks neither the cell it left nor the next one on its way.
        Assert.True(Cell(-2, 0).IsTraversable() && !Cell(-1, 0).HasBomb());

        game.Wait(1.2);
        Assert.Equal(new Vector3Int(2, 0, 0), lands.NextPosition.ToCell());
        // Once at rest it blocks the cell it landed on.
        Assert.False(Cell(2, 0).IsTraversable());
        Assert.True(sinks.splashed && sinks.NextPosition.Y < 0);
        Assert.True(falls.Phasing && falls.NextPosition.Y < 0);
        // The fields must be written in the order in which the bomb reads them: the kind of event
        // first, then the position.
        falls.OnNetEntityEvent(Record(gone =>
        {
            gone.Put((byte)BombNetEvent.OutOfBounds);
            gone.PutVector3(falls.NextPosition);
        }));
        // Only the bomb that got the event is marked to fall.
        Assert.True(falls.shouldFallDown && !lands.shouldFallDown);

        lands.Kill([], default, DeathReason.Exploded);
        lands.Despawn();
        game.Wait(0.1);
        Assert.True(Cell(2, 0).IsTraversable());
        // The despawned bomb must not keep its model, or its next use would start out wearing it.
        Assert.Null(lands.SceneObject.GetInChildren<BombVariant>());
    }));

    [Fact]
    public Task A_bomb_off_the_grid_stays_put_until_told_and_a_despawned_bomb_puts_its_fuse_out() => Scenario.Run(() =>
        Play((game, arena) =>
        {
            // The yard ends at x = 4, so the first bomb is placed outside it and the second is
            // tossed to a spot outside, x = 9.
            var (placed, tossed) = (arena.Bomb(8, 0), arena.Bomb(3, 0));
            tossed.OnNetEntityEvent(Record(toss =>
            {
                toss.Put((byte)BombNetEvent.PushedUp);
                toss.Put(1f);
                toss.Put(0.3f);
                toss.PutVector3(new Vector3(9, 0, 0));
            }));
            game.Wait(1);
            // After a second neither has sunk or started phasing: a bomb falls on the event that
            // tells it to, not because there is no ground below it.
            Assert.Equal([(0f, false), (0f, false)], new[] { placed, tossed }.Select(bomb => (bomb.NextPosition.Y, bomb.Phasing)));

            var spent = arena.Bomb(-2, 0);
            spent.Despawn();
            Assert.False(spent.fuseFX.ActiveSelf);
        }));

    [Fact]
    public Task A_mega_bomb_wears_its_body_over_the_owners_bomb_with_the_fuse_on_it_and_grows_with_its_level() => Scenario.Run(() =>
        Play((_, arena) =>
        {
            var bomb = arena.Bomb(-2, 0, EntityType.Bomb_Mega);
            var models = bomb.bombContents.GetAllInChildren<BombVariant>();
            // Of the two models in the bomb one is the mega body, found by its name; the other is
            // the owner's bomb.
            var body = Assert.Single(models, model => model.SceneObject.Name == MegaBombEntity.BodyName);
            Assert.Equal(2, models.Count);
            // The fuse hangs on the body and takes its offset from there, so it moves and scales
            // with it.
            Assert.Same(body.Transform, bomb.fuseFX.Transform.Parent);
            Assert.Equal(body.FuseOffset, bomb.fuseFX.Transform.LocalPosition);
            Assert.Equal(new Vector3(1.15f), bomb.bombContents.Transform.LocalScale);
            Assert.True(Cell(-2, 0).HasUnphasedBomb());
        }));

    [Fact]
    public Task A_looted_item_flies_to_its_taker_and_returns_to_its_pool() => Scenario.Run(() => Play((game, arena) =>
    {
        var star = arena.Item(ItemType.Stars, 1.3f, 0);
        // Kept before the looting, because the item gives its visuals back to the pool when it is
        // done.
        var visuals = star.Visuals.SceneObject;
        game.Wait(0.2);
        star.OnLootedBy(arena.Bomb(-2, 0));
        game.Wait(0.15);
        // It started at x = 1.3 and flies to x = -2, so below 0 it is well under way and still
        // shown.
        Assert.True(visuals.ActiveSelf && visuals.Transform.Position.X < 0);

        game.Wait(0.2);
        Assert.True(star.despawned && !visuals.ActiveSelf);
        Assert.Throws<InvalidDataException>(() => arena.Item(ItemType.AbilityCooldown, 0, 0));
    }));

    [Fact]
    public Task A_spike_trap_strikes_in_time() => Scenario.Run(() => Play((game, arena) =>
    {
        var trap = Cell(-4, -1).GetEntities().Single();
        var spikes = trap.Transform.Find("Spikes")!;
        // The stage starts the trap's clock. The waits then look 0.1 s before the strike and 0.2 s
        // after it.
        trap.OnGameStage(Stage.Started);
        game.Wait(MatchConfiguration.SpikeTrap.FireTime - 0.1);
        Assert.True(spikes.LocalPosition.Y < -0.2f);
        game.Wait(0.3);
        Assert.True(spikes.LocalPosition.Y > -0.05f);

        // A stage that comes while the trap waits to arm again readies it at once, and the arming still due readies it once
        // more: the strike comes a full fire time after that.
        game.Wait(MatchConfiguration.SpikeTrap.ReadyTime - 0.7);
        // The strike was 0.2 s before the last wait, so 0.5 s of the ready time is left when this
        // stage comes.
        trap.OnGameStage(Stage.Started);
        // Ends 0.3 s after a strike counted from the stage, and 0.2 s before one counted from the
        // arming. Spikes still down therefore prove that the later clock holds.
        game.Wait(0.5 + MatchConfiguration.SpikeTrap.FireTime - 0.2);
        Assert.True(spikes.LocalPosition.Y < -0.2f, "The trap struck a fire time after the stage, not after its last arming.");
        game.Wait(0.5);
        Assert.True(spikes.LocalPosition.Y > -0.05f);
    }));

    [Fact]
    public Task An_effect_times_out_and_its_old_handle_cannot_touch_the_next_user() => Scenario.Run(() => Play((game, _) =>
    {
        // Lives for 0.5 s, so after the wait it has gone back to the pool by itself.
        var first = VfxObject.Spawn(VfxObject.vfxPoolInstance, "hit_bomb", 0.5f);
        game.Wait(0.6);
        var second = Show("hit_bomb", 0, 0, 0);
        // The test only means something if the pool hands out the same node again, so that is
        // checked first.
        Assert.Same(first.node, second.node);

        // The first handle's use is over, so returning it must leave the second effect running.
        first.Return();
        Assert.True(second.gameObject.ActiveSelf);
        Assert.Throws<KeyNotFoundException>(() => Show("no-such-effect", 0, 0, 0));
    }));

    [Fact]
    public Task The_camera_follows_within_its_height_band_and_hands_out_its_heading() => Scenario.Run(() => Play((game, arena) =>
    {
        GameCamera.Follow(arena.Bomb(3, 0));
        // NaN leaves a part of the offset as it is: x and z stay at 0 and -6, and only the height
        // is asked for. The 2 ends up at Y_LIMIT_MIN.
        GameCamera.SetCameraOffset(CameraOffset.NaNOffset() with { positionOffset = new Vector3(float.NaN, 2, float.NaN) });
        game.Wait(3);
        Assert.True(Vector3.Distance(new(3, CameraBehaviorController.Y_LIMIT_MIN, -6), GameCamera.current.Transform.Position) < 0.01f);

        // Whatever the camera's pitch, what turns to it stays upright: its forward is its heading on the ground.
        Assert.True(Vector3.Distance(Vector3.UnitZ, GameCamera.Forward) < 1e-4f);
        // A pitch of 56 with a yaw of 90 must give plain +x, with no downward part.
        GameCamera.current.Transform.EulerAngles = new Vector3(56, 90, 0);
        Assert.True(Vector3.Distance(Vector3.UnitX, GameCamera.Forward) < 1e-4f);
    }));

    [Fact]
    public Task The_free_camera_flies_and_keeps_what_is_typed() => Scenario.Run(() =>
    {
        using var game = GameDriver.InWindow();
        var input = new InputModule().Load();
        game.WaitUntil(() => input.IsCompleted);
        using var arena = new TestArena(game, MapTheme.Default, Yard);
        GameEvents.OnGameInit.Invoke(default!, [], MapUtility.GetPlane());
        GameEvents.OnToggleFreeCam.Invoke(true);
        game.Hold(Key.H, 0.2);
        game.Wait(0.5);
        Assert.True(arena.Camera.Camera.Transform.Position.X > 0.5f);
        Assert.True(game.Log.Contains("Speed is now ("));

        game.Press(Key.N);
        game.Click("Acceleration field");
        // Selects the old text so that typing replaces it.
        Scene.FindAll<TextField>().Single(field => field.IsFocused).SelectAll();
        game.Type("0.5");
        game.Press(Key.Enter);
        game.Screenshot("arena-free-camera");
        // Settings keep the value as a whole number of ten-thousandths: 0.5 becomes 5000.
        Assert.Equal(5000, Settings.LoadInt("freecam-accelerationModifier", 0));

        // Text that is no number stores a top speed of 0, and the camera stops where it is.
        game.Click("Top speed field");
        Scene.FindAll<TextField>().Single(field => field.IsFocused).SelectAll();
        game.Type("fast");
        game.Press(Key.Enter);
        // The default of -1 tells a stored 0 from a value that was never stored.
        Assert.Equal(0, Settings.LoadInt("freecam-maximumMovementSpeed", -1));
        game.Press(Key.N);
        var stopped = arena.Camera.Camera.Transform.Position;
        game.Hold(Key.H, 0.2);
        Assert.Equal(stopped, arena.Camera.Camera.Transform.Position);

        // The next match shows what was kept, in four decimals.
        var panel = Scene.Find<FreeCamController>()!;
        // Fills the fields from the settings again, turning 5000 back into 0.5.
        panel.SetupInputFields();
        Assert.Equal(("0.5000", 0.5f), (panel.accelerationInput.Text, panel.accelerationModifier));
    });

    [Fact]
    public Task A_free_camera_slider_puts_a_typed_value_between_its_ends() => Scenario.Run(() => Play((_, _) =>
    {
        var root = new Template("slider", () => Kit.Row(
                Kit.TextField(out var min), Kit.Slider(out var bar), Kit.TextField(out var max), Kit.TextField(out var value))
            .With(new FreeCamSlider { slider = bar, value = value, min = min, max = max }))
            .Instantiate();
        var slider = root.Get<FreeCamSlider>()!;
        var told = new List<float>();
        // Listens before the ends are set, so the final list also proves that changing an end
        // reports nothing.
        slider.onNewValue.AddListener(told.Add);
        (slider.min.Text, slider.max.Text) = ("0", "10");
        // Each case goes on from the ends the last one left. 12 lies above 10 and moves the upper
        // end to 12; -3 moves the lower end to -3. Text that is no number counts as 0, which puts
        // the handle at (0 + 3) / (12 + 3) = 0.2.
        foreach (var (typed, low, high, handle) in new[] { ("2.5", 0f, 10f, 0.25f), ("12", 0f, 12f, 1f), ("-3", -3f, 12f, 0f), ("x", -3f, 12f, 0.2f) })
        {
            slider.value.Text = typed;
            Assert.Equal((low, high, handle), (FreeCamSlider.GetValue(slider.min), FreeCamSlider.GetValue(slider.max), slider.slider.NormalizedValue));
        }

        Assert.Equal("-3.00", slider.min.Text);
        slider.max.Text = "10";
        slider.min.Text = "0";
        slider.slider.NormalizedValue = 0.5f;
        Assert.Equal("5.000", slider.value.Text);
        // Four typed values, with 0 for the x, and then the 5 from moving the handle to the middle
        // of 0 to 10.
        Assert.Equal([2.5f, 12, -3, 0, 5], told);
    }));

    [Fact]
    public Task A_bush_sways_every_five_seconds_while_anyone_stands_in_it() => Scenario.Run(() => Play((game, _) =>
    {
        var grass = Cell(-3, 1);
        var sway = grass.GetEntities().OfType<BushEntity>().Single().SceneObject.GetInChildren<ClipPlayer>()!;
        var (ann, bob) = (Walker.Alive(), Walker.Alive());
        grass.OnEntityEntered(ann);
        grass.OnEntityEntered(bob);
        // This walker was not made by Alive and never leaves. The bush must still come to rest
        // once bob goes, so it may not be counted.
        grass.OnEntityEntered(new Walker());
        grass.OnEntityExited(ann);
        Assert.True(sway.IsPlaying);

        game.Wait(4.8);
        // The first sway is over by now, and the next must start within the following 0.4 s,
        // around the five-second mark.
        Assert.False(sway.IsPlaying);
        game.WaitUntil(() => sway.IsPlaying, 0.4);

        grass.OnEntityExited(bob);
        // Watches for 6 s, longer than one period, so a timer left running would be caught. The
        // first eight checks are let off to allow a sway in progress to end.
        for (var wait = 0; wait < 60; wait++)
        {
            game.Wait(0.1);
            Assert.True(wait < 8 || !sway.IsPlaying, $"The empty bush swayed {wait / 10f} s after the last one left.");
        }
    }));

    [Fact]
    public Task A_bush_that_grows_back_around_somebody_still_counts_them() => Scenario.Run(() => Play((game, _) =>
    {
        var grass = Cell(-3, 1);
        var bush = grass.GetEntities().OfType<BushEntity>().Single();
        var sway = bush.SceneObject.GetInChildren<ClipPlayer>()!;
        var (ann, bob) = (Walker.Alive(), Walker.Alive());
        grass.OnEntityEntered(ann);
        bush.Kill([], default, DeathReason.Exploded);
        game.Wait(1);
        // Ann has stood here since before the bush was destroyed. If the new bush had forgotten
        // her, her leaving would cancel out bob and the bush would stay still.
        bush.OnRespawn(bush.NextPosition);
        grass.OnEntityEntered(bob);
        grass.OnEntityExited(ann);
        game.Wait(4.8);
        Assert.False(sway.IsPlaying);
        game.WaitUntil(() => sway.IsPlaying, 0.4);
    }));

    [Fact]
    public void Cutting_a_row_of_bushes_makes_two_patches()
    {
        var patches = new CardinalGroupSystem(new Vector2(21, 2));
        Array.ForEach([0, 1, 2, 3, 4], x => patches.AddNode(new Vector3(x, 0, 0)));
        // Additions and removals are grouped by Bake, so it comes before group ids are compared.
        patches.Bake();
        Assert.Equal(patches.GetGroupID(0, 0), patches.GetGroupID(4, 0));

        patches.RemoveNode(new Vector3(2, 0, 0));
        patches.Bake();
        Assert.Equal(patches.GetGroupID(0, 0), patches.GetGroupID(1, 0));
        Assert.NotEqual(patches.GetGroupID(1, 0), patches.GetGroupID(3, 0));
        // A slot without a bush and a position outside the grid both give 0, the default group.
        Assert.Equal((0, 0), (patches.GetGroupID(2, 0), patches.GetGroupID(30, 0)));
        Assert.Equal(patches.defaultGroup, patches.GetGroupID(2, 0));

        // A bush left alone by the cut is a patch of its own, not one with the bush across the gap.
        Array.ForEach([-5, -4, -3], x => patches.AddNode(new Vector3(x, 0, 5)));
        patches.Bake();
        patches.RemoveNode(new Vector3(-4, 0, 5));
        patches.Bake();
        Assert.NotEqual(patches.GetGroupID(-5, 5), patches.GetGroupID(-3, 5));
        // The product is 0 if either id is, so this shows that both bushes still have a patch.
        Assert.NotEqual(0, patches.GetGroupID(-5, 5) * patches.GetGroupID(-3, 5));

        // The grid is 42 a side, from -21 to 20; a slot at its edge has no side beyond it.
        Assert.Equal((42, 42 * 42), (patches.ActualSize, patches.TotalSize));
        int edge = patches.GetCellIndex(new Vector3(20, 0, 0));
        // The sides come as -x, +z, -z, with a step of 42 from row to row; +x is missing because x
        // = 20 is the last column.
        Assert.Equal([edge - 1, edge + 42, edge - 42], patches.GetCardinalNeighbours(edge));
        // The index is (z + 21) * 42 + (x + 21), which makes the origin 903.
        Assert.Equal((21, 42 * 21 + 21), (patches.HalfActualSize, patches.GetCellIndex(Vector3.Zero)));

        // A cut gives every side of the slot a fresh id, once however often the same cut waits for the bake.
        var pair = new CardinalGroupSystem(new Vector2(4, 4));
        Assert.Equal((1, 2), (pair.AddNode(Vector3.Zero), pair.AddNode(Vector3.UnitX)));
        pair.Bake();
        pair.RemoveNode(Vector3.UnitX);
        pair.RemoveNode(Vector3.UnitX);
        pair.Bake();
        // The two nodes took ids 1 and 2, and the cut gave its four sides 3 to 6, so the next is
        // 7. Counting the repeated removal would have given 11.
        Assert.Equal(7, pair.AddNode(Vector3.UnitZ));
    }

    [Fact]
    public Task The_match_camera_follows_its_target_and_nothing_means_the_origin() => Scenario.Run(() => Play((game, arena) =>
    {
        var camera = arena.Camera.Camera.Transform;
        arena.Camera.SetData(new(default, default, new Vector3(3, 0, 1)));
        arena.Camera.SnapToTarget();
        // The target (3, 0, 1) plus the starting offset (0, 9, -6).
        Assert.Equal(new Vector3(3, 9, -5), camera.Position);

        GlobalEvents.Fire<ICameraFollowTarget?>(EventConstants.Game.CAMERA_FOLLOW, null);
        // Without a snap the camera glides back, so it gets time and a small tolerance.
        game.Wait(1.5);
        Assert.True(Vector3.Distance(new Vector3(0, 9, -6), camera.Position) < 0.01f, $"{camera.Position}");

        GameEvents.OnUserQuit.Invoke();
        Assert.False(arena.Camera.Camera.SceneObject.ActiveSelf);
    }));

    [Fact]
    public Task The_skybox_trails_a_quarter_of_the_cameras_sideways_moves() => Scenario.Run(() => Play((game, arena) =>
    {
        var sky = Scene.Find<GameParallax>()!;
        float depth = sky.Transform.LocalPosition.Z;
        arena.Camera.SetData(new(default, default, new Vector3(8, 0, 3)));
        arena.Camera.SnapToTarget();
        game.Wait(0.05);

        var camera = arena.Camera.Camera.Transform.Position;
        // Only x is followed: at x = 8 the sky moves by 2, while the camera's z leaves its depth
        // alone.
        Assert.Equal(new Vector3(camera.X * 0.25f, 0, depth), sky.Transform.LocalPosition);
    }));

    [Fact]
    public Task The_debug_menus_next_preset_wraps_around_from_the_one_applied_at_its_creation() => Scenario.Run(() => Play((game, arena) =>
    {
        new GameDebugMenuComponent().Load();
        var menu = Scene.Find<GameDebugMenu>()!;
        // The buttons can be clicked only while their holder is active.
        menu.holder.SetActive(true);
        Assert.Equal(menu.settings[0].Fov, arena.Camera.FieldOfView);

        var applied = new List<float>();
        // One press more than there are presets. With three of them the presses give 1, 2, 0, 1,
        // which shows both the wrap and the step after it.
        for (int press = 0; press <= menu.settings.Length; press++)
        {
            game.Click("Next");
            game.Wait(0.05);
            applied.Add(arena.Camera.FieldOfView);
        }

        Assert.Equal([.. menu.settings.Skip(1).Select(preset => (float)preset.Fov), menu.settings[0].Fov, menu.settings[1].Fov], applied);
    }));

    [Fact]
    public Task The_user_reads_its_entity_as_the_kind_it_asks_for_and_nothing_while_it_only_watches_or_the_entity_is_gone() =>
        Scenario.Run(() => Play((_, _) =>
        {
            var walker = new SceneObject("walker").Add(new Walker { id = 72 });
            // The walker is the user's own because its id equals localPlayerId.
            LocalPlayer.SetControlledEntity(walker, new GameInfo { isPlaying = true, localPlayerId = 72 });
            Assert.Equal((walker, walker), (LocalPlayer.ControlledAs<Walker>(), LocalPlayer.ObservedAs<GameEntity>()));
            // Asking for the wrong kind throws; null is kept for having no entity.
            Assert.Throws<InvalidCastException>(() => LocalPlayer.ControlledAs<PlayerEntity>());

            // A user who isn't playing controls nothing but still observes the entity.
            LocalPlayer.SetControlledEntity(walker, new GameInfo { isPlaying = false, localPlayerId = 72 });
            Assert.Equal((null, walker), (LocalPlayer.ControlledAs<Walker>(), LocalPlayer.ObservedAs<Walker>()));
            walker.SceneObject.DestroyNow();
            Assert.Null(LocalPlayer.ObservedAs<Walker>());
            // LocalPlayer is static and outlasts this arena, so it is set up afresh for whatever
            // runs next.
            LocalPlayer.Init();
        }));

    [Fact]
    public Task Grass_hides_a_rival_until_one_of_the_users_side_joins_it() => Scenario.Run(() => Play((game, _) =>
    {
        var component = new GrassInvisibilityComponent();
        component.Load();
        GameEvents.OnStageChanged.Invoke(new CommonLogic.StageData(Stage.Started, 0, 0), clear: false);
        var bush = Cell(-3, 1).GetEntities().OfType<BushEntity>().Single();
        var rival = new SceneObject("rival").Add(new Walker { id = 70, ShouldBeVisibleToLocalPlayer = false });
        var friend = new SceneObject("friend").Add(new Walker { id = 71 });
        rival.Position = new Vector3(-3, 0, 1);
        friend.Position = new Vector3(2, 0, 0);
        // The component learns of the walkers through this event, raised once they stand in place:
        // the rival in the bush, the friend outside.
        GameEvents.OnVisibilityEntityLifeCycle.Invoke(rival, true);
        GameEvents.OnVisibilityEntityLifeCycle.Invoke(friend, true);

        // Seen for a moment after entering, then gone.
        game.Wait(0.3);
        // Still seen 0.3 s after entering and hidden by 0.6 s.
        Assert.False(rival.Invisible);
        game.Wait(0.3);
        Assert.True(rival.Invisible);

        // A hit shows it again for as long as asked, though it stays in the grass.
        rival.OnForceVisibility!(rival, 1);
        game.Wait(0.5);
        Assert.False(rival.Invisible);
        game.Wait(0.7);
        Assert.True(rival.Invisible);

        friend.Position = new Vector3(-3, 0, 1);
        game.Wait(0.2);
        Assert.False(rival.Invisible);
        // The bush turns see-through as well, so that the user can look at who is inside.
        Assert.True(bush.isTransparent);

        // The end of the game shows everybody, wherever they stand.
        GameEvents.OnPreGameOver.Invoke();
        Assert.False(rival.Invisible || friend.Invisible);
    }));

    /// <summary>
    /// Gives each test a fresh game and yard. The arena is disposed first, while its driver is
    /// still there.
    /// </summary>
    private static void Play(Action<GameDriver, TestArena> test)
    {
        using var game = GameDriver.Headless();
        using var arena = new TestArena(game, MapTheme.Default, Yard);
        test(game, arena);
    }

    /// <summary>Somebody who can hide in grass, and does nothing else.</summary>
    private sealed class Walker : GameEntity, IVisibilityEntity
    {
        public bool ShouldBeVisibleToLocalPlayer { get; init; } = true;

        /// <summary>
        /// Written only through SetVisibilityState, so it shows the last thing the grass decided.
        /// </summary>
        public bool Invisible { get; private set; }

        public Signal<bool> OnVisibilityChanged { get; } = new();

        public Action<IVisibilityEntity, float>? OnForceVisibility { get; set; }

        /// <summary>
        /// A health of 1 is what makes a bush count the walker.
        /// </summary>
        public static Walker Alive() => new() { health = 1 };

        public void OnPotentialInvisibility(bool firstInvisibilityPass)
        {
        }

        public void SetVisibilityState(bool invisible) => Invisible = invisible;

        protected override bool ShouldBeDestroyed() => false;

        protected override void OnDestroyed()
        {
        }

        protected override void ResetFields()
        {
        }
    }

    /// <summary>
    /// Pushes the bomb towards +x from where it is, as a net event would, and returns the same bomb
    /// so that calls can be chained. The types and order of the fields must match what the bomb
    /// reads, which is why the ushort is cast.
    /// </summary>
    private static BaseBombEntity Push(BaseBombEntity bomb, byte power)
    {
        bomb.OnNetEntityEvent(Record(push =>
        {
            push.Put((byte)BombNetEvent.Pushed);
            push.Put((ushort)0);
            push.Put(power);
            push.PutVector3(Vector3.UnitX);
            push.Put(6f);
            push.PutVector3(bomb.NextPosition);
        }));
        return bomb;
    }
}
