/*
 * Owns one disabled camera, which Capture places by a model and fires by hand. A still request
 * draws once into a new texture and keeps no record of it. A live request is stored under the
 * renderable's id, its model joins a row, and Update redraws it on timed passes until it is
 * stopped or the module unloads. A live texture that no image shows is handed a stored draw
 * instead. The two maps keyed by id must change together, because Update looks up that draw
 * without a check.
 */
using static Tamblor.Events.EventConstants.Rendering;

namespace Tamblor.Client.Shell;

/// <summary>Draws models into textures for the menus: once, or live from a row far away from the arena.</summary>
public sealed class RenderingModule : Module
{
    public const string SetQualityEvent = "rendering-set-quality";

    private const float LowestRefreshRate = 30;
    /// <summary>
    /// Live models stand along the x axis from here, one spacing apart: 1000, 1010, 1020 and so on.
    /// </summary>
    private const float RowStart = 1000;
    private const float RowSpacing = 10;
    private const int LowMultiplier = 2;
    private const int HighMultiplier = 4;
    private const int DepthBits = 16;

    /// <summary>
    /// Insertion order matters: an entry's index decides its model's place in the row.
    /// </summary>
    private readonly OrderedDictionary<int, RenderReference> realtimeRenderReferences = [];
    /// <summary>
    /// Each draw is made once, with its entry, so that a pass over unseen pictures creates no new
    /// delegates.
    /// </summary>
    private readonly Dictionary<int, Action> leftOutDraws = [];
    private Camera camera = null!;
    private Transform objectParent = null!;
    private int renderQuality = 1;
    /// <summary>
    /// No live picture is drawn by a timed pass until RENDER_PAUSE_TOGGLE brings false; stills
    /// ignore this flag.
    /// </summary>
    private bool isPaused = true;
    private float accumulator;

    protected override Task OnLoaded()
    {
        objectParent = new SceneObject("Object Renderer") { SurvivesSceneLoad = true }.Transform;
        camera = new SceneObject("Render camera") { SurvivesSceneLoad = true }.Add(new Camera
        {
            Enabled = false,
            NearClip = 2.5f,
            Depth = -10,
            FieldOfView = 10,
            Clear = CameraClear.DepthOnly,
            CullingMask = Layers.Mask(Layers.Renderable),
        });
        OrvekEvents.onUpdate += Update;
        GlobalEvents.RegisterPublisher<RenderReference, RenderRealtimeData>(RENDER_REALTIME, RenderRealtime);
        GlobalEvents.RegisterPublisher<RenderTexture, RenderStillData>(RENDER_STILL, RenderStill);
        GlobalEvents.Sub<IRenderable>(RENDER_STOP, Stop);
        GlobalEvents.Sub<bool>(RENDER_PAUSE_TOGGLE, SetPaused);
        GlobalEvents.Sub<int>(SetQualityEvent, SetMultiplier);
        Settings.Subscribe(GraphicsComponent.QualitySetting, OnQualityChanged);
        // Subscribing covers later changes, so the stored value is applied by hand; without one,
        // High gives a multiplier of 4.
        OnQualityChanged(Settings.LoadInt(GraphicsComponent.QualitySetting, (int)GraphicsQuality.High));
        return Task.CompletedTask;
    }

    protected override Task OnUnloaded()
    {
        // Module.Unload clears only bus subscriptions, so the frame hook, the setting and the
        // publishers are taken off here, before the camera they draw with is destroyed.
        OrvekEvents.onUpdate -= Update;
        Settings.Unsubscribe(GraphicsComponent.QualitySetting, OnQualityChanged);
        GlobalEvents.ClearPublisher(RENDER_REALTIME);
        GlobalEvents.ClearPublisher(RENDER_STILL);
        camera.SceneObject.DestroyNow();

        // The pictures belong to whoever asked for them and are released by them; the models are ours, wherever they stand now.
        foreach (var (_, reference) in realtimeRenderReferences)
        {
            reference.renderable?.GameObject?.DestroyNow();
            reference.renderTexture?.Drawn();
        }

        realtimeRenderReferences.Clear();
        leftOutDraws.Clear();
        // Detaches whatever is still in the row before its parent goes. Each detachment shortens
        // the list, so index 0 is taken until none is left.
        while (objectParent.ChildCount > 0)
        {
            objectParent.GetChild(0).SetParent(null);
        }

        objectParent.SceneObject.DestroyNow();
        return Task.CompletedTask;
    }

    private void SetPaused(bool paused) => isPaused = paused;

    /// <summary>
    /// Affects only textures created afterwards, and lasts until the quality setting next changes.
    /// </summary>
    private void SetMultiplier(int multiplier) => renderQuality = multiplier;

    private void OnQualityChanged(int quality) =>
        renderQuality = quality is (int)GraphicsQuality.Medium or (int)GraphicsQuality.High ? HighMultiplier : LowMultiplier;

    private void Update()
    {
        if (isPaused)
        {
            return;
        }

        // The floor keeps the interval at 1/30 second or less, even if the reported rate is 0; at
        // 60 Hz it is about 0.017.
        var interval = 1 / MathF.Max(LowestRefreshRate, (float)Platform.CurrentResolution.RefreshRate);
        accumulator += Time.DeltaTime;
        // Past this check the accumulator exceeds one interval, so the ceiling below is at least 2
        // and at least one interval is taken off. With an interval of 0.02 and 0.05 accumulated,
        // the ceiling of 2.5 is 3, so 0.04 is subtracted and 0.01 carries over.
        if (accumulator <= interval)
        {
            return;
        }

        // Passes that were missed are dropped, not made up for.
        accumulator -= interval * (MathF.Ceiling(accumulator / interval) - 1);
        foreach (var (id, reference) in realtimeRenderReferences)
        {
            if (reference is not { Paused: false, renderable: { } subject, renderTexture: { } texture })
            {
                continue;
            }

            // A picture that no image shows is drawn as it comes back into sight, before the screen shows it.
            if (texture.IsSeen)
            {
                texture.Drawn();
                CaptureLive(subject, texture);
            }
            else
            {
                texture.LeaveOut(leftOutDraws[id]);
            }
        }
    }

    private RenderReference RenderRealtime(RenderRealtimeData data)
    {
        var id = data.renderable.UniqueId;
        // A second request for the same renderable shares the first one's reference, and its width
        // and height are ignored.
        if (realtimeRenderReferences.TryGetValue(id, out var existing))
        {
            GameLog.Error($"Returning existing realtime renderable #{id}".LogColor("lime"));
            return existing;
        }

        var reference = new RenderReference(CreateTexture(data.width, data.height, renderQuality), data.renderable);
        realtimeRenderReferences[id] = reference;
        var (subject, texture) = (data.renderable, reference.renderTexture!);
        leftOutDraws[id] = () => CaptureLive(subject, texture);
        data.renderable.GameObject?.ShowOnLayer(Layers.Renderable);
        ArrangeRow();
        return reference;
    }

    private RenderTexture RenderStill(RenderStillData data)
    {
        var texture = CreateTexture(data.width, data.height, renderQuality);
        Capture(data.renderable, texture);
        return texture;
    }

    /// <summary>
    /// A renderable without a live entry is only logged. The other models keep their places until
    /// the next live request: with the middle one of 1000, 1010 and 1020 stopped, that request
    /// moves the last to 1010 and puts the new model at 1020.
    /// </summary>
    private void Stop(IRenderable renderable)
    {
        GameLog.Warning($"Requested to stop rendering #{renderable.UniqueId} -- {renderable.GameObject?.Name}");
        if (realtimeRenderReferences.Remove(renderable.UniqueId, out var reference))
        {
            leftOutDraws.Remove(renderable.UniqueId);
            reference.renderTexture?.Drawn();
            renderable.GameObject?.DestroyNow();
            reference.Dispose();
        }
    }

    private static RenderTexture CreateTexture(int width, int height, int multiplier) =>
        new(width * multiplier, height * multiplier) { DepthBits = DepthBits };

    private void ArrangeRow()
    {
        foreach (var (index, reference) in realtimeRenderReferences.Values.Index())
        {
            var subject = reference.renderable?.GameObject?.Transform;
            subject?.SetParent(objectParent);
            subject?.Position = new Vector3(RowStart + (RowSpacing * index), 0, 0);
        }
    }

    /// <summary>A live picture is drawn at about the size that the screen shows it, which its texture follows.</summary>
    private void CaptureLive(IRenderable renderable, RenderTexture texture)
    {
        // Fitted first, because the capture draws into the texture at the size it then has.
        texture.FitToShown();
        Capture(renderable, texture);
    }

    private void Capture(IRenderable renderable, RenderTexture texture)
    {
        // Without a scene object there is nothing to aim at, so the texture is left as it was.
        if (renderable.GameObject is not { } subject)
        {
            return;
        }

        var offset = renderable.PositionOffset;
        // The camera looks from the offset back at the model: an offset of (0, 0, -20) gives the
        // direction (0, 0, 20). An offset near zero has no direction, so only the renderable's own
        // rotation applies.
        var look = offset.Length() <= Maths.Epsilon ? Vector3.Zero : Rotations.Look(-offset).ToEuler();
        camera.Transform.Position = subject.Transform.Position + offset;
        camera.Transform.EulerAngles = look + renderable.RotationOffset;
        camera.Target = texture;
        camera.Render();
        // The camera is shared by all captures, so it must not hold on to a texture that its
        // requester may release.
        camera.Target = null;
    }
}
