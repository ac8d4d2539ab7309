/*
 * Stands a map object in its cell as an entity, with its kind read from the map data and its flags
 * from the metadata, until Destroy takes it out of the cell and reports the reason.
 */
namespace Tamblor.LocalServer.Match;

/// <summary>A crate, wall, tree or bush.</summary>
public sealed class Prop(MatchSimulation match, ArenaCell cell, MapObject data, MapObjectMetadata metadata)
    : Entity(match, metadata.type, cell.Center)
{
    public MapObject.Type Kind => (MapObject.Type)data.id;

    public MapObject.Flags Flags => metadata.flags;

    /// <summary>
    /// An exact comparison, so Collideable combined with another flag does not count.
    /// </summary>
    public bool IsSolid => Flags == MapObject.Flags.Collideable;

    public bool IsCrate => Kind is MapObject.Type.Crate or MapObject.Type.GoldenCrate;

    public void Destroy(DeathReason reason)
    {
        Health = 0;
        cell.RemoveProp();
        Match.Outbox.Destroyed(this, reason);
    }

    public override void WriteSpawnRecord(IDataWriter writer)
    {
        base.WriteSpawnRecord(writer);
        writer.Put(data);
    }
}
