/*
 * Starts tweens by creating a row in the manager and attaching records to it; the records a row
 * carries select the steps that animate it. Timed builders go through Eased, which supplies a
 * lifetime counted from now, progress 0 and linear easing, and then add the start and end values.
 * Follow builders go through Endless, which supplies no lifetime. A builder returns its handle
 * before anything has moved, so settings chained onto it straight away are in place when the
 * manager's late pass first reaches the row.
 */
namespace Tamblor.Client.Tweening;

// The builders: one for each kind of value that can be animated.
public readonly partial record struct Tween
{
    /// <summary>
    /// The lifetime counts from the moment of this call. A duration of 0 counts as elapsed at once,
    /// because HasElapsed only asks that the time passed be at least the duration.
    /// </summary>
    public static Tween Timer(float duration) => Manager.CreateTween().With(new LifecycleTweenData(Time.Now, duration));

    /// <summary>A timer that belongs to <paramref name="gameObject"/>; it runs on whether or not the object lives.</summary>
    public static Tween Timer(SceneObject gameObject, float duration) => Timer(duration).With(new GameObjectTweenData(gameObject));

    /// <summary>
    /// Attaches no scene object or transform, so the values have nowhere to go but the callback.
    /// </summary>
    public static Tween Custom(float from, float to, Action<float> onUpdate, float duration) =>
        Eased(duration).With(new CustomTweenData(from, to, onUpdate));

    /// <summary>
    /// The graphic travels in the value record itself, so no transform record is needed. Its
    /// SceneObject is read before the row is created, so a null graphic throws without leaving a
    /// row behind.
    /// </summary>
    public static Tween Alpha(Graphic graphic, float from, float to, float duration) =>
        Eased(graphic.SceneObject, duration).With(new GraphicAlphaTweenData(graphic, from, to));

    public static Tween Alpha(CanvasGroup canvasGroup, float from, float to, float duration) =>
        Eased(canvasGroup.SceneObject, duration).With(new CanvasGroupAlphaTweenData(canvasGroup, from, to));

    public static Tween Color(Graphic graphic, Color from, Color to, float duration) =>
        Eased(graphic.SceneObject, duration).With(new GraphicColorTweenData(graphic, from, to));

    /// <summary>
    /// Drives the whole vector, so it has no axis flags; use the single-axis builders when
    /// something else moves the other axes.
    /// </summary>
    public static Tween Move(Transform transform, Vector3 from, Vector3 to, float duration) =>
        Eased(transform, duration).With(new MoveTransformTweenData(from, to));

    /// <summary><paramref name="reaTime"/> changes nothing: the scale runs on the game clock like every tween.</summary>
    public static Tween Scale(Transform transform, Vector3 from, Vector3 to, float duration, bool reaTime = false) =>
        Eased(transform, duration).With(new ScaleTransformTweenData(from, to));

    /// <summary>Moves along one world axis.</summary>
    public static Tween MoveX(Transform transform, float from, float to, float duration) =>
        Eased(transform, duration).With(new TransformMoveXyzTweenData(X(from), X(to), VectorFlags.X));

    /// <summary>
    /// A call with from 2 and to 5 stores (0, 2, 0), (0, 5, 0) and the flag Y. The zeros are
    /// fillers that the flag excludes, so a MoveX on the same transform can run beside it.
    /// </summary>
    public static Tween MoveY(Transform transform, float from, float to, float duration) =>
        Eased(transform, duration).With(new TransformMoveXyzTweenData(Y(from), Y(to), VectorFlags.Y));

    public static Tween MoveZ(Transform transform, float from, float to, float duration) =>
        Eased(transform, duration).With(new TransformMoveXyzTweenData(Z(from), Z(to), VectorFlags.Z));

    /// <summary>Moves the anchored position along one axis. <paramref name="realTime"/> changes nothing: the game clock drives it.</summary>
    public static Tween MoveX(RectTransform rectTransform, float from, float to, float duration, bool realTime = false) =>
        Eased(rectTransform, duration).With(new MoveRectTransformXyzTweenData(X(from), X(to), VectorFlags.X));

    /// <summary>
    /// The record type, not the axis flag, is what sets this apart from the Transform overload: it
    /// raises a different flag in the row and so selects different steps.
    /// </summary>
    public static Tween MoveY(RectTransform rectTransform, float from, float to, float duration) =>
        Eased(rectTransform, duration).With(new MoveRectTransformXyzTweenData(Y(from), Y(to), VectorFlags.Y));

    public static Tween MoveZ(RectTransform rectTransform, float from, float to, float duration) =>
        Eased(rectTransform, duration).With(new MoveRectTransformXyzTweenData(Z(from), Z(to), VectorFlags.Z));

    /// <summary>
    /// Takes the same vectors and flag as the Transform overload of MoveX, but its own record type
    /// keeps local movement in a separate column.
    /// </summary>
    public static Tween MoveLocalX(Transform transform, float from, float to, float duration) =>
        Eased(transform, duration).With(new TransformMoveLocalXyzTweenData(X(from), X(to), VectorFlags.X));

    public static Tween MoveLocalY(Transform transform, float from, float to, float duration) =>
        Eased(transform, duration).With(new TransformMoveLocalXyzTweenData(Y(from), Y(to), VectorFlags.Y));

    public static Tween MoveLocalZ(Transform transform, float from, float to, float duration) =>
        Eased(transform, duration).With(new TransformMoveLocalXyzTweenData(Z(from), Z(to), VectorFlags.Z));

    public static Tween ScaleX(Transform transform, float from, float to, float duration) =>
        Eased(transform, duration).With(new ScaleTransformXyzTweenData(X(from), X(to), VectorFlags.X));

    public static Tween ScaleY(Transform transform, float from, float to, float duration) =>
        Eased(transform, duration).With(new ScaleTransformXyzTweenData(Y(from), Y(to), VectorFlags.Y));

    public static Tween ScaleZ(Transform transform, float from, float to, float duration) =>
        Eased(transform, duration).With(new ScaleTransformXyzTweenData(Z(from), Z(to), VectorFlags.Z));

    /// <summary>Turns about one world axis, in degrees.</summary>
    public static Tween RotateX(Transform transform, float from, float to, float duration) =>
        Eased(transform, duration).With(new RotateTransformXyzTweenData(X(from), X(to), VectorFlags.X));

    /// <summary>
    /// The helper and the flag must name the same axis; a mismatch would animate one of the filler
    /// zeros.
    /// </summary>
    public static Tween RotateY(Transform transform, float from, float to, float duration) =>
        Eased(transform, duration).With(new RotateTransformXyzTweenData(Y(from), Y(to), VectorFlags.Y));

    public static Tween RotateZ(Transform transform, float from, float to, float duration) =>
        Eased(transform, duration).With(new RotateTransformXyzTweenData(Z(from), Z(to), VectorFlags.Z));

    /// <summary>
    /// Holds the target itself instead of a start and an end. With no lifetime to run out, the
    /// tween goes on until it is cancelled, which the manager also does if one of its steps throws.
    /// </summary>
    public static Tween FollowPosition(Transform transform, Transform target) =>
        Endless(transform).With(new FollowTargetPositionTweenData(target));

    public static Tween FollowRotation(Transform transform, Transform target) =>
        Endless(transform).With(new FollowTargetRotationTweenData(target));

    public static Tween FollowScale(Transform transform, Transform target) =>
        Endless(transform).With(new FollowTargetScaleTweenData(target));

    /// <summary>
    /// Linear is only the starting choice: a row has one slot for each record type, so a later
    /// SetEase overwrites it.
    /// </summary>
    private static Tween Eased(float duration) =>
        Timer(duration).With(new AlphaTweenData(0)).With(new EaseTweenData(TweenEaseType.Linear));

    /// <summary>
    /// Gives the same records as the overload above plus the owner. The order of the With calls
    /// doesn't matter, since each writes to its own column.
    /// </summary>
    private static Tween Eased(SceneObject gameObject, float duration) =>
        Manager.CreateTween().With(new GameObjectTweenData(gameObject)).With(new LifecycleTweenData(Time.Now, duration))
            .With(new AlphaTweenData(0)).With(new EaseTweenData(TweenEaseType.Linear));

    /// <summary>
    /// The target goes into its own record, which lets the value records of moves, turns and scales
    /// carry only numbers.
    /// </summary>
    private static Tween Eased(Transform transform, float duration) =>
        Eased(transform.SceneObject, duration).With(new TransformTweenData(transform));

    private static Tween Eased(RectTransform rectTransform, float duration) =>
        Eased(rectTransform.SceneObject, duration).With(new RectTransformTweenData(rectTransform));

    /// <summary>
    /// Without a lifecycle record the row's slot keeps its default timestamp of 0, so the manager's
    /// start check passes as soon as the clock is at 0 or later.
    /// </summary>
    private static Tween Endless(Transform transform) =>
        Manager.CreateTween().With(new GameObjectTweenData(transform.SceneObject)).With(new TransformTweenData(transform));

    private static Vector3 X(float value) => new(value, 0, 0);

    private static Vector3 Y(float value) => new(0, value, 0);

    private static Vector3 Z(float value) => new(0, 0, value);
}
