namespace Tamblor.Client.MapMaker;

/// <summary>What the map editor can place, in the palette's order.</summary>
public sealed class MapMakerDatabase : ScriptableDatabase
{
    private static MapMakerObjectData[] current = [];

    public required MapMakerObjectData[] objects;

    public static IReadOnlyList<MapMakerObjectData> GetObjects() => current;

    public override void Init() => current = objects;
}
