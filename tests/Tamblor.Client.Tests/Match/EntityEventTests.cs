using Tamblor.Client.Events;
using Tamblor.Client.Match;
using Tamblor.Common.Network;

namespace Tamblor.Client.Tests;

public sealed class EntityEventTests
{
    [Fact]
    public void Events_that_overtake_a_spawn_wait_and_reach_the_entity_once_in_arrival_order()
    {
        var listener = new Listener { id = 7 };
        GameEntity? spawned = null;
        var lookup = GameEvents.GetEntity;
        GameEvents.GetEntity = id => id == listener.id ? spawned : null;
        try
        {
            var propagator = new EntityNetEventPropagator();
            propagator.Delegate(Event(1), listener.id);
            propagator.Delegate(Event(2), listener.id);
            propagator.Delegate(Event(9), 8);
            Assert.Empty(listener.heard);

            spawned = listener;
            propagator.Delegate(Event(3), listener.id);
            propagator.ProcessPendingEvents(listener);
            propagator.ProcessPendingEvents(listener);
            Assert.Equal([3, 1, 2], listener.heard);
        }
        finally
        {
            GameEvents.GetEntity = lookup;
        }
    }

    private static NetworkDataReader Event(byte id) => new([id]);

    private sealed class Listener : GameEntity
    {
        public readonly List<byte> heard = [];

        public override byte OnNetEntityEvent(NetworkDataReader reader)
        {
            var id = base.OnNetEntityEvent(reader);
            heard.Add(id);
            return id;
        }

        protected override bool ShouldBeDestroyed() => false;

        protected override void OnDestroyed()
        {
        }

        protected override void ResetFields()
        {
        }
    }
}
