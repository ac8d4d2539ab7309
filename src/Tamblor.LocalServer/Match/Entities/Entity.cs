/*
 * Gives bombs, pickups and players their id, position and health, and writes the fields that open
 * their spawn records. Derived types call this writer first and then append their own.
 */
namespace Tamblor.LocalServer.Match;

/// <summary>Anything that the clients are told of by a spawn record.</summary>
public abstract class Entity(MatchSimulation match, EntityType type, Vector3 position) : IEntity
{
    public ushort id { get; } = match.NextEntityId();

    public MatchSimulation Match { get; } = match;

    public EntityType Type { get; } = type;

    public Vector3 Position { get; set; } = position;

    public ushort Health { get; protected set; } = 1;

    public ushort MaxHealth { get; protected set; } = 1;

    public bool IsAlive => Health > 0;

    /// <summary>
    /// Looked up from Position at each read, so it follows every move.
    /// </summary>
    public ArenaCell? Cell => Match.Arena.CellAt(Position);

    public virtual void WriteSpawnRecord(IDataWriter writer)
    {
        writer.Put((ushort)Type);
        writer.Put(id);
        writer.PutVector3(Position);
        writer.PutQuaternion(Quaternion.Identity);
        writer.Put(Health);
        writer.Put(MaxHealth);
    }
}
