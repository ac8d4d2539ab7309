/*
 * Links the create popup to the lobby. ON_POPUP sets the popup's mode, and CREATE sends the
 * compressed map while the full one is kept here. When the answer is OK, the kept map and its new
 * id go out with LOAD and the editor's context is loaded.
 */
namespace Tamblor.Client.MapMaker;

/// <summary>Asks the lobby to store a new map, and opens the editor on it once the lobby has given it an id.</summary>
public sealed class VARNELMapMakerCreateMapPopupComponent : ViewComponent<VARNELMapMakerCreateMapPopup>
{
    private Map? lastMapCreate;

    protected override void OnCreatedView(VARNELMapMakerCreateMapPopup createdView)
    {
        base.OnCreatedView(createdView);
        view.Initialize(UserSession.GetCurrent());
        LobbyConnection.Sub<CreateMapResponseDAO>(LobbyProtocol.CreateMap, OnMapCreateResponse);
        GlobalEvents.Sub<bool>(EventConstants.MapMaker.ON_POPUP, OnPopup);
        GlobalEvents.Sub<Map>(EventConstants.MapMaker.CREATE, OnCreateMap);
    }

    private void OnPopup(bool create)
    {
        if (create)
        {
            view.OnCreate();
        }
        else
        {
            view.OnUpdate();
        }
    }

    private void OnCreateMap(Map map)
    {
        // The kept map is joined to the id in the answer; a further create before then replaces
        // it.
        lastMapCreate = map;
        LobbyConnection.Send(PacketFactory.Maps.Create(map.ToCompressed()));
    }

    private void OnMapCreateResponse(CreateMapResponseDAO dao)
    {
        if (dao.ResponseCode == LobbyResponseCode.OK && lastMapCreate is { } map)
        {
            // LOAD is fired before the context change, so the map is announced before the editor
            // starts loading.
            GlobalEvents.Fire(EventConstants.MapMaker.LOAD, new MapMakerData(dao.MapId ?? "", map));
            ClientSession.LoadContext<MapMakerContext>();
            return;
        }

        // Any other answer is shown to the player and closes the popup, whose next opening brings
        // the create button back.
        Notice.Show(dao.ResponseCode.GetDescription());
        view.Close();
    }
}
