namespace Tamblor.Client.Tweening.Behaviors;

/// <summary>A step that runs each frame for the rows that carry one record type.</summary>
internal readonly record struct TweenBehaviour(int FlagIndex, Action<TweenManager, int> Run);

/// <summary>What each record does to its tween in a frame.</summary>
internal static class TweenBehaviours
{
    /// <summary>Progress is computed, reshaped, applied and reported; only then does the tween loop, chain on or complete.</summary>
    public static readonly TweenBehaviour[] InDispatchOrder =
    [
        Step<AlphaTweenData>(ProcessAlpha),
        Step<PingPongTweenData>(ProcessPingPong),
        Step<AnimationCurveTweenData>(ProcessAnimationCurve),
        Step<CanvasGroupAlphaTweenData>(UpdateCanvasGroupAlpha),
        Step<CustomTweenData>(UpdateCustomTween),
        Step<FollowTargetPositionTweenData>(FollowTargetPosition),
        Step<FollowTargetRotationTweenData>(FollowTargetRotation),
        Step<FollowTargetScaleTweenData>(FollowTargetScale),
        Step<GraphicAlphaTweenData>(UpdateGraphicAlpha),
        Step<GraphicColorTweenData>(UpdateGraphicColor),
        Step<MoveRectTransformXyzTweenData>(UpdateRectTransformXyzPosition),
        Step<MoveTransformTweenData>(UpdateTransformPosition),
        Step<RotateTransformXyzTweenData>(UpdateTransformRotationXyz),
        Step<ScaleTransformTweenData>(UpdateTransformScale),
        Step<ScaleTransformXyzTweenData>(UpdateTransformScaleXyz),
        Step<TransformMoveLocalXyzTweenData>(UpdateTransformLocalXyzPosition),
        Step<TransformMoveXyzTweenData>(UpdateTransformXyzPosition),
        Step<UpdateCallbackTweenData>(ProcessUpdateCallbacks),
        Step<LoopTweenData>(ProcessLoop),
        Step<ChainSuccessorTweenData>(ProcessChain),
        Step<LifecycleTweenData>(UpdateLifecycle),
    ];

    private static TweenBehaviour Step<T>(Action<TweenManager, int> run) where T : struct, ITweenData =>
        new(TweenDataCollection<T>.FlagIndex, run);

    private static void ProcessAlpha(TweenManager tweens, int row)
    {
        var (timestamp, duration) = tweens.GetTweenData<LifecycleTweenData>(row);
        tweens.Progress(row) = duration <= 0 ? 1 : Math.Clamp((Time.Now - timestamp) / duration, 0, 1);
    }

    private static void ProcessPingPong(TweenManager tweens, int row)
    {
        ref var pingPong = ref tweens.GetTweenData<PingPongTweenData>(row);
        var forward = tweens.Progress(row);
        if (pingPong.reverse)
        {
            tweens.Progress(row) = 1 - forward;
        }

        if (forward >= 1)
        {
            pingPong.reverse = !pingPong.reverse;
        }
    }

    private static void ProcessAnimationCurve(TweenManager tweens, int row) =>
        tweens.Progress(row) = tweens.GetTweenData<AnimationCurveTweenData>(row).animationCurve.Evaluate(tweens.Progress(row));

    private static void UpdateCanvasGroupAlpha(TweenManager tweens, int row)
    {
        var (canvasGroup, start, end) = tweens.GetTweenData<CanvasGroupAlphaTweenData>(row);
        Live(canvasGroup).Alpha = tweens.Ease(row, start, end);
    }

    private static void UpdateCustomTween(TweenManager tweens, int row)
    {
        var (start, end, onUpdate) = tweens.GetTweenData<CustomTweenData>(row);
        onUpdate(tweens.Ease(row, start, end));
    }

    private static void FollowTargetPosition(TweenManager tweens, int row) =>
        tweens.Target(row).Position = tweens.GetTweenData<FollowTargetPositionTweenData>(row).target.Position;

    private static void FollowTargetRotation(TweenManager tweens, int row) =>
        tweens.Target(row).Rotation = tweens.GetTweenData<FollowTargetRotationTweenData>(row).target.Rotation;

    private static void FollowTargetScale(TweenManager tweens, int row) =>
        tweens.Target(row).LocalScale = tweens.GetTweenData<FollowTargetScaleTweenData>(row).target.LocalScale;

    private static void UpdateGraphicAlpha(TweenManager tweens, int row)
    {
        var (graphic, start, end) = tweens.GetTweenData<GraphicAlphaTweenData>(row);
        Live(graphic).Color = graphic.Color with { A = tweens.Ease(row, start, end) };
    }

    private static void UpdateGraphicColor(TweenManager tweens, int row)
    {
        var (graphic, start, end) = tweens.GetTweenData<GraphicColorTweenData>(row);
        Live(graphic).Color = tweens.GetTweenData<EaseTweenData>(row).Evaluate(start, end, tweens.Progress(row));
    }

    private static void UpdateRectTransformXyzPosition(TweenManager tweens, int row)
    {
        var target = tweens.GetTweenData<RectTransformTweenData>(row).rectTransform;
        var current = new Vector3(target.AnchoredPosition, target.LocalPosition.Z);
        var next = tweens.Ease(row, tweens.GetTweenData<MoveRectTransformXyzTweenData>(row).range, current);
        if (next.Z != current.Z)
        {
            target.LocalPosition = target.LocalPosition with { Z = next.Z };
        }

        target.AnchoredPosition = new Vector2(next.X, next.Y);
    }

    private static void UpdateTransformPosition(TweenManager tweens, int row)
    {
        var (start, end) = tweens.GetTweenData<MoveTransformTweenData>(row);
        tweens.Target(row).Position = tweens.Ease(row, start, end);
    }

    private static void UpdateTransformScale(TweenManager tweens, int row)
    {
        var (start, end) = tweens.GetTweenData<ScaleTransformTweenData>(row);
        tweens.Target(row).LocalScale = tweens.Ease(row, start, end);
    }

    private static void UpdateTransformRotationXyz(TweenManager tweens, int row)
    {
        var target = tweens.Target(row);
        target.EulerAngles = tweens.Ease(row, tweens.GetTweenData<RotateTransformXyzTweenData>(row).range, target.EulerAngles);
    }

    private static void UpdateTransformScaleXyz(TweenManager tweens, int row)
    {
        var target = tweens.Target(row);
        target.LocalScale = tweens.Ease(row, tweens.GetTweenData<ScaleTransformXyzTweenData>(row).range, target.LocalScale);
    }

    private static void UpdateTransformLocalXyzPosition(TweenManager tweens, int row)
    {
        var target = tweens.Target(row);
        target.LocalPosition = tweens.Ease(row, tweens.GetTweenData<TransformMoveLocalXyzTweenData>(row).range, target.LocalPosition);
    }

    private static void UpdateTransformXyzPosition(TweenManager tweens, int row)
    {
        var target = tweens.Target(row);
        target.Position = tweens.Ease(row, tweens.GetTweenData<TransformMoveXyzTweenData>(row).range, target.Position);
    }

    private static void ProcessUpdateCallbacks(TweenManager tweens, int row) =>
        tweens.GetTweenData<UpdateCallbackTweenData>(row).callback?.Invoke();

    private static void ProcessLoop(TweenManager tweens, int row)
    {
        ref var lifecycle = ref tweens.GetTweenData<LifecycleTweenData>(row);
        if (lifecycle.HasElapsed)
        {
            lifecycle.timestamp = Time.Now;
        }
    }

    private static void ProcessChain(TweenManager tweens, int row)
    {
        if (tweens.GetTweenData<LifecycleTweenData>(row).HasElapsed)
        {
            tweens.RemoveTweenData<ChainSuccessorTweenData>(row);
            tweens.StartSuccessor(tweens.GetTweenData<ChainSuccessorTweenData>(row).successor);
        }
    }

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

    private static ref float Progress(this TweenManager tweens, int row) => ref tweens.GetTweenData<AlphaTweenData>(row).alpha;

    private static Transform Target(this TweenManager tweens, int row) => tweens.GetTweenData<TransformTweenData>(row).transform;

    private static float Ease(this TweenManager tweens, int row, float start, float end) =>
        tweens.GetTweenData<EaseTweenData>(row).Evaluate(start, end, tweens.Progress(row));

    private static Vector3 Ease(this TweenManager tweens, int row, Vector3 start, Vector3 end) =>
        tweens.GetTweenData<EaseTweenData>(row).Evaluate(start, end, tweens.Progress(row));

    private static Vector3 Ease(this TweenManager tweens, int row, AxisRange range, Vector3 current) =>
        range.Apply(current, tweens.GetTweenData<EaseTweenData>(row).ease, tweens.Progress(row));
}
