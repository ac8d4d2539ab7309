namespace Tamblor.Client.Tweening.Data;

/// <summary>One facet of a tween. A tween is nothing but the records that its row carries, at most one of each type.</summary>
internal interface ITweenData;

internal record struct LifecycleTweenData(float timestamp, float duration) : ITweenData
{
    public readonly bool HasElapsed => Time.Now >= timestamp && Time.Now - timestamp >= duration;
}

/// <summary>The tween's progress, normally from 0 to 1.</summary>
internal struct AlphaTweenData(float alpha) : ITweenData
{
    public float alpha = alpha;
}

internal record struct PingPongTweenData(bool reverse) : ITweenData;

internal readonly record struct DelayTweenData(float delay) : ITweenData;

internal readonly record struct LoopTweenData : ITweenData;

internal readonly record struct KillTweenData : ITweenData;

internal readonly record struct TagTweenData(int hash) : ITweenData;

internal readonly record struct ChainPrecursorTweenData(Tween precursor) : ITweenData;

internal readonly record struct ChainSuccessorTweenData(Tween successor) : ITweenData;

internal readonly record struct UpdateCallbackTweenData(ITweenCallback callback) : ITweenData;

/// <summary>What runs when a tween ends.</summary>
internal readonly record struct OnCompleteCallbackData(ITweenCallback callback) : ITweenData;

internal readonly record struct AnimationCurveTweenData(Curve animationCurve) : ITweenData;

internal readonly record struct EaseTweenData(FloatEase ease) : ITweenData
{
    public EaseTweenData(TweenEaseType easeType) : this(TweenEasing.GetFloat(easeType))
    {
    }

    public float Evaluate(float start, float end, float alpha) => ease(start, end, alpha);

    /// <summary>Each channel eased alike.</summary>
    public Color Evaluate(Color start, Color end, float alpha) =>
        new(ease(start.R, end.R, alpha), ease(start.G, end.G, alpha), ease(start.B, end.B, alpha), ease(start.A, end.A, alpha));

    /// <summary>Each axis eased alike.</summary>
    public Vector3 Evaluate(Vector3 start, Vector3 end, float alpha) =>
        new(ease(start.X, end.X, alpha), ease(start.Y, end.Y, alpha), ease(start.Z, end.Z, alpha));
}

internal readonly record struct CustomTweenData(float start, float end, Action<float> onUpdate) : ITweenData;

/// <summary>The object that the tween belongs to. It is kept with the tween, and nothing reads it.</summary>
internal readonly record struct GameObjectTweenData(SceneObject gameObject) : ITweenData;

/// <summary>The object being animated.</summary>
internal readonly record struct TransformTweenData(Transform transform) : ITweenData;

/// <summary>The piece of the interface being animated.</summary>
internal readonly record struct RectTransformTweenData(RectTransform rectTransform) : ITweenData;

internal readonly record struct CanvasGroupAlphaTweenData(CanvasGroup canvasGroup, float start, float end) : ITweenData;

internal readonly record struct GraphicAlphaTweenData(Graphic graphic, float start, float end) : ITweenData;

internal readonly record struct GraphicColorTweenData(Graphic graphic, Color start, Color end) : ITweenData;

internal readonly record struct FollowTargetPositionTweenData(Transform target) : ITweenData;

internal readonly record struct FollowTargetRotationTweenData(Transform target) : ITweenData;

internal readonly record struct FollowTargetScaleTweenData(Transform target) : ITweenData;

internal readonly record struct MoveRectTransformXyzTweenData(Vector3 start, Vector3 end, VectorFlags vectorFlags) : IAxisTweenData;

/// <summary>An anchored position over some axes that no builder animates.</summary>
internal readonly record struct RectTransformMoveXyzTweenData(Vector3 start, Vector3 end, VectorFlags vectorFlags) : IAxisTweenData;

internal readonly record struct MoveTransformTweenData(Vector3 start, Vector3 end) : ITweenData;

internal readonly record struct ScaleTransformTweenData(Vector3 start, Vector3 end) : ITweenData;

internal readonly record struct RotateTransformXyzTweenData(Vector3 start, Vector3 end, VectorFlags vectorFlags) : IAxisTweenData;

internal readonly record struct ScaleTransformXyzTweenData(Vector3 start, Vector3 end, VectorFlags vectorFlags) : IAxisTweenData;

internal readonly record struct TransformMoveLocalXyzTweenData(Vector3 start, Vector3 end, VectorFlags vectorFlags) : IAxisTweenData;

internal readonly record struct TransformMoveXyzTweenData(Vector3 start, Vector3 end, VectorFlags vectorFlags) : IAxisTweenData;

[Flags]
internal enum VectorFlags : byte
{
    None = 0,
    X = 1,
    Y = 2,
    Z = 4,
    All = X | Y | Z,
}

/// <summary>A start and an end for the axes that <see cref="vectorFlags"/> selects; the other axes are left to whatever else moves the object.</summary>
internal interface IAxisTweenData : ITweenData
{
    Vector3 start { get; }

    Vector3 end { get; }

    VectorFlags vectorFlags { get; }
}

/// <summary>A callback that a tween runs.</summary>
public interface ITweenCallback
{
    void Invoke();
}

/// <summary>Runs its callback, if it has one.</summary>
public sealed class TweenCallback(Action? callback) : ITweenCallback
{
    public readonly Action? callback = callback;

    public void Invoke() => callback?.Invoke();
}

/// <summary>Runs its callback, if it has one, with the value that it was given when it was set.</summary>
public sealed class TweenCallback<T>(Action<T>? callback, T data) : ITweenCallback
{
    public readonly Action<T>? callback = callback;
    public readonly T data = data;

    public void Invoke() => callback?.Invoke(data);
}
