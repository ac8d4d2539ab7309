/*
 * Keeps one live picture per id in a dictionary and changes it as the global events of
 * CosmeticRenderer arrive. A request either swaps the item of the picture under its id or
 * registers a new one, which may finish in a later frame; the other handlers look the id up and
 * pass the work to the picture or its turntable. Apart from that, a tuning mode loads the whole
 * catalogue and reapplies camera offsets in each late update. Unloading disposes the turntables
 * and the catalogue's leases.
 */
using static Tamblor.Events.EventConstants.CosmeticRenderer;

namespace Tamblor.Client.Match;

/// <summary>Answers the <see cref="CosmeticRenderer"/>. Its pictures last until it unloads.</summary>
public sealed class CosmeticRenderingComponent : BaseComponent
{
    private readonly Dictionary<string, CosmeticRenderObject> realtimeRenderers = [];
    private bool updateReferences;

    /// <summary>The turn-back begun last. Each picture turns back on its own, so that one being dragged never stops another's.</summary>
    private Routine? rotateBackRoutine;

    private readonly Dictionary<ushort, CosmeticItemData> debugData = [];
    /// <summary>
    /// Leases behind the items in debugData; they are held until unload because tuning reads those
    /// items in every late update.
    /// </summary>
    private List<AddressablesToken<CosmeticItemData>> debugTokens = [];
    private bool isRequestingAllData;

    protected override void OnLoaded()
    {
        GlobalEvents.Sub<CosmeticRenderData>(REQUEST_REALTIME, Request);
        GlobalEvents.Sub<CosmeticRenderData>(UPDATE, Update);
        GlobalEvents.Sub<RenderRotateData>(ROTATE_REALTIME, Rotate);
        GlobalEvents.Sub<RenderRotateBackData>(ROTATE_BACK_REALTIME, RotateBack);
        GlobalEvents.Sub<string>(RESET_ROTATION_REALTIME, ResetRotation);
        GlobalEvents.Sub<RenderPauseData>(PAUSE, Pause);
        GlobalEvents.Sub<bool>(SET_UPDATE_REFERENCES, on => updateReferences = on);
        OrvekEvents.onLateUpdate += UpdateReferences;
    }

    protected override void OnUnloaded()
    {
        OrvekEvents.onLateUpdate -= UpdateReferences;
        rotateBackRoutine?.Stop();
        rotateBackRoutine = null;
        foreach (var render in realtimeRenderers.Values)
        {
            render.Turntable.Dispose();
        }

        debugTokens.ForEach(token => token.Dispose());
        debugTokens = [];
        realtimeRenderers.Clear();
    }

    // The key of an item in the catalogue that tuning loads; it is kept to 16 bits as the catalogue's keys always were.
    private static ushort DebugKey(CosmeticType type, ushort id) => unchecked((ushort)(((int)type * 10000) + id));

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
        if (Find(data.id) is { } render)
        {
            render.Show(data.cosmeticId, data.cosmeticType);
            // The turntable outlives the swap, so its texture can be handed over at once, even
            // while the new item is still loading.
            if (render.Turntable.Texture is { } texture)
            {
                data.onCompletedRendering?.Invoke(texture);
            }

            return;
        }

        CosmeticRenderObject.Register(data.id, data.cosmeticId, data.cosmeticType, registered =>
        {
            if (registered is null)
            {
                // Nothing is stored here, so unless another request has filled the id, the next
                // one loads afresh.
                return;
            }

            // A second registration of the same id, begun while the first was loading, takes its place.
            if (realtimeRenderers.Remove(data.id, out var earlier))
            {
                // Unloading disposes only what the dictionary holds, so a picture pushed out of it
                // has to be disposed here.
                earlier.Turntable.Dispose();
            }

            realtimeRenderers[data.id] = registered;
            GameLog.Info($"[COSMETIC RENDERING COMPONENT] REGISTERED {data.id}");
            if (registered.Turntable.Texture is { } texture)
            {
                data.onCompletedRendering?.Invoke(texture);
            }
        });
    }

    private void Update(CosmeticRenderData data) => FindOrLog(data.id)?.Show(data.cosmeticId, data.cosmeticType);

    private void Rotate(RenderRotateData data) => Find(data.id)?.Turntable.Rotate(data.value);

    private void RotateBack(RenderRotateBackData data)
    {
        if (Find(data.id) is { } render)
        {
            rotateBackRoutine = render.Turntable.RotateBack(data.rotateSpeed);
        }
    }

    private void ResetRotation(string id) => Find(id)?.Turntable.ResetRotation();

    private void Pause(RenderPauseData data) => FindOrLog(data.id)?.Turntable.Pause(data.isPaused);

    // For tuning: while it is on, a change to an item's camera offsets shows at once.
    private void UpdateReferences()
    {
        if (!updateReferences || isRequestingAllData)
        {
            return;
        }

        if (debugData.Count == 0)
        {
            // Set before the call: a callback that ran at once would otherwise clear the flag
            // first and leave it set for good, which would end tuning.
            isRequestingAllData = true;
            CosmeticItemDatabase.GetAllCosmetics(tokens =>
            {
                debugTokens.ForEach(token => token.Dispose());
                debugTokens = tokens;
                foreach (var token in tokens)
                {
                    // A type numbered 2 with an id of 15 gives the key 20015; a sum above 65535
                    // wraps, so 70015 becomes 4479.
                    debugData[DebugKey(token.item.Type, token.item.id)] = token.item;
                }

                isRequestingAllData = false;
            });
            // Framing starts in a later update, once the catalogue is in; if it came back empty,
            // the count stays 0 and it is asked for again.
            return;
        }

        foreach (var render in realtimeRenderers.Values)
        {
            var key = DebugKey(render.type, render.cosmeticId);
            if (!debugData.TryGetValue(key, out var item))
            {
                GameLog.Error($"CANT FIND DATA WITH ID {key}");
                return;
            }

            CosmeticRenderObject.Frame(render.Turntable.Model, item);
        }
    }
}
