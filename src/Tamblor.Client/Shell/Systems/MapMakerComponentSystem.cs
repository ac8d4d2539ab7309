/*
 * Holds what the map editor needs, loaded by MapMakerContext for as long as the player edits.
 */
using Tamblor.Client.MapMaker;

namespace Tamblor.Client.Shell;

/// <summary>The map editor.</summary>
public sealed class MapMakerComponentSystem : ComponentSystem
{
    public MapMakerComponentSystem()
    {
        modules =
        [
            new MapMakerResourceModule(),
            new MapMakerModule(),
            new MapMakerControlModule(),
        ];
        // The create-map popup is listed in the lobby system too. The lobby is unloaded before
        // this system loads, so the two instances do not overlap.
        components =
        [
            new MapMakerCameraComponent(),
            new MapMakerObjectsViewComponent(),
            new MapMakerMapEditorComponent(),
            new VARNELMapMakerCreateMapPopupComponent(),
            new MapMakerGridComponent(),
        ];
    }

    public override string Name => "map-maker";
}
