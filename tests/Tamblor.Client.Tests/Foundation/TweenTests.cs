/*
 * Checks the tween system, mostly by building tweens on scene objects, running the headless host's
 * frames and reading the targets, the completion calls and whether the tweens still exist.
 * Completions write to `calls`, so its order is the order in which they ran. Values read midway
 * have a tolerance, because time moves in frames and need not land on the exact moment. Other
 * tests go below that surface: they call the ease functions directly, read the stored records, and
 * pin the flag table and the order of behaviours. Handlers added to the static `GameLog.Written`
 * are removed in a `finally`, so that a failed check does not leave them behind.
 */
using System.Reflection;
using Tamblor.Client.Tweening;
using Tamblor.Client.Tweening.Data;

namespace Tamblor.Client.Tests.Foundation;

public sealed class TweenTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly List<string> calls = [];

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_chain_runs_in_order_after_its_delay_and_ends_on_its_target()
    {
        var value = 0f;
        Tween.Timer(0.2f).SetDelay(0.3f).SetOnComplete(calls.Add, "first")
            .Then(Tween.Custom(0, 5, next => value = next, 0.2f)).SetOnComplete(calls.Add, "second");

        // The timer ends at 0.3 + 0.2 = 0.5 s and its successor at 0.7 s. So 0.4 s lies before
        // both ends, and the 0.9 s reached below lies after both.
        host.Advance(0.4);
        Assert.Empty(calls);
        Assert.Equal(0, value);

        host.Advance(0.5);
        Assert.Equal(["first", "second"], calls);
        Assert.Equal(5, value);
    }

    [Fact]
    public void Cancelling_stops_the_rest_of_the_chain_and_nothing_else()
    {
        // All three timers last 0.2 s. The chained one must not start once its head is cancelled,
        // while the unchained one must still complete.
        var head = Tween.Timer(0.2f).SetOnComplete(calls.Add, "head");
        head.Then(Tween.Timer(0.2f)).SetOnComplete(calls.Add, "tail");
        Tween.Timer(0.2f).SetOnComplete(calls.Add, "other");

        host.Step();
        head.Cancel();
        host.Advance(1);

        Assert.Equal(["other"], calls);
    }

    [Fact]
    public void A_chain_step_that_cannot_find_its_cancelled_successor_logs_it_and_the_head_still_completes()
    {
        var failures = new List<Exception>();
        // A named function, so that the same handler can be taken off again. It keeps just the one
        // exception type and ignores other log entries.
        void Keep(LogEntry entry)
        {
            if (entry.Exception is KeyNotFoundException error)
            {
                failures.Add(error);
            }
        }

        var head = Tween.Timer(0.2f).SetOnComplete(pair => calls.Add($"{pair.Item1} {pair.Item2}"), ("head", 1));
        // Cancels the successor and not the head. The head still refers to it, so the lookup fails
        // when the head completes; that failure is logged once and the head's own completion still
        // runs.
        head.Then(Tween.Timer(0.2f)).Cancel();
        GameLog.Written += Keep;
        try
        {
            host.Advance(1);
        }
        finally
        {
            GameLog.Written -= Keep;
        }

        Assert.Equal(["head 1"], calls);
        Assert.Single(failures);
    }

    [Fact]
    public void A_destroyed_target_fails_every_frame_of_a_finite_tween_and_once_for_an_endless_one()
    {
        var failures = 0;
        void Keep(LogEntry entry) => failures += entry.Exception is ObjectDisposedException ? 1 : 0;

        var moved = new SceneObject("moved");
        var faded = RectTransform.Create("faded");
        var followed = new SceneObject("followed");
        var move = Tween.Move(moved.Transform, Vector3.Zero, Vector3.One, 1);
        var fade = Tween.Alpha(faded.Add(new Image()), 0, 1, 1);
        var follow = Tween.FollowPosition(followed.Transform, new SceneObject("leader").Transform);
        // The targets go while their tweens are still running, so the next frame works on
        // destroyed objects.
        moved.DestroyNow();
        faded.DestroyNow();
        followed.DestroyNow();
        GameLog.Written += Keep;
        try
        {
            host.Step(3);
            // The move and the fade each fail in all three frames, 3 + 3. The follow, which has no
            // end time, fails once and is then removed.
            Assert.Equal(3 + 3 + 1, failures);
            Assert.True(move.Exists() && fade.Exists());
            Assert.False(follow.Exists());

            // Passes the 1 s the move and the fade were given. Failing does not stop their clocks,
            // so both expire and the error count stands still from then on.
            host.Advance(1.5);
            var afterLifetime = failures;
            host.Step(3);
            Assert.Equal(afterLifetime, failures);
            Assert.False(move.Exists() || fade.Exists());
        }
        finally
        {
            GameLog.Written -= Keep;
        }
    }

    [Fact]
    public void Whole_vector_moves_and_scales_and_a_panel_move_reach_their_ends_halfway_and_at_the_end()
    {
        var moved = new SceneObject("moved").Transform;
        var scaled = new SceneObject("scaled").Transform;
        var panel = (RectTransform)RectTransform.Create("panel").Transform;
        // Starts X away from zero, so the checks can show that `MoveY` leaves it at 7.
        panel.AnchoredPosition = new Vector2(7, 7);
        Tween.Move(moved, Vector3.Zero, new Vector3(2, 4, 6), 1);
        Tween.Scale(scaled, Vector3.One, new Vector3(3), 1);
        Tween.MoveY(panel, 0, 10, 1);

        host.Advance(0.5);
        // Halfway to (2, 4, 6) is (1, 2, 3). The path is about 7.5 units long and takes 1 s, so
        // the 0.2 allowed is worth about 0.027 s of frame error.
        Assert.InRange(Vector3.Distance(moved.Position, new Vector3(1, 2, 3)), 0, 0.2f);
        Assert.InRange(Vector3.Distance(scaled.LocalScale, new Vector3(2)), 0, 0.1f);
        Assert.Equal(7, panel.AnchoredPosition.X);
        Assert.InRange(panel.AnchoredPosition.Y, 4, 6);

        host.Advance(1);
        Assert.Equal(new Vector3(2, 4, 6), moved.Position);
        Assert.Equal(new Vector3(3), scaled.LocalScale);
        Assert.Equal(new Vector2(7, 10), panel.AnchoredPosition);
    }

    [Fact]
    public void A_failing_completion_runs_once()
    {
        // The completion throws, yet the tween must still be removed; if it stayed, a later frame
        // would run the callback again and `calls` would hold more than one entry.
        var tween = Tween.Timer(0.1f).SetOnComplete(() =>
        {
            calls.Add("failed");
            throw new InvalidOperationException();
        });

        host.Advance(1);

        Assert.Single(calls);
        Assert.False(tween.Exists());
    }

    /// <summary>
    /// Each row gives start, end, time share and expected value, compared to four decimals.
    /// `OutSine` at 0.5 is 10 × sin 45° = 7.071. `InExpo` does not begin at zero: 2^-10 = 0.00098.
    /// `Punch` and `Shake` come back to the start value at 1, not to the end. Numbers outside the
    /// enum, 35 and -1, act like `None`: 4 × 0.25 = 1.
    /// </summary>
    [Theory]
    [InlineData(TweenEaseType.OutSine, 0, 10, 0.5f, 7.0710678f)]
    [InlineData(TweenEaseType.InExpo, 0, 1, 0, 0.0009765625f)]
    [InlineData(TweenEaseType.InElastic, 3, 7, 0, 3)]
    [InlineData(TweenEaseType.OutElastic, 3, 7, 1, 7)]
    [InlineData(TweenEaseType.InOutElastic, 0, 1, 0.5f, 0.5f)]
    [InlineData(TweenEaseType.Punch, 1, 2, 0.112586f, 1.9976035f)]
    [InlineData(TweenEaseType.Punch, 1, 2, 1, 1)]
    [InlineData(TweenEaseType.Shake, 1, 2, 0.25f, 2)]
    [InlineData(TweenEaseType.Shake, 1, 2, 1, 1)]
    [InlineData(TweenEaseType.OutBounce, 0, 1, 0.5f, 0.765625f)]
    [InlineData(TweenEaseType.InOutBack, 0, 1, 0.25f, -0.0996818f)]
    [InlineData(TweenEaseType.OutBack, 0, 1, 0.5f, 1.0876975f)]
    [InlineData(TweenEaseType.InOutQuad, 0, 1, 0.75f, 0.875f)]
    [InlineData(TweenEaseType.None, 0, 4, 0.25f, 1)]
    [InlineData((TweenEaseType)35, 0, 4, 0.25f, 1)]
    [InlineData((TweenEaseType)(-1), 0, 4, 0.25f, 1)]
    public void Eases_give_their_curves_values(TweenEaseType ease, float start, float end, float t, float expected) =>
        Assert.Equal(expected, TweenEasing.GetFloat(ease)(start, end, t), 4);

    [Fact]
    public void Every_ease_adds_its_share_of_the_span_to_the_start_so_an_empty_span_stays_where_it_is()
    {
        float[] times = [0.1f, 0.3f, 0.45f, 0.7f, 0.9f];
        // Compares exactly, without a tolerance. An ease that adds share × (end - start) to the
        // start adds zero here, whereas blending both ends by weights could drift from 3.7 by a
        // rounding step. Misses are gathered first, so one failure names all the eases concerned.
        var moved = from ease in Enum.GetValues<TweenEaseType>()
                    from t in times
                    let value = TweenEasing.GetFloat(ease)(3.7f, 3.7f, t)
                    where value != 3.7f
                    select $"{ease} at {t}: {value}";
        Assert.Empty(moved);
    }

    [Fact]
    public void A_ping_pong_rises_and_falls_until_cancelled()
    {
        var value = 0f;
        var tween = Tween.Custom(0, 1, next => value = next, 1).PingPong();
        var seen = new List<float>();
        // A full rise and fall takes 2 s, so samples every 0.5 s read 0.5, 1, 0.5, 0 and then
        // repeat. Rounding to one decimal hides the small frame error.
        for (var i = 0; i < 6; i++)
        {
            host.Advance(0.5);
            seen.Add(MathF.Round(value, 1));
        }

        Assert.Equal([0.5f, 1, 0.5f, 0, 0.5f, 1], seen);
        tween.Cancel();
        host.Step();
        Assert.False(tween.Exists());
    }

    [Fact]
    public void Tweens_keep_their_state_when_the_table_grows_and_rows_move()
    {
        var first = Tween.Timer(10).SetOnComplete(calls.Add, "first");
        // With `first` and `last` this makes 4202 live tweens, which the test relies on to outgrow
        // the table. `last` is added at the end, so its state has to survive both the growth and
        // the removals before it.
        var many = Enumerable.Range(0, 4200).Select(_ => Tween.Timer(10)).ToList();
        var last = Tween.Custom(0, 10, _ => { }, 10).SetTag("last").SetOnComplete(calls.Add, "last");

        first.Cancel();
        host.Step();
        Assert.False(first.Exists());
        Assert.True(last.Exists());

        many.ForEach(tween => tween.Cancel());
        // Passes the 10 s of `last`, whose completion must still be the one it was given. The
        // cancelled tweens add nothing to `calls`.
        host.Advance(11);
        Assert.Equal(["last"], calls);
        // A handle to a tween that is gone is refused with an exception; it must not reach
        // whichever tween now uses the row.
        Assert.Throws<KeyNotFoundException>(() => first.SetDelay(1));
    }

    [Fact]
    public void Move_and_scale_ease_every_axis_and_a_second_completion_replaces_the_first_with_the_value_it_was_given()
    {
        var shape = new SceneObject("shape");
        var data = new Vector3(1, 2, 3);
        Tween.Move(shape.Transform, Vector3.Zero, new Vector3(4, 8, 12), 1).SetEase(TweenEaseType.InQuad);
        Tween.Scale(shape.Transform, Vector3.One, new Vector3(3, 5, 9), 1).SetOnComplete(calls.Add, "replaced")
            .SetOnComplete(value => calls.Add($"{value}"), data);
        // Changes the variable after it was handed over. The completion must still print (1, 2,
        // 3), which shows that the tween holds its own copy of the value.
        data = Vector3.Zero;

        host.Advance(0.5);
        // Recovers the time share from the scale, since the exact moment reached is not known. X
        // goes evenly from 1 to 3, so a scale of 2 means t = 0.5; the `InQuad` move then stands at
        // (4, 8, 12) × 0.25 = (1, 2, 3). This works because both tweens start together and last 1
        // s.
        var t = (shape.Transform.LocalScale.X - 1) / 2;
        Assert.InRange(t, 0.4f, 0.6f);
        Assert.True(Vector3.Distance(new Vector3(4, 8, 12) * t * t, shape.Transform.Position) < 1e-4f, $"{shape.Transform.Position}");
        Assert.True(Vector3.Distance(new Vector3(1 + 2 * t, 1 + 4 * t, 1 + 8 * t), shape.Transform.LocalScale) < 1e-4f);

        host.Advance(0.6);
        Assert.Equal([$"{new Vector3(1, 2, 3)}"], calls);
        Assert.Equal(new Vector3(3, 5, 9), shape.Transform.LocalScale);
    }

    [Fact]
    public void The_flag_table_grows_keeping_its_rows_moves_and_clears_rows_and_refuses_a_row_outside_it()
    {
        // Three flags to a row and two rows. An indexed row writes through to the table: flags set
        // on `first` and `second` are read back later by indexing again.
        var table = new TweenFlagsCollection(3, 2);
        var first = table[0];
        first[2] = true;
        var second = table[1];
        second[0] = true;

        table.Count = 4;
        Assert.Equal(4, table.Count);
        // The two set flags are neighbours, the last of row 0 and the first of row 1, so growth
        // that shifted a row by one place would show here.
        Assert.Equal([false, false, true, true, false, false], Row(0).Concat(Row(1)));
        Assert.All(Row(3), Assert.False);

        // The target row comes first and the source second: row 0 goes to row 3. Clearing row 0
        // afterwards must leave the moved flag in row 3 alone.
        table.MigrateData(3, 0);
        table.ClearFlags(0);
        Assert.Equal([false, false, false, false, false, true], Row(0).Concat(Row(3)));
        // Rows run from 0 to `Count` - 1, so with four rows both 4 and -1 are outside.
        Assert.Throws<ArgumentOutOfRangeException>(() => table[4]);
        Assert.Throws<ArgumentOutOfRangeException>(() => table[-1]);

        bool[] Row(int row) => [table[row][0], table[row][1], table[row][2]];
    }

    [Fact]
    public void Record_types_take_their_flags_in_order_and_behaviours_run_by_their_priority()
    {
        var manager = Tween.Manager;
        Assert.Equal(0, TweenDataCollection<AlphaTweenData>.instance.flagIndex);
        Assert.Equal(14, TweenDataCollection<KillTweenData>.instance.flagIndex);
        Assert.Equal(30, TweenDataCollection<RectTransformMoveXyzTweenData>.instance.flagIndex);
        // Flag numbers and running order are separate: the behaviour for flag 20 runs second and
        // that for flag 4 next to last. A record type or behaviour that is added or moved can
        // change these lists, which are compared whole.
        Assert.Equal(
            [0, 20, 1, 2, 5, 8, 9, 10, 12, 13, 17, 18, 22, 23, 24, 26, 27, 29, 16, 4, 15],
            manager.behaviors.Select(step => step.flagIndex));
        Assert.Equal(
            ["ProcessAlpha", "ProcessPingPong", "ProcessAnimationCurve", "UpdateCanvasGroupAlpha", "UpdateCustomTween"],
            manager.behaviors.Take(5).Select(step => step.behavior.Method.Name));
    }

    /// <summary>
    /// `GetType` gives null for a name it can't find, so a renamed type fails the assertion. The
    /// ending `1 after the backtick is how reflection names a generic type with one parameter.
    /// </summary>
    [Theory]
    [InlineData("Data.GameObjectTweenData")]
    [InlineData("Data.MoveTransformTweenData")]
    [InlineData("Data.ScaleTransformTweenData")]
    [InlineData("Data.RectTransformTweenData")]
    [InlineData("Data.RectTransformMoveXyzTweenData")]
    [InlineData("Data.ITweenCallback")]
    [InlineData("Data.TweenCallback")]
    [InlineData("Data.TweenCallback`1")]
    public void The_tween_records_and_callbacks_are_there(string name) =>
        Assert.NotNull(typeof(Tween).Assembly.GetType($"Tamblor.Client.Tweening.{name}"));
    /// <summary>
    /// The names are compared as a whole sequence, so an added, renamed or missing public property
    /// fails the test.
    /// </summary>
    [Theory]
    [InlineData(typeof(MoveRectTransformXyzTweenData))]
    [InlineData(typeof(RectTransformMoveXyzTweenData))]
    [InlineData(typeof(RotateTransformXyzTweenData))]
    [InlineData(typeof(ScaleTransformXyzTweenData))]
    [InlineData(typeof(TransformMoveLocalXyzTweenData))]
    [InlineData(typeof(TransformMoveXyzTweenData))]
    public void An_axis_masked_record_holds_its_start_its_end_and_its_axes(Type record) =>
        Assert.Equal(["start", "end", "vectorFlags"], record.GetProperties().Select(property => property.Name));

    [Fact]
    public void A_one_axis_builder_leaves_the_other_components_of_its_record_at_zero()
    {
        var target = new SceneObject("target").Transform;
        var panel = (RectTransform)RectTransform.Create("panel").Transform;
        var manager = Tween.Manager;
        // The returned tween serves as the key to its record, which is read before any frame has
        // run. `MoveY` from 2 to 5 stores (0, 2, 0) and (0, 5, 0) with the Y flag. The zeros are
        // not targets: the flag marks the axis that counts, which is why a panel moved in Y keeps
        // its X.
        var moved = manager.GetTweenData<TransformMoveXyzTweenData>(Tween.MoveY(target, 2, 5, 1));
        var turned = manager.GetTweenData<RotateTransformXyzTweenData>(Tween.RotateZ(target, 30, 90, 1));
        var slid = manager.GetTweenData<MoveRectTransformXyzTweenData>(Tween.MoveX(panel, -4, 8, 1));
        Assert.Equal((new Vector3(0, 2, 0), new Vector3(0, 5, 0), VectorFlags.Y), (moved.start, moved.end, moved.vectorFlags));
        Assert.Equal((new Vector3(0, 0, 30), new Vector3(0, 0, 90), VectorFlags.Z), (turned.start, turned.end, turned.vectorFlags));
        Assert.Equal((new Vector3(-4, 0, 0), new Vector3(8, 0, 0), VectorFlags.X), (slid.start, slid.end, slid.vectorFlags));
    }

    /// <summary>
    /// `GetField` searches private static fields by name and gives null if one is renamed, made
    /// public or turned into an instance field.
    /// </summary>
    [Theory]
    [InlineData("_eases")]
    [InlineData("_punch")]
    [InlineData("_shake")]
    public void The_ease_table_and_its_two_curves_are_kept_by_name(string name) =>
        Assert.NotNull(typeof(TweenEasing).GetField(name, BindingFlags.Static | BindingFlags.NonPublic));

    [Fact]
    public void The_elastic_eases_end_exactly_on_their_end_value()
    {
        (float start, float end)[] spans = [(0.1f, 0.7f), (0.3f, 1), (1, 0.2f), (-0.4f, 0.9f), (0.7f, 0.1f), (0.2f, 0.9f), (1.1f, 3.3f)];
        TweenEaseType[] eases = [TweenEaseType.InElastic, TweenEaseType.OutElastic, TweenEaseType.InOutElastic];
        // With floats, start + (end - start) can miss the end by a rounding step. The comparison
        // is exact at both 0 and 1, so an ease that is merely close is listed with its span and
        // both values.
        var missed = from ease in eases
                     from span in spans
                     let ending = TweenEasing.GetFloat(ease)(span.start, span.end, 1)
                     let beginning = TweenEasing.GetFloat(ease)(span.start, span.end, 0)
                     where ending != span.end || beginning != span.start
                     select $"{ease} {span}: {beginning} .. {ending}";
        Assert.Empty(missed);
    }
}
