/*
 * Creates the grid mesh once, then recolours and regenerates it for each loaded map, from the
 * map's theme, width and depth.
 */
namespace Tamblor.Client.MapMaker;

/// <summary>The lines between the cells of the map being edited.</summary>
public sealed class MapMakerGridComponent : ManagedComponent
{
    public const string GridKey = "map-editor-grid";

    private MeshGrid? grid;

    protected override void OnLoaded() => CreateObject<MeshGrid>(GridKey, created =>
    {
        grid = created;
        // Subscribed after the grid is stored, because OnMapLoaded skips a map when there is none.
        GlobalEvents.SubPersistent<Map>(EventConstants.MapMaker.LOADED, OnMapLoaded);
        OnDoneLoading();
    });

    private void OnMapLoaded(Map map)
    {
        if (grid is not null)
        {
            grid.meshRenderer.Material.Color = MapDatabase.GetThemeData(map.theme).gridLines;
            grid.Generate(map.width, map.depth);
        }
    }
}
