/*
 * Creates the match camera from a template and drives it through a CameraBehaviorController. Other
 * code reaches it over the event bus: OnLoaded publishes the camera, its heading, its offset and
 * this object as ICameraControls, and subscribes to requests for field of view, offset, following,
 * shakes and animations. At each final update CameraUpdate aims the controller at the followed
 * point and lets it do its late update. The camera and controller fields are filled in OnLoaded,
 * so members that use them need loading to have got that far.
 */
using System.Globalization;
using Keys = Tamblor.Events.EventConstants.Game;

namespace Tamblor.Client.Match;

/// <summary>Owns the match camera, which stays hidden until the game starts, and answers for it on the bus.</summary>
public sealed class GameCameraModule : Module, ICameraControls
{
    public const string CameraKey = "game-camera";

    private const string ClipName = "current";

    private readonly FixedTarget fixedTarget = new();
    private Camera camera = null!;
    private Camera? ui;
    private ClipPlayer cameraAnimation = null!;
    private CameraBehaviorController cameraBehavior = null!;
    /// <summary>
    /// The point last handed to the controller. It outlives a single aim: with nobody followed, Aim
    /// passes on whatever is stored here, which Follow sets to the origin when it is given null.
    /// </summary>
    private Vector3 followTarget;
    private AudioListener? audioListener;
    private ICameraFollowTarget? following;
    private bool doLateUpdate = true;
    private AddressablesInstanceToken camToken = null!;
    /// <summary>
    /// Read from the template before the bus can deliver a change, so that ResetFOV has a value to
    /// return to.
    /// </summary>
    private float defaultFOV;

    /// <summary>False once the module has unloaded.</summary>
    public bool running { get; private set; } = true;

    // Room for a follow that eases over from the last target; nothing uses it yet.
    internal ICameraFollowTarget? nextFollow { get; set; }

    internal bool resetting { get; set; }

    internal float resetTime { get; set; }

    public float FieldOfView
    {
        get => camera.FieldOfView;
        set
        {
            camera.FieldOfView = value;
            // Does nothing when the template has no second camera.
            ui?.FieldOfView = value;
        }
    }

    public CameraOffset CameraOffset
    {
        get => cameraBehavior.Offset;
        set => cameraBehavior.SetOffset(value);
    }

    public Camera Camera => camera;

    public void ResetFOV()
    {
        // The camera is null until OnLoaded has instantiated the template, so a reset before then
        // is ignored.
        if (camera is not null)
        {
            FieldOfView = defaultFOV;
        }
    }

    public void ResetCameraOffset() => throw new NotImplementedException();

    public void BeginManualControl() => cameraBehavior.StartExternalControl();

    public void EndManualControl() => cameraBehavior.StopExternalControl();

    /// <summary>
    /// Replaces whatever was followed with a fixed point, which holds until the next call of this
    /// or of Follow.
    /// </summary>
    public void SetData(CameraFollowData transform) =>
        (following, fixedTarget.CameraFollowPosition, followTarget) = (fixedTarget, transform.CameraFollowPosition, transform.CameraFollowPosition);

    public void SnapToTarget()
    {
        // The target goes in first, so that the pose forced below belongs to the current target
        // and not to an earlier one.
        Aim();
        cameraBehavior.ForceInstantPosition(snap: true);
        cameraBehavior.ForceInstantRotation();
    }

    protected override async Task OnLoaded()
    {
        camToken = await AddressablesUtility.InstantiateAsync(AssetDB.GetAssetReferenceGuid(CameraKey));
        camera = camToken.gameObject.Require<Camera>();
        defaultFOV = camera.FieldOfView;
        cameraAnimation = camToken.gameObject.Require<ClipPlayer>();
        audioListener = GlobalEvents.QueryValue<AudioListener>(EventConstants.Audio.GET_LISTENER);
        cameraBehavior = new();
        cameraBehavior.SetCamera(camera, audioListener);

        // A second camera in the template draws over the first, and must see the same field.
        ui = camToken.gameObject.GetAllInChildren<Camera>().Where(other => other != camera).FirstOrDefault();

        // The template leaves the camera's pose to the offset that it starts from.
        SnapToTarget();
        camera.SceneObject.SetActive(false);

        // The publishers and handlers read the camera and controller fields when called, so they
        // are registered only after those fields are filled.
        GlobalEvents.RegisterPublisher(Keys.GET_CAMERA, () => camera);
        GlobalEvents.RegisterPublisher(Keys.GET_CAMERA_FORWARD, Heading);
        GlobalEvents.RegisterPublisher(Keys.CAMERA_OFFSET_GET, () => CameraOffset);
        GlobalEvents.RegisterPublisher<ICameraControls>(Keys.CAMERA_CONTROLS, () => this);
        GlobalEvents.Sub<float>(Keys.CAMERA_FOV, fov => FieldOfView = fov);
        GlobalEvents.Sub<CameraOffset>(Keys.CAMERA_OFFSET, offset => CameraOffset = offset);
        GlobalEvents.Sub<bool>(Keys.CAMERA_SET_EXTERNAL_CONTROL, SetExternalControl);
        GlobalEvents.Sub<ICameraFollowTarget?>(Keys.CAMERA_FOLLOW, Follow);
        GlobalEvents.Sub<CameraShakeEffect>(Keys.CAMERA_SHAKE, shake => cameraBehavior.AddPostEffect(shake));
        GlobalEvents.Sub<StageAnimationData>(Keys.CAMERA_STAGE_ANIMATION, data => cameraBehavior.PlayAnimation(data));
        GlobalEvents.Sub<AnimationClipData>(Keys.CAMERA_ANIMATION, PlayClip);
        GlobalEvents.Sub<GameRoot.StartState>(Keys.START_STATE, OnStartState);
        OrvekEvents.onFinalUpdate += CameraUpdate;

        // Announced last, so that a listener that asks for the camera in response already finds
        // its publisher.
        GlobalEvents.Fire(EventConstants.Camera.NEW_CAMERA, true);
        GlobalEvents.Fire(Keys.CAMERA_LOADED);
    }

    protected override Task OnUnloaded()
    {
        // Unhooked first, so that no later update reaches the unloaded controller or the disposed
        // camera.
        OrvekEvents.onFinalUpdate -= CameraUpdate;
        cameraBehavior.Unload();
        camToken.Dispose();
        GameLog.Error("GAME CAMERA UNLOADED");
        running = false;
        GlobalEvents.Fire(EventConstants.Camera.NEW_CAMERA, false);
        return Task.CompletedTask;
    }

    /// <summary>
    /// Takes only the turn about the vertical axis, so the result stays level and of length 1
    /// however far the camera tilts. A camera with a Y angle of 0 gives (0, 0, 1), even when it
    /// looks steeply down.
    /// </summary>
    private Vector3 Heading() => Rotations.Euler(0, camera.Transform.EulerAngles.Y, 0).Rotate(Vector3.UnitZ);

    private void Follow(ICameraFollowTarget? target)
    {
        following = target;
        if (target is null)
        {
            followTarget = Vector3.Zero;
        }
    }

    /// <summary>The controller also takes the audio listener to the target.</summary>
    private void Aim()
    {
        if (following is not null)
        {
            // Read again at each aim, so a moving target is tracked without any event from it.
            followTarget = following.CameraFollowPosition;
        }

        cameraBehavior.SetTarget(followTarget);
    }

    private void CameraUpdate()
    {
        // While the controller reports an animation it gets no new target and no late update,
        // which would otherwise compete with the animation for the camera.
        if (!cameraBehavior.AnimationIsPlaying() && doLateUpdate)
        {
            Aim();
            cameraBehavior.DoLateUpdate();
        }
    }

    private void SetExternalControl(bool external)
    {
        if (external)
        {
            BeginManualControl();
        }
        else
        {
            EndManualControl();
        }
    }

    private void PlayClip(AnimationClipData data)
    {
        GameLog.Info(string.Create(CultureInfo.InvariantCulture, $"Playing Anim {data.clip.Name} with Speed {data.speed}"));
        // Each clip is stored under the same name, so the previous one is stopped and removed
        // before the new one takes its place.
        cameraAnimation.Stop();
        cameraAnimation.RemoveClip(ClipName);
        cameraAnimation.AddClip(data.clip, ClipName);
        cameraAnimation.Play(ClipName, data.speed);
    }

    private void OnStartState(GameRoot.StartState state)
    {
        camera.SceneObject.SetActive(true);
        GameEvents.OnUserQuit.AddListener(OnUserQuit);
    }

    private void OnUserQuit()
    {
        // After the user quits, the camera is neither moved nor shown, but its instance lives on
        // until OnUnloaded.
        OrvekEvents.onFinalUpdate -= CameraUpdate;
        camera.SceneObject.SetActive(false);
    }

    /// <summary>A level hands over a new point in every frame, which this holds without boxing it.</summary>
    private sealed class FixedTarget : ICameraFollowTarget
    {
        public Vector3 CameraFollowPosition { get; set; }
    }
}
