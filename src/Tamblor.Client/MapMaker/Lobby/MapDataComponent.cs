using Keys = Tamblor.Events.EventConstants.MapMaker;

namespace Tamblor.Client.MapMaker;

/// <summary>The player's maps, asked of the lobby once and then kept, for every screen that lists them.</summary>
public sealed class MapDataComponent : BaseComponent
{
    public const string REQUEST_INFO = "map-request-info";

    private readonly List<MapInfo> cache = [];

    // Each delete answer belongs to the oldest delete still waiting, so two deletes in flight each drop their own map.
    private readonly Queue<MapInfo> pendingDeletes = new();
    private Action<IReadOnlyList<MapInfo>>? latestCallback;
    private bool isRequesting;
    private MapInfo? lastDeleteInfo;

    protected override void OnLoaded()
    {
        LobbyConnection.Sub<RequestMapInfoDAO>(LobbyProtocol.RequestMapInfo, OnMapInfoRequested);
        LobbyConnection.Sub<DuplicateMapResponseDAO>(LobbyProtocol.DuplicateMap, OnDuplicateMapResponse);
        LobbyConnection.Sub<DeleteMapResponseDAO>(LobbyProtocol.DeleteMap, OnDeleteMapResponse);
        GlobalEvents.Sub<MapInfo>(Keys.DELETE, OnMapDelete);
        GlobalEvents.Sub<Action<IReadOnlyList<MapInfo>>>(REQUEST_INFO, OnMapRequest);
        OnDoneLoading();
    }

    private void OnMapRequest(Action<IReadOnlyList<MapInfo>>? callback)
    {
        GameLog.Info("MAP REQUESTED");
        if (cache.Count > 0)
        {
            callback?.Invoke(cache);
            GameLog.Info("WILL INSTANTLY CALLBACK MAP");
            return;
        }

        latestCallback += callback;
        if (isRequesting)
        {
            return;
        }

        GameLog.Info("WILL SEND MAP REQUEST PACKET");
        LobbyConnection.Send(PacketFactory.Maps.RequestInfo());
        isRequesting = true;
    }

    private void OnMapInfoRequested(RequestMapInfoDAO dao)
    {
        isRequesting = false;
        if (dao.ResponseCode != LobbyResponseCode.OK)
        {
            Notice.Show(dao.ResponseCode.GetDescription());
            return;
        }

        cache.Clear();
        cache.AddRange(dao.Maps ?? []);

        // The screens that once waited stay in the chain, so that a later answer reaches them too.
        latestCallback?.Invoke([.. cache]);
    }

    private void OnMapDelete(MapInfo info)
    {
        lastDeleteInfo = info;
        pendingDeletes.Enqueue(info);
    }

    private void OnDeleteMapResponse(DeleteMapResponseDAO dao)
    {
        if (!pendingDeletes.TryDequeue(out var deleted) || dao.ResponseCode != LobbyResponseCode.OK)
        {
            return;
        }

        cache.RemoveAll(info => info.id == deleted.id);
        GlobalEvents.Fire<IReadOnlyList<MapInfo>>(Keys.INFO_UPDATED, cache);
    }

    private void OnDuplicateMapResponse(DuplicateMapResponseDAO dao)
    {
        if (dao.ResponseCode != LobbyResponseCode.OK || dao.MapInfo is null)
        {
            return;
        }

        cache.Add(dao.MapInfo);
        GlobalEvents.Fire<IReadOnlyList<MapInfo>>(Keys.INFO_UPDATED, cache);
    }
}
