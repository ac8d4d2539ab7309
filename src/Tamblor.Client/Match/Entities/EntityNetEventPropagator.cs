/*
 * Routes each network reader to the live entity with its id, or queues it under that id in arrival
 * order until ProcessPendingEvents replays the queue.
 */
namespace Tamblor.Client.Match;

/// <summary>Hands each entity its events, and keeps those that overtook its spawn.</summary>
public sealed class EntityNetEventPropagator
{
    private readonly Dictionary<ushort, List<NetworkDataReader>> pending = [];

    public void Delegate(NetworkDataReader reader, ushort entityId)
    {
        if (GameEvents.GetEntity?.Invoke(entityId) is { IsDestroyed: false } entity)
        {
            entity.OnNetEntityEvent(reader);
        }
        else if (!pending.TryAdd(entityId, [reader]))
        {
            pending[entityId].Add(reader);
        }
    }

    public void ProcessPendingEvents(GameEntity entity)
    {
        // Removing the list as it is read means each held reader is replayed only once.
        if (pending.Remove(entity.id, out List<NetworkDataReader>? readers))
        {
            readers.ForEach(reader => entity.OnNetEntityEvent(reader));
        }
    }
}
