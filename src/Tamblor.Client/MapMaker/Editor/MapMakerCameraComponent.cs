using Keys = Tamblor.Client.Events.EventConstants.MapMaker;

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
    private const float PanReach = 2.5f;
    private const float ReferenceAspect = 1.517037f;

    private Transform pivot = null!;
    private float zoom = StartZoom;
    private float moveSpeed = 1;
    private readonly float maxMoveSpeed = 1;
    private Vector3 targetPos;
    private InputSetup<Vector2>? axis;
    private Map? currentMap;
    private MapMakerCamera camera = null!;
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
            camera.cam.Transform.LocalPosition = new Vector3(0, 0, -zoom);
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
        GlobalEvents.Unsub<bool>(Keys.SET_TOPDOWN, camera.SetTopDown);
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
        if (RawInput.Mouse.Wheel.Y != 0 && !CanvasInput.IsMouseOverInterface)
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
}
