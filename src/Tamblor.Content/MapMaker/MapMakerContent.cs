/*
 * Registers the map maker's builders with AssetCatalog, some under a key and others under the type
 * of their component. The methods are passed, not called, so no screen is built here. Register has
 * to run before anything asks the catalog for these templates.
 */
using Tamblor.Client.MapMaker;

namespace Tamblor.Content.MapMaker;

/// <summary>The map maker's templates, in the lobby and in the editor.</summary>
public static class MapMakerContent
{
    public static void Register()
    {
        AssetCatalog.RegisterTemplate(MapMakerCameraComponent.RigKey, EditorScreens.CameraRig);
        AssetCatalog.RegisterTemplate(MapMakerGridComponent.GridKey, EditorScreens.Grid);
        AssetCatalog.RegisterTemplate<MapMakerMapEditorView>(EditorScreens.Hud);
        AssetCatalog.RegisterTemplate<MapMakerObjectsView>(EditorScreens.Palette);
        // The overload without parameters is the one that fits, so this is the ordinary tile and
        // not the eraser.
        AssetCatalog.RegisterTemplate(MapMakerObjectsElement.Template, EditorScreens.Element);
        AssetCatalog.RegisterTemplate<VARNELMapMakerMenu>(MapListScreens.Menu);
        AssetCatalog.RegisterTemplate(MapMakerMenuElement.Template, MapListScreens.Tile);
        AssetCatalog.RegisterTemplate(MapMakerEmptyMapElement.Template, MapListScreens.EmptyTile);
        AssetCatalog.RegisterTemplate<VARNELMapMakerCreateMapPopup>(MapListScreens.CreatePopup);
    }
}
