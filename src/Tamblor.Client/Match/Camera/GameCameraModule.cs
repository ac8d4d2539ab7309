using System.Globalization;
using Keys = Tamblor.Events.EventConstants.Game;

namespace Tamblor.Client.Match;

/// <summary>Owns the match camera, which stays hidden until the game starts, and answers for it on the bus.</summary>
public sealed class GameCameraModule : Module, ICameraControls
{
    public const string CameraKey = "game-camera";

    private const string ClipName = "current";

    private readonly FixedTarget fixedTarget = new();
    private AddressablesInstanceToken camToken = null!;
    private CameraBehaviorController cameraBehavior = null!;
    private ClipPlayer cameraAnimation = null!;
    private ICameraFollowTarget? following;
    private Camera? ui;
    private float defaultFOV;

    public Camera Camera { get; private set; } = null!;

    public float FieldOfView
    {
        get => Camera.FieldOfView;
        set
        {
            Camera.FieldOfView = value;
            ui?.FieldOfView = value;
        }
    }

    public CameraOffset CameraOffset
    {
        get => cameraBehavior.Offset;
        set => cameraBehavior.SetOffset(value);
    }

    public void ResetFOV() => FieldOfView = defaultFOV;

    public void ResetCameraOffset() => CameraOffset = CameraBehaviorController.InitialOffset;

    public void BeginManualControl() => cameraBehavior.StartExternalControl();

    public void EndManualControl() => cameraBehavior.StopExternalControl();

    public void SetData(CameraFollowData transform) =>
        (following, fixedTarget.CameraFollowPosition) = (fixedTarget, transform.CameraFollowPosition);

    public void SnapToTarget()
    {
        Aim();
        cameraBehavior.ForceInstantPosition(snap: true);
        cameraBehavior.ForceInstantRotation();
    }

    protected override async Task OnLoaded()
    {
        camToken = await AddressablesUtility.InstantiateAsync(AssetDB.GetAssetReferenceGuid(CameraKey));
        Camera = camToken.gameObject.Require<Camera>();
        defaultFOV = Camera.FieldOfView;

        // A second camera in the template draws over the first, and must see the same field.
        ui = camToken.gameObject.GetAllInChildren<Camera>().Where(camera => camera != Camera).FirstOrDefault();
        cameraAnimation = camToken.gameObject.Require<ClipPlayer>();
        cameraBehavior = new(Camera.Transform, GlobalEvents.QueryValue<AudioListener>(EventConstants.Audio.GET_LISTENER));
        SnapToTarget();
        Camera.SceneObject.SetActive(false);

        GlobalEvents.RegisterPublisher(Keys.GET_CAMERA, () => Camera);
        GlobalEvents.RegisterPublisher(Keys.GET_CAMERA_FORWARD, Heading);
        GlobalEvents.RegisterPublisher(Keys.CAMERA_OFFSET_GET, () => CameraOffset);
        GlobalEvents.RegisterPublisher<ICameraControls>(Keys.CAMERA_CONTROLS, () => this);
        GlobalEvents.Sub<float>(Keys.CAMERA_FOV, fov => FieldOfView = fov);
        GlobalEvents.Sub<CameraOffset>(Keys.CAMERA_OFFSET, offset => CameraOffset = offset);
        GlobalEvents.Sub<bool>(Keys.CAMERA_SET_EXTERNAL_CONTROL, SetExternalControl);
        GlobalEvents.Sub<ICameraFollowTarget?>(Keys.CAMERA_FOLLOW, target => following = target);
        GlobalEvents.Sub<CameraShakeEffect>(Keys.CAMERA_SHAKE, shake => cameraBehavior.AddPostEffect(shake));
        GlobalEvents.Sub<StageAnimationData>(Keys.CAMERA_STAGE_ANIMATION, data => cameraBehavior.PlayAnimation(data));
        GlobalEvents.Sub<AnimationClipData>(Keys.CAMERA_ANIMATION, PlayClip);
        GlobalEvents.Sub<GameRoot.StartState>(Keys.START_STATE, OnStartState);
        OrvekEvents.onFinalUpdate += CameraUpdate;

        GlobalEvents.Fire(EventConstants.Camera.NEW_CAMERA, true);
        GlobalEvents.Fire(Keys.CAMERA_LOADED);
    }

    protected override Task OnUnloaded()
    {
        OrvekEvents.onFinalUpdate -= CameraUpdate;
        cameraBehavior.Unload();
        camToken.Dispose();
        GameLog.Error("GAME CAMERA UNLOADED");
        GlobalEvents.Fire(EventConstants.Camera.NEW_CAMERA, false);
        return Task.CompletedTask;
    }

    private Vector3 Heading() => Rotations.Euler(0, Camera.Transform.EulerAngles.Y, 0).Rotate(Vector3.UnitZ);

    private void Aim() => cameraBehavior.SetTarget(following?.CameraFollowPosition ?? Vector3.Zero);

    private void CameraUpdate()
    {
        if (!cameraBehavior.AnimationIsPlaying())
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
        cameraAnimation.Stop();
        cameraAnimation.RemoveClip(ClipName);
        cameraAnimation.AddClip(data.clip, ClipName);
        cameraAnimation.Play(ClipName, data.speed);
    }

    private void OnStartState(GameRoot.StartState state)
    {
        Camera.SceneObject.SetActive(true);
        GameEvents.OnUserQuit.AddListener(OnUserQuit);
    }

    private void OnUserQuit()
    {
        OrvekEvents.onFinalUpdate -= CameraUpdate;
        Camera.SceneObject.SetActive(false);
    }

    /// <summary>A level hands over a new point in every frame, which this holds without boxing it.</summary>
    private sealed class FixedTarget : ICameraFollowTarget
    {
        public Vector3 CameraFollowPosition { get; set; }
    }
}
