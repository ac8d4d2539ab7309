using static Tamblor.Events.EventConstants.CosmeticRenderer;

namespace Tamblor.Client.Match;

/// <summary>Answers the <see cref="CosmeticRenderer"/>. Its pictures last until it unloads.</summary>
public sealed class CosmeticRenderingComponent : BaseComponent
{
    private readonly Dictionary<string, CosmeticRenderObject> realtimeRenderers = [];

    protected override void OnLoaded()
    {
        GlobalEvents.Sub<CosmeticRenderData>(REQUEST_REALTIME, Request);
        GlobalEvents.Sub<CosmeticRenderData>(UPDATE, Update);
        GlobalEvents.Sub<RenderRotateData>(ROTATE_REALTIME, Rotate);
        GlobalEvents.Sub<RenderRotateBackData>(ROTATE_BACK_REALTIME, RotateBack);
        GlobalEvents.Sub<string>(RESET_ROTATION_REALTIME, ResetRotation);
        GlobalEvents.Sub<RenderPauseData>(PAUSE, Pause);
        GlobalEvents.Sub<bool>(SET_UPDATE_REFERENCES, SetUpdateReferences);
    }

    protected override void OnUnloaded()
    {
        SetUpdateReferences(false);
        foreach (var render in realtimeRenderers.Values)
        {
            render.Turntable.Dispose();
        }

        realtimeRenderers.Clear();
    }

    private CosmeticRenderObject? Find(string id) => realtimeRenderers.GetValueOrDefault(id);

    private CosmeticRenderObject? FindOrLog(string id)
    {
        if (!realtimeRenderers.TryGetValue(id, out var render))
        {
            GameLog.Info($"CANT FIND RENDER REFERENCE WITH ID {id}");
        }

        return render;
    }

    private void Request(CosmeticRenderData data)
    {
        if (Find(data.id) is not { } render)
        {
            realtimeRenderers[data.id] = render = new CosmeticRenderObject(data.id, data.cosmeticId, data.cosmeticType);
            GameLog.Info($"[COSMETIC RENDERING COMPONENT] REGISTERED {data.id}");
        }

        render.Show(data.cosmeticId, data.cosmeticType);
        render.WhenReady(data.onCompletedRendering);
    }

    private void Update(CosmeticRenderData data) => FindOrLog(data.id)?.Show(data.cosmeticId, data.cosmeticType);

    private void Rotate(RenderRotateData data) => Find(data.id)?.Turntable.Rotate(data.value);

    private void RotateBack(RenderRotateBackData data) => Find(data.id)?.Turntable.RotateBack(data.rotateSpeed);

    private void ResetRotation(string id) => Find(id)?.Turntable.ResetRotation();

    private void Pause(RenderPauseData data) => FindOrLog(data.id)?.Turntable.Pause(data.isPaused);

    // For tuning: while it is on, a change to an item's camera offsets shows at once.
    private void SetUpdateReferences(bool updateReferences)
    {
        OrvekEvents.onLateUpdate -= FrameAll;
        OrvekEvents.onLateUpdate += updateReferences ? FrameAll : null;
    }

    private void FrameAll()
    {
        foreach (var render in realtimeRenderers.Values)
        {
            render.Frame();
        }
    }
}
