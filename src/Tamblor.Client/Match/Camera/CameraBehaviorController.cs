namespace Tamblor.Client.Match;

/// <summary>Keeps the camera above and behind a point: eases its offset, shakes it, and stands back for animations.</summary>
public sealed class CameraBehaviorController(Transform camTransform, AudioListener? listener)
{
    public const float Y_LIMIT_MIN = 4.5f;
    public const float Y_LIMIT_MAX = 300;

    private const float OffsetSmoothTime = 0.35f;
    private const float FollowRate = 10;
    private const float DegreesPerSecond = 180;

    private readonly List<ICameraPostEffect> postEffects = new(3);
    private Vector3 followTarget;
    private Vector3 positionVelocity;
    private Vector3 rotationVelocity;
    private CameraOffset currentOffset = InitialOffset;
    private Tween tween;
    private bool hasExternalController;

    public static CameraOffset InitialOffset => new(new Vector3(0, 9, -6), new Vector3(56, 0, 0));

    /// <summary>The offset that the camera eases toward.</summary>
    public CameraOffset Offset { get; private set; } = InitialOffset;

    /// <summary>NaN components keep their current value.</summary>
    public void SetOffset(CameraOffset offset) =>
        Offset = new(Merge(offset.positionOffset, Offset.positionOffset), Merge(offset.rotationOffset, Offset.rotationOffset));

    public void SetTarget(Vector3 position)
    {
        followTarget = GameCamera.FloorLimit && position.Y < 0 ? position with { Y = 0 } : position;
        if (listener.IsAlive())
        {
            listener.Transform.Position = position;
        }
    }

    public void ForceInstantRotation() => camTransform.EulerAngles = Offset.rotationOffset;

    public void ForceInstantPosition(bool snap)
    {
        currentOffset = Offset;
        if (snap)
        {
            camTransform.Position = WithinHeightBand(followTarget + Offset.positionOffset);
        }
    }

    public void DoLateUpdate()
    {
        var dt = Time.DeltaTime;
        currentOffset = new(
            Maths.SmoothDamp(currentOffset.positionOffset, Offset.positionOffset, ref positionVelocity, OffsetSmoothTime, dt),
            Maths.SmoothDamp(currentOffset.rotationOffset, Offset.rotationOffset, ref rotationVelocity, OffsetSmoothTime, dt));

        var desired = followTarget + currentOffset.positionOffset;
        for (var i = postEffects.Count - 1; i >= 0; i--)
        {
            if (!postEffects[i].Execute(ref desired))
            {
                postEffects.RemoveAt(i);
            }
        }

        camTransform.Position = Vector3.Lerp(camTransform.Position, WithinHeightBand(desired), Maths.Clamp01(FollowRate * dt));
        camTransform.Rotation =
            Rotations.RotateTowards(camTransform.Rotation, Rotations.Euler(currentOffset.rotationOffset), DegreesPerSecond * dt);
    }

    public void AddPostEffect(ICameraPostEffect effect) => postEffects.Add(effect);

    public void PlayAnimation(StageAnimationData data)
    {
        camTransform.EulerAngles = data.Rotation;
        tween.Cancel();
        tween = Tween.Move(camTransform, data.StartPosition, data.EndPosition, data.Duration).SetEase(data.EaseType);
    }

    public void StartExternalControl() => hasExternalController = true;

    public void StopExternalControl() => hasExternalController = false;

    public bool AnimationIsPlaying() => hasExternalController || tween.Exists();

    public void Unload() => tween.Cancel();

    private static Vector3 WithinHeightBand(Vector3 position) => position with { Y = Math.Clamp(position.Y, Y_LIMIT_MIN, Y_LIMIT_MAX) };

    private static Vector3 Merge(Vector3 wanted, Vector3 current) => Vector3.ConditionalSelect(Vector3.IsNaN(wanted), current, wanted);
}
