namespace Tamblor.Client.Match;

/// <summary>Where the camera stands relative to its target, and how it is turned, in degrees.</summary>
public record struct CameraOffset(Vector3 positionOffset, Vector3 rotationOffset)
{
    /// <summary>An offset that changes nothing: a NaN component keeps its current value.</summary>
    public static CameraOffset NaNOffset() => new(new Vector3(float.NaN), new Vector3(float.NaN));
}

/// <summary>A straight camera move, during which the camera follows nobody.</summary>
public record struct StageAnimationData(
    Vector3 StartPosition, Vector3 EndPosition, Vector3 Rotation, TweenEaseType EaseType, float Duration);

public record struct AnimationClipData(AnimationClip clip, float speed);

/// <summary>The match camera, as any code reaches it over the bus.</summary>
public static class GameCamera
{
    public const float ROTATION_PER_POINT = 7;

    private const float DefaultShakeIntensity = 0.65f;

    public static Vector3 StandardPositionOffset { get; set; } = CameraBehaviorController.InitialOffset.positionOffset;

    public static Vector3 StandardRotationOffset { get; set; } = CameraBehaviorController.InitialOffset.rotationOffset;

    public static CameraOffset LastOffSet { get; private set; }

    /// <summary>Keeps the followed point from going below the ground; off unless something turns it on.</summary>
    public static bool FloorLimit { get; set; }

    public static CameraOffset StandardOffset => new(StandardPositionOffset, StandardRotationOffset);

    /// <summary>Null outside a game.</summary>
    public static Camera current => GlobalEvents.QueryValue<Camera>(EventConstants.Game.GET_CAMERA)!;

    /// <summary>The camera's heading on the ground.</summary>
    public static Vector3 Forward => GlobalEvents.QueryValue<Vector3>(EventConstants.Game.GET_CAMERA_FORWARD);

    public static CameraOffset GetCameraOffset() => GlobalEvents.QueryValue<CameraOffset>(EventConstants.Game.CAMERA_OFFSET_GET);

    /// <summary>With no target the camera looks at the middle of the map.</summary>
    public static void Follow(ICameraFollowTarget? target) => GlobalEvents.Fire(EventConstants.Game.CAMERA_FOLLOW, target);

    public static void SetCameraOffset(CameraOffset offset)
    {
        LastOffSet = offset;
        GlobalEvents.Fire(EventConstants.Game.CAMERA_OFFSET, offset);
    }

    public static void SetFOV(float fov) => GlobalEvents.Fire(EventConstants.Game.CAMERA_FOV, fov);

    public static void PlayAnimation(AnimationClipData data) => GlobalEvents.Fire(EventConstants.Game.CAMERA_ANIMATION, data);

    public static void PlayStageAnimation(StageAnimationData data) => GlobalEvents.Fire(EventConstants.Game.CAMERA_STAGE_ANIMATION, data);

    public static class Effects
    {
        /// <summary>Shakes the camera as strongly as the player's settings allow.</summary>
        public static void Shake(float magnitude, float duration, bool falloff = false)
        {
            if (Settings.LoadBool("screenshake", true))
            {
                var strength = magnitude * Settings.LoadFloat("screenshake-intensity", DefaultShakeIntensity);
                GlobalEvents.Fire(EventConstants.Game.CAMERA_SHAKE, new CameraShakeEffect(strength, Time.Now, Time.Now + duration, duration, falloff));
            }
        }
    }
}
