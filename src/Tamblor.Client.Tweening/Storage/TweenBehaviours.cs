/*
 * Holds the per-frame steps of a tween, each a static function tied to one record type and a
 * priority. The steps share a row's progress, kept in its AlphaTweenData: ProcessAlpha sets it
 * from the clock, the ping-pong and curve steps reshape it, and the steps of priority 0 that ease
 * read it to write a value to their target. Callbacks follow, and then looping, chaining and
 * completion, which go by the lifecycle record and not by the progress. A new step needs a
 * priority that fits this order.
 */
namespace Tamblor.Client.Tweening.Behaviors;

/// <summary>Marks a function of <see cref="TweenBehaviours"/> as what runs each frame for the rows that carry <see cref="type"/>.</summary>
/// <remarks>Higher priorities run first; functions of one record type and priority run in the order they are declared.</remarks>
[AttributeUsage(AttributeTargets.Method)]
internal sealed class TweenBehaviorAttribute(Type type, int priority) : Attribute
{
    public readonly Type type = type;
    /// <summary>
    /// Steps that prepare the progress count down from int.MaxValue, those that apply it use 0, and
    /// those that end the frame count up from int.MinValue.
    /// </summary>
    public readonly int priority = priority;
}

/// <summary>What each record does to its tween in a frame.</summary>
/// <remarks>Progress is computed, reshaped, applied and reported; only then does the tween loop, chain on or complete.</remarks>
internal static class TweenBehaviours
{
    /// <summary>
    /// Has the highest priority because every later step relies on this frame's progress; a step
    /// placed before it would see the last frame's.
    /// </summary>
    [TweenBehavior(typeof(AlphaTweenData), int.MaxValue)]
    private static void ProcessAlpha(TweenManager tweens, int row)
    {
        var (timestamp, duration) = tweens.GetTweenData<LifecycleTweenData>(row);
        // A start at 10 with a duration of 2 gives 0.25 at 10.5. A start still ahead gives 0, and
        // a duration of zero or less counts as finished, which also avoids the division by zero.
        tweens.Progress(row) = duration <= 0 ? 1 : Math.Clamp((Time.Now - timestamp) / duration, 0, 1);
    }

    [TweenBehavior(typeof(PingPongTweenData), int.MaxValue - 1)]
    private static void ProcessPingPong(TweenManager tweens, int row)
    {
        // Taken by reference, as the flip below has to reach the stored record and not a copy.
        ref var pingPong = ref tweens.GetTweenData<PingPongTweenData>(row);
        // Kept before mirroring, because the end of a pass is judged by elapsed progress. On a
        // reverse pass 0.25 becomes 0.75, and the pass ends when the mirrored value reaches 0.
        var forward = tweens.Progress(row);
        if (pingPong.reverse)
        {
            tweens.Progress(row) = 1 - forward;
        }

        if (forward >= 1)
        {
            // The flip comes after this frame's progress is written, so the pass still shows its
            // final value and the new direction starts with the next frame.
            pingPong.reverse = !pingPong.reverse;
        }
    }

    /// <summary>
    /// Runs after the mirroring, so a reverse pass follows the same curve backwards. The result is
    /// not clamped again, and a curve that does not end at 1 cannot hold up completion, which looks
    /// at the lifecycle.
    /// </summary>
    [TweenBehavior(typeof(AnimationCurveTweenData), int.MaxValue - 2)]
    private static void ProcessAnimationCurve(TweenManager tweens, int row) =>
        tweens.Progress(row) = tweens.GetTweenData<AnimationCurveTweenData>(row).animationCurve.Evaluate(tweens.Progress(row));

    [TweenBehavior(typeof(CanvasGroupAlphaTweenData), 0)]
    private static void UpdateCanvasGroupAlpha(TweenManager tweens, int row)
    {
        var (canvasGroup, start, end) = tweens.GetTweenData<CanvasGroupAlphaTweenData>(row);
        Live(canvasGroup).Alpha = tweens.Ease(row, start, end);
    }

    [TweenBehavior(typeof(CustomTweenData), 0)]
    private static void UpdateCustomTween(TweenManager tweens, int row)
    {
        var (start, end, onUpdate) = tweens.GetTweenData<CustomTweenData>(row);
        onUpdate(tweens.Ease(row, start, end));
    }

    /// <summary>
    /// Copies the position anew each frame without using the progress, so a moving target is
    /// followed for as long as the tween runs.
    /// </summary>
    [TweenBehavior(typeof(FollowTargetPositionTweenData), 0)]
    private static void FollowTargetPosition(TweenManager tweens, int row) =>
        tweens.Target(row).Position = tweens.GetTweenData<FollowTargetPositionTweenData>(row).target.Position;

    [TweenBehavior(typeof(FollowTargetRotationTweenData), 0)]
    private static void FollowTargetRotation(TweenManager tweens, int row) =>
        tweens.Target(row).Rotation = tweens.GetTweenData<FollowTargetRotationTweenData>(row).target.Rotation;

    [TweenBehavior(typeof(FollowTargetScaleTweenData), 0)]
    private static void FollowTargetScale(TweenManager tweens, int row) =>
        tweens.Target(row).LocalScale = tweens.GetTweenData<FollowTargetScaleTweenData>(row).target.LocalScale;

    [TweenBehavior(typeof(GraphicAlphaTweenData), 0)]
    private static void UpdateGraphicAlpha(TweenManager tweens, int row)
    {
        var (graphic, start, end) = tweens.GetTweenData<GraphicAlphaTweenData>(row);
        // Only the alpha is replaced; the other channels are read afresh each frame, so a colour
        // change made elsewhere during the fade is kept.
        Live(graphic).Color = graphic.Color with { A = tweens.Ease(row, start, end) };
    }

    [TweenBehavior(typeof(GraphicColorTweenData), 0)]
    private static void UpdateGraphicColor(TweenManager tweens, int row)
    {
        var (graphic, start, end) = tweens.GetTweenData<GraphicColorTweenData>(row);
        // Calls Evaluate directly because the Ease helpers below cover only floats and vectors.
        Live(graphic).Color = tweens.GetTweenData<EaseTweenData>(row).Evaluate(start, end, tweens.Progress(row));
    }

    [TweenBehavior(typeof(MoveRectTransformXyzTweenData), 0)]
    private static void UpdateRectTransformXyzPosition(TweenManager tweens, int row)
    {
        var target = tweens.GetTweenData<RectTransformTweenData>(row).rectTransform;
        // Joins the anchored X and Y with the local Z, so that one vector can go through EaseAxes
        // although the parts belong to two properties.
        var current = new Vector3(target.AnchoredPosition, target.LocalPosition.Z);
        var next = tweens.EaseAxes<MoveRectTransformXyzTweenData>(row, current);
        // EaseAxes hands back an unselected Z unchanged, so the exact comparison is enough to
        // leave the local position alone in that case.
        if (next.Z != current.Z)
        {
            target.LocalPosition = target.LocalPosition with { Z = next.Z };
        }

        target.AnchoredPosition = new Vector2(next.X, next.Y);
    }

    [TweenBehavior(typeof(MoveTransformTweenData), 0)]
    private static void UpdateTransformPosition(TweenManager tweens, int row)
    {
        var (start, end) = tweens.GetTweenData<MoveTransformTweenData>(row);
        // Writes all three axes, so other changes to the position are overwritten each frame; the
        // Xyz variants leave unselected axes to others.
        tweens.Target(row).Position = tweens.Ease(row, start, end);
    }

    [TweenBehavior(typeof(ScaleTransformTweenData), 0)]
    private static void UpdateTransformScale(TweenManager tweens, int row)
    {
        var (start, end) = tweens.GetTweenData<ScaleTransformTweenData>(row);
        tweens.Target(row).LocalScale = tweens.Ease(row, start, end);
    }

    [TweenBehavior(typeof(RotateTransformXyzTweenData), 0)]
    private static void UpdateTransformRotationXyz(TweenManager tweens, int row)
    {
        var target = tweens.Target(row);
        // Each angle is eased as a plain number and not along the shorter way round: from 350 to
        // 10 a linear ease passes 180 at the halfway point.
        target.EulerAngles = tweens.EaseAxes<RotateTransformXyzTweenData>(row, target.EulerAngles);
    }

    [TweenBehavior(typeof(ScaleTransformXyzTweenData), 0)]
    private static void UpdateTransformScaleXyz(TweenManager tweens, int row)
    {
        var target = tweens.Target(row);
        target.LocalScale = tweens.EaseAxes<ScaleTransformXyzTweenData>(row, target.LocalScale);
    }

    [TweenBehavior(typeof(TransformMoveLocalXyzTweenData), 0)]
    private static void UpdateTransformLocalXyzPosition(TweenManager tweens, int row)
    {
        var target = tweens.Target(row);
        target.LocalPosition = tweens.EaseAxes<TransformMoveLocalXyzTweenData>(row, target.LocalPosition);
    }

    [TweenBehavior(typeof(TransformMoveXyzTweenData), 0)]
    private static void UpdateTransformXyzPosition(TweenManager tweens, int row)
    {
        var target = tweens.Target(row);
        target.Position = tweens.EaseAxes<TransformMoveXyzTweenData>(row, target.Position);
    }

    /// <summary>
    /// Runs after the steps of priority 0, so the callback sees the values applied in this frame,
    /// and before the tween can loop or complete. A null callback is skipped.
    /// </summary>
    [TweenBehavior(typeof(UpdateCallbackTweenData), int.MinValue + 3)]
    private static void ProcessUpdateCallbacks(TweenManager tweens, int row) =>
        tweens.GetTweenData<UpdateCallbackTweenData>(row).callback?.Invoke();

    /// <summary>
    /// Has to come before the chain and completion steps, since all three test the same lifecycle
    /// record and this one moves its start.
    /// </summary>
    [TweenBehavior(typeof(LoopTweenData), int.MinValue + 2)]
    private static void ProcessLoop(TweenManager tweens, int row)
    {
        ref var lifecycle = ref tweens.GetTweenData<LifecycleTweenData>(row);
        if (lifecycle.HasElapsed)
        {
            // Restarts from the current time, so whatever the frame ran past the end is dropped
            // and not carried into the next pass.
            lifecycle.timestamp = Time.Now;
        }
    }

    [TweenBehavior(typeof(ChainSuccessorTweenData), int.MinValue + 1)]
    private static void ProcessChain(TweenManager tweens, int row)
    {
        if (tweens.GetTweenData<LifecycleTweenData>(row).HasElapsed)
        {
            tweens.RemoveTweenData<ChainSuccessorTweenData>(row);
            tweens.StartSuccessor(tweens.GetTweenData<ChainSuccessorTweenData>(row).successor);
        }
    }

    /// <summary>
    /// The lowest priority, so every other step has finished with the row before CompleteTween is
    /// called on it.
    /// </summary>
    [TweenBehavior(typeof(LifecycleTweenData), int.MinValue)]
    private static void UpdateLifecycle(TweenManager tweens, int row)
    {
        if (tweens.GetTweenData<LifecycleTweenData>(row).HasElapsed)
        {
            tweens.CompleteTween(row);
        }
    }

    // A destroyed transform refuses to be touched; a destroyed graphic would take a colour silently, so it is refused here alike.
    private static T Live<T>(T target) where T : Behaviour =>
        target.IsDestroyed ? throw new ObjectDisposedException(target.GetType().Name, "The object was destroyed.") : target;

    /// <summary>
    /// Returns a reference into the stored record, which is what lets the steps above assign to it
    /// and pass the new value on to later ones.
    /// </summary>
    private static ref float Progress(this TweenManager tweens, int row) => ref tweens.GetTweenData<AlphaTweenData>(row).alpha;

    /// <summary>
    /// Steps that use this need a TransformTweenData record on the row beside their own.
    /// </summary>
    private static Transform Target(this TweenManager tweens, int row) => tweens.GetTweenData<TransformTweenData>(row).transform;

    private static float Ease(this TweenManager tweens, int row, float start, float end) =>
        tweens.GetTweenData<EaseTweenData>(row).Evaluate(start, end, tweens.Progress(row));

    private static Vector3 Ease(this TweenManager tweens, int row, Vector3 start, Vector3 end) =>
        tweens.GetTweenData<EaseTweenData>(row).Evaluate(start, end, tweens.Progress(row));

    // The current vector with each selected axis replaced by its eased value.
    private static Vector3 EaseAxes<T>(this TweenManager tweens, int row, Vector3 current) where T : struct, IAxisTweenData
    {
        ref var axes = ref tweens.GetTweenData<T>(row);
        // The bare function is taken because each axis is eased on its own as a float, with the
        // same progress for all.
        var ease = tweens.GetTweenData<EaseTweenData>(row).ease;
        var alpha = tweens.Progress(row);
        var (start, end, flags) = (axes.start, axes.end, axes.vectorFlags);
        // With X and Z selected, a linear ease from 0 to 10 on each axis and progress 0.5, a
        // current (1, 6, 7) becomes (5, 6, 5).
        return new(
            (flags & VectorFlags.X) != 0 ? ease(start.X, end.X, alpha) : current.X,
            (flags & VectorFlags.Y) != 0 ? ease(start.Y, end.Y, alpha) : current.Y,
            (flags & VectorFlags.Z) != 0 ? ease(start.Z, end.Z, alpha) : current.Z);
    }
}
