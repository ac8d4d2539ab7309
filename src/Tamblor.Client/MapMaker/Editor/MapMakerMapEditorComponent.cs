using Keys = Tamblor.Events.EventConstants.MapMaker;

namespace Tamblor.Client.MapMaker;

/// <summary>Keeps the editor's HUD in step with the map, its history and its saves.</summary>
public sealed class MapMakerMapEditorComponent : ViewComponent<MapMakerMapEditorView>
{
    protected override void OnCreatedView(MapMakerMapEditorView createdView)
    {
        base.OnCreatedView(createdView);
        GlobalEvents.SubPersistent<Map>(Keys.LOADED, OnMapLoaded);
        GlobalEvents.Sub<(int, int)>(Keys.UNDO_REDO_UPDATED, OnUndoRedoUpdated);
        GlobalEvents.Sub<bool>(Keys.SET_SHOULD_SAVE, OnShouldSave);
        GlobalEvents.Sub<bool>(Keys.SET_HIDE_UI, OnHideUi);
        LobbyConnection.Sub<SaveMapResponseDAO>(LobbyProtocol.SaveMap, OnSaveResponse);
        view.SetSaveButtonState(false);
        view.Open();
    }

    // Handlers are the component's own, so that unloading it takes every subscription with it.
    private void OnMapLoaded(Map map) => view.ShowMapName(map);

    private void OnUndoRedoUpdated((int Undo, int Redo) counts) => view.ShowUndoRedo(counts);

    private void OnShouldSave(bool value) => view.SetSaveButtonState(value);

    private void OnHideUi(bool hidden) => view.HideUI(hidden);

    private void OnSaveResponse(SaveMapResponseDAO dao) => view.OnSaveAnswered();
}
