namespace Tamblor.Client.MapMaker;

/// <summary>What the editor keeps of one slot: the object's id and its turn in degrees.</summary>
public readonly record struct MapMakerObject(ushort id, float rotation)
{
    public static MapMakerObject From(MapObject? mapObject) => mapObject is null ? default : new(mapObject.id, mapObject.rotation);

    public MapObject ToData() => new(id, rotation);
}
