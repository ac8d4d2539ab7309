namespace Tamblor.Client.MapMaker;

/// <summary>What the map editor can place, in the palette's order.</summary>
public sealed class MapMakerDatabase : ScriptableDatabase
{
    private static MapMakerObjectData[] current = [];

    public required MapMakerObjectData[] objects;

    /// <summary>A second list that the database carries beside the palette; the game reads only <see cref="objects"/>.</summary>
    public MapMakerObjectData[] mapMakerObjects = [];

    public static IReadOnlyList<MapMakerObjectData> GetObjects() => current;

    public override void Init() => current = objects;
}
