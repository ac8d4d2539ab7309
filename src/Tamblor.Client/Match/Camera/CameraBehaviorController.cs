/*
 * Each DoLateUpdate eases the current offset toward the wanted one, adds it to the followed point,
 * lets the post effects displace the result and moves the camera part of the way there. SetCamera
 * must come first, since everything that moves the camera uses the transform it stores. SetOffset
 * and SetTarget only change where the camera is heading, while the two Force methods skip the
 * easing. Stage animations move the same transform through a tween.
 */
namespace Tamblor.Client.Match;

/// <summary>Keeps the camera above and behind a point: eases its offset, shakes it, and stands back for animations.</summary>
public sealed class CameraBehaviorController
{
    public const float Y_LIMIT_MIN = 4.5f;
    public const float Y_LIMIT_MAX = 300;

    private const float OffsetSmoothTime = 0.35f;
    private const float FollowRate = 10;
    private const float DegreesPerSecond = 180;

    private readonly Vector3 positionOffset;
    private readonly Vector3 rotationOffset;
    private readonly List<ICameraPostEffect> postEffects;
    private readonly List<ICameraPostEffect> finishedPostEffects;
    private Vector3 followTarget;
    private Transform camTransform = null!;
    private Vector3 positionVelocity;
    private Vector3 rotationVelocity;
    private CameraOffset currentOffset;
    private CameraOffset cameraOffset;
    private AudioListener? listener;
    private Tween tween;
    private bool hasExternalController;

    public CameraBehaviorController()
    {
        (positionOffset, rotationOffset) = (InitialOffset.positionOffset, InitialOffset.rotationOffset);
        postEffects = new(3);
        finishedPostEffects = new(3);
    }

    public static CameraOffset InitialOffset => new(new Vector3(0, 9, -6), new Vector3(56, 0, 0));

    /// <summary>The offset that the camera eases toward.</summary>
    public CameraOffset Offset => cameraOffset;

    /// <summary>
    /// Resets the wanted offset only. The current one is left as it was, so the camera eases over
    /// unless ForceInstantPosition follows.
    /// </summary>
    public void SetCamera(Camera camera, AudioListener? audioListener)
    {
        listener = audioListener;
        camTransform = camera.Transform;
        cameraOffset = new(positionOffset, rotationOffset);
    }

    /// <summary>NaN components keep their current value.</summary>
    public void SetOffset(CameraOffset offset) =>
        cameraOffset = new(
            Merge(offset.positionOffset, cameraOffset.positionOffset), Merge(offset.rotationOffset, cameraOffset.rotationOffset));

    public void SetTarget(Vector3 position)
    {
        // Only the camera stops at the floor. For a point at height -3 under the floor limit, the
        // camera follows height 0 while the listener goes to -3.
        followTarget = GameCamera.FloorLimit && position.Y < 0 ? position with { Y = 0 } : position;
        if (listener.IsAlive())
        {
            listener.Transform.Position = position;
        }
    }

    public void ForceInstantRotation() => camTransform.EulerAngles = cameraOffset.rotationOffset;

    public void ForceInstantPosition(bool snap)
    {
        // Leaves no offset to ease. Without snap, the camera still glides to its place in the
        // coming updates.
        currentOffset = cameraOffset;
        if (snap)
        {
            camTransform.Position = WithinHeightBand(followTarget + cameraOffset.positionOffset);
        }
    }

    public void DoLateUpdate()
    {
        var dt = Time.DeltaTime;
        currentOffset = new(
            Maths.SmoothDamp(currentOffset.positionOffset, cameraOffset.positionOffset, ref positionVelocity, OffsetSmoothTime, dt),
            Maths.SmoothDamp(currentOffset.rotationOffset, cameraOffset.rotationOffset, ref rotationVelocity, OffsetSmoothTime, dt));

        var desired = followTarget + currentOffset.positionOffset;
        // Effects come before the height band, so a shake cannot push the camera's goal out of it.
        DoPostEffects(ref desired);
        // Covers a share of the remaining way: a fifth at 0.02 seconds a frame, all of it from 0.1
        // seconds up. The clamp prevents overshooting on slow frames.
        camTransform.Position = Vector3.Lerp(camTransform.Position, WithinHeightBand(desired), Maths.Clamp01(FollowRate * dt));
        camTransform.Rotation =
            Rotations.RotateTowards(camTransform.Rotation, Rotations.Euler(currentOffset.rotationOffset), DegreesPerSecond * dt);
        ClearPostEffects();
    }

    public void AddPostEffect(ICameraPostEffect effect) => postEffects.Add(effect);

    /// <summary>Lets every effect move the point; those that are over wait for <see cref="ClearPostEffects"/>.</summary>
    public void DoPostEffects(ref Vector3 desiredPosition)
    {
        foreach (ICameraPostEffect effect in postEffects)
        {
            // An effect that ends here has still moved the point this time. It is set aside
            // because removing it from the list inside the loop would make the enumeration throw.
            if (!effect.Execute(ref desiredPosition))
            {
                finishedPostEffects.Add(effect);
            }
        }
    }

    public void ClearPostEffects()
    {
        foreach (ICameraPostEffect finished in finishedPostEffects)
        {
            postEffects.Remove(finished);
        }

        finishedPostEffects.Clear();
    }

    // A new stage move replaces the last, or the two would pull the camera between them.
    public void PlayAnimation(StageAnimationData data)
    {
        // The rotation jumps at once; only the position is animated.
        camTransform.EulerAngles = data.Rotation;
        tween.Cancel();
        tween = Tween.Move(camTransform, data.StartPosition, data.EndPosition, data.Duration).SetEase(data.EaseType);
    }

    public void StartExternalControl() => hasExternalController = true;

    public void StopExternalControl() => hasExternalController = false;

    /// <summary>
    /// DoLateUpdate does not ask this itself. A caller that runs it during an animation has both
    /// moving the camera.
    /// </summary>
    public bool AnimationIsPlaying() => hasExternalController || tween.Exists();

    public void Unload() => tween.Cancel();

    private static Vector3 WithinHeightBand(Vector3 position) => position with { Y = Math.Clamp(position.Y, Y_LIMIT_MIN, Y_LIMIT_MAX) };

    /// <summary>
    /// Works on each component alone: (NaN, 12, NaN) over (0, 9, -6) gives (0, 12, -6).
    /// </summary>
    private static Vector3 Merge(Vector3 wanted, Vector3 current) => Vector3.ConditionalSelect(Vector3.IsNaN(wanted), current, wanted);
}
