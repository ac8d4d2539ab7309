using Keys = Tamblor.Events.EventConstants.MapMaker;

namespace Tamblor.Client.MapMaker;

/// <summary>Pans, zooms and tilts the editor's camera, and tells the painting where the camera is.</summary>
public sealed class MapMakerCameraComponent : BaseComponent
{
    public const string RigKey = "map-maker-camera";

    private const float StartZoom = 20;
    private const float MinZoom = 5;
    private const float MaxZoom = 60;

    /// <summary>A wheel notch arrives as 1, so this makes one notch one step of zoom.</summary>
    private const float WheelStep = 120f / 200f;
    private const float PinchShare = 0.5f;
    private const float PinchUnit = 200;
    private const float SwipeDivisor = 5;
    private const int GestureFingers = 2;
    private const float PanReach = 2.5f;
    private const float ReferenceAspect = 1.517037f;

    private Transform pivot = null!;
    private float zoom = StartZoom;
    private float moveSpeed = 1;
    private readonly float maxMoveSpeed = 1;
    private Vector3 targetPos;
    private InputSetup<Vector2>? axis;

    /// <summary>The two-finger pan, as a movement of the pan input.</summary>
    public event Action<Vector2>? OnSwipe;

    private Map? currentMap;
    private bool touchSupport;
    private MapMakerCamera camera = null!;
    private float lastDistance;

    /// <summary>An easing of the pan that the editor does without: the pan moves straight.</summary>
    public float lerpTime = 1;
    public float currentLerpTime;
    public Vector3 velocity;

    private AddressablesInstanceToken? rig;

    protected override void OnLoaded() => CreateRig().CatchExceptions();

    private async Task CreateRig()
    {
        try
        {
            rig = await AddressablesUtility.InstantiateAsync(AssetDB.GetAssetReferenceGuid(RigKey));
            camera = rig.Require<MapMakerCamera>();
            pivot = camera.Transform;
            pivot.Position = Vector3.Zero;
            touchSupport = InputHelper.DevicePresent<Touchscreen>();
            camera.cam.Transform.LocalPosition = new Vector3(0, 0, -zoom);

            // The session's own camera, which stands in while no state has one, would otherwise draw the whole map first, for this
            // one to clear it away.
            GlobalEvents.Fire(EventConstants.Camera.NEW_CAMERA, true);
            GlobalEvents.Sub<bool>(Keys.SET_TOPDOWN, camera.SetTopDown);
            GlobalEvents.Fire(Keys.CAMERA_INITIALIZED, camera);
            axis = GameInput.GetAxis(InputActions.MOVE);
            axis?.onHandled += OnCameraMove;
            OrvekEvents.onUpdate += OnUpdate;
            GlobalEvents.SubPersistent<Material[]>(EventConstants.Map.LOAD_SKYBOX, OnLoadSkybox);
            if (camera.skyboxRenderers.FirstOrDefault()?.Transform.Parent is { } sky)
            {
                sky.LocalScale = Vector3.One * (Screen.Size.X / Screen.Size.Y / ReferenceAspect);
            }

            currentMap = GlobalEvents.QueryValue<MapMakerData>(Keys.GET_CURRENT_DATA)?.map;
            if (touchSupport)
            {
                OnSwipe += OnCameraMove;
            }

            OnDoneLoading();
        }
        catch (Exception error)
        {
            FailLoad(error);
        }
    }

    protected override void OnUnloaded()
    {
        OrvekEvents.onUpdate -= OnUpdate;
        axis?.onHandled -= OnCameraMove;
        OnSwipe -= OnCameraMove;
        GlobalEvents.Unsub<bool>(Keys.SET_TOPDOWN, camera.SetTopDown);
        if (rig is not null)
        {
            GlobalEvents.Fire(EventConstants.Camera.NEW_CAMERA, false);
        }

        rig?.Dispose();
    }

    private void OnCameraMove(Vector2 value) => targetPos = new Vector3(value.X, 0, value.Y);

    private void OnLoadSkybox(Material[] materials)
    {
        for (int i = 0; i < camera.skyboxRenderers.Length && i < materials.Length; i++)
        {
            camera.skyboxRenderers[i].Material = materials[i];
        }
    }

    private void OnUpdate()
    {
        if (touchSupport)
        {
            OnTouch();
            zoom += GetPinchDelta() * PinchShare;
        }

        if (RawInput.Mouse.Wheel.Y != 0)
        {
            zoom -= RawInput.Mouse.Wheel.Y * WheelStep;
        }

        zoom = Math.Clamp(zoom, MinZoom, MaxZoom);
        camera.cam.Transform.LocalPosition = new Vector3(0, 0, -zoom);
        moveSpeed = maxMoveSpeed * zoom * PinchShare;
        if (targetPos == Vector3.Zero || currentMap is null)
        {
            return;
        }

        float t = Math.Clamp(moveSpeed * Time.DeltaTime, 0, 1);
        var next = pivot.Position + (targetPos * t);
        var (reachX, reachZ) = (currentMap.width / PanReach, currentMap.depth / PanReach);
        pivot.Position = new Vector3(Math.Clamp(next.X, -reachX, reachX), next.Y, Math.Clamp(next.Z, -reachZ, reachZ));
    }

    /// <summary>Two fingers pan the map, which follows them; any other number stops a pan that they started.</summary>
    private void OnTouch()
    {
        var touches = RawInput.Touchscreen.Touches;
        if (touches.Length != GestureFingers)
        {
            OnSwipe?.Invoke(Vector2.Zero);
            return;
        }

        var average = (touches[0].Delta + touches[1].Delta) / GestureFingers;
        GameLog.Info($"POS IS {OnSwipe is null}");
        OnSwipe?.Invoke(-average / SwipeDivisor);
    }

    /// <summary>
    /// How much nearer the two fingers came in this frame than when they last rested, in units of 200 pixels. While both keep
    /// moving, the reference stays, so a wider pinch zooms faster.
    /// </summary>
    private float GetPinchDelta()
    {
        var touches = RawInput.Touchscreen.Touches;
        if (touches.Length != GestureFingers)
        {
            return 0;
        }

        var (first, second) = (touches[0], touches[1]);
        if (first.Phase == TouchPhase.Began && second.Phase == TouchPhase.Began)
        {
            lastDistance = Vector2.Distance(first.StartPosition, second.StartPosition) / PinchUnit;
        }

        float distance = Vector2.Distance(first.Position, second.Position) / PinchUnit;
        if (first.Phase == TouchPhase.Ended || second.Phase == TouchPhase.Ended)
        {
            lastDistance = distance;
        }

        if (first.Phase != TouchPhase.Stationary && second.Phase != TouchPhase.Stationary)
        {
            return lastDistance - distance;
        }

        lastDistance = distance;
        return 0;
    }
}
