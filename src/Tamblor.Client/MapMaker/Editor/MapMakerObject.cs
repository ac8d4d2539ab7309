namespace Tamblor.Client.MapMaker;

/// <summary>What the editor keeps of one slot: the object's id and its turn in degrees.</summary>
public readonly record struct MapMakerObject(ushort id, float rotation)
{
    public static MapMakerObject From(MapObject? mapObject) => mapObject is null ? default : new(mapObject.id, mapObject.rotation);

    public MapObject ToData() => new(id, rotation);

    /// <summary>How many slots hold one of the ids. Asked at every placement of a large map, so it is a plain loop.</summary>
    public static int CountOf(ReadOnlySpan<MapMakerObject> slots, ReadOnlySpan<ushort> ids)
    {
        int count = 0;
        foreach (var slot in slots)
        {
            count += ids.Contains(slot.id) ? 1 : 0;
        }

        return count;
    }
}
