using System.Runtime.InteropServices;
using Keys = Tamblor.Events.EventConstants.MapMaker;

namespace Tamblor.Client.MapMaker;

/// <summary>Fills the palette with what the map's mode allows, keeps the required counts, and answers the save check.</summary>
public sealed class MapMakerObjectsViewComponent : ViewComponent<MapMakerObjectsView>
{
    private readonly EventDictionary<MapMakerObjectData, MapMakerElementData> objectData = new();
    private readonly MapMakerPreviews renderReferences = new();
    private MapMakerObjectData? currentObject;
    private MapMakerObject[] mapMakerObjects = [];
    private GameMode currentGameMode;

    /// <summary>Counts the cleanings, so that a model that arrives after one is let go.</summary>
    private int loads;

    protected override void OnCreatedView(MapMakerObjectsView createdView)
    {
        base.OnCreatedView(createdView);
        objectData.onUpdated += view.Display;
        GlobalEvents.Sub<bool>(Keys.SET_HIDE_UI, OnHideUi);
        GlobalEvents.SubPersistent<Map>(Keys.LOADED, OnMapLoaded);
        GlobalEvents.Sub<MapMakerObject[]>(Keys.UPDATED, OnUpdated);
        OrvekEvents.onUpdate += TurnPreviews;

        // The editor may open without the lobby, which is what lets live pictures run elsewhere.
        GlobalEvents.Fire(EventConstants.Rendering.RENDER_PAUSE_TOGGLE, false);
        view.Open();
    }

    protected override void OnPreUnloaded()
    {
        OrvekEvents.onUpdate -= TurnPreviews;
        CleanResources();
        objectData.onUpdated -= view.Display;
        base.OnPreUnloaded();
    }

    private void OnHideUi(bool hidden) => view.HideUI(hidden);

    private void OnMapLoaded(Map map)
    {
        currentGameMode = map.gameMode;
        view.Initialize(map.gameMode);
        CleanResources();
        GlobalEvents.Sub<MapMakerObjectData?>(Keys.SET_CURRENT_OBJECT, OnCurrentObjectSet);
        GlobalEvents.RegisterPublisher(Keys.CHECK_REQUIREMENT, OnCheckRequirement);
        var database = MapMakerDatabase.GetObjects();
        GameLog.Info($"[Map Objects View] OnMapLoaded, will load {database.Count} objects");
        foreach (var data in database.Where(data => data.IsAvailableIn(map.gameMode)))
        {
            // The visual is an addressable reference: its guid names the asset in the store, not an id of the directory.
            var visual = MapDatabase.GetMapObjectData(data.GetID(), map.theme);
            int load = loads;
            AddressablesUtility.Instantiate(visual.reference.AssetGUID, instance => OnPreviewReady(load, data, instance));
        }

        if (GlobalEvents.QueryValue<MapMakerData>(Keys.GET_CURRENT_DATA) is { } current)
        {
            mapMakerObjects = [.. current.map.objects.Select(MapMakerObject.From)];
        }

        RecalculateAllCount();
    }

    /// <summary>The eraser is no object, so the last object picked is kept.</summary>
    private void OnCurrentObjectSet(MapMakerObjectData? selected) => currentObject = selected ?? currentObject;

    private void TurnPreviews() => renderReferences.Turn();

    /// <summary>Puts the model under a live camera and gives the object its entry, unless the palette was cleaned meanwhile.</summary>
    private void OnPreviewReady(int load, MapMakerObjectData data, AddressablesInstanceToken instance)
    {
        if (load != loads)
        {
            instance.Dispose();
            return;
        }

        var model = instance.gameObject;
        var holder = new SceneObject($"preview {data.name}").With(new Renderable
        {
            PositionOffset = data.renderPosOffset,
            RotationOffset = data.renderRotOffset,
        }, out var renderable);
        model.Transform.SetParent(holder.Transform);
        model.SetActive(true);

        // The palette shows the model, not a working prop: the grab's cannon, for one, would look for an arena around it.
        foreach (var behaviour in model.GetAllInChildren<Behaviour>().Where(behaviour => behaviour is not Renderer))
        {
            behaviour.Enabled = false;
        }

        holder.SetLayerRecursively(Layers.Renderable);
        var texture = renderReferences.Add(renderable, instance);
        int count = data.GetMinCount(currentGameMode) >= 1
            ? data.GetAllId().Sum(id => GlobalEvents.QueryValueWithParameter<int, ushort>(Keys.GET_OBJECT_COUNT, id))
            : 0;
        objectData[data] = new MapMakerElementData(data, texture, count, currentGameMode);
    }

    private void OnUpdated(MapMakerObject[] objects)
    {
        mapMakerObjects = objects;
        RecalculateAllCount();
    }

    private void RecalculateAllCount()
    {
        foreach (var data in objectData.Keys.ToList())
        {
            if (data.HasCountRequirement(currentGameMode))
            {
                var ids = data.GetAllId();
                objectData[data] = objectData[data] with { currentCount = MapMakerObject.CountOf(mapMakerObjects, CollectionsMarshal.AsSpan(ids)) };
            }
        }
    }

    private bool OnCheckRequirement() => objectData.Values.All(entry => entry.obj.HasCorrectCount(currentGameMode, entry.currentCount));

    private void CleanResources()
    {
        loads++;
        renderReferences.Clean();
        objectData.Clear();
    }
}
