/*
 * Covers three parts of an entity's life: network events that arrive before it exists, the camera
 * shake when the watched entity is hurt, and spawning and despawning. Listener is a minimal entity
 * that records the events it hears and how often it is destroyed. The tests replace static
 * lookups, buses and the local player, so each restores them in a finally block.
 */
using Tamblor.Client.Events;
using Tamblor.Client.Foundation;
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
        // Keeps the shared lookup to put back later; the replacement finds the listener only once
        // spawned is set, which imitates the spawn arriving late.
        var lookup = GameEvents.GetEntity;
        GameEvents.GetEntity = id => id == listener.id ? spawned : null;
        try
        {
            var propagator = new EntityNetEventPropagator();
            propagator.Delegate(Event(1), listener.id);
            propagator.Delegate(Event(2), listener.id);
            // Addressed to another id, so it must not turn up when the listener's own events are
            // processed.
            propagator.Delegate(Event(9), 8);
            Assert.Empty(listener.heard);

            spawned = listener;
            // The entity can be found by now, so event 3 is delivered at once, ahead of the two
            // still waiting. That is why the expected order is 3, 1, 2.
            propagator.Delegate(Event(3), listener.id);
            propagator.ProcessPendingEvents(listener);
            // The second pass must deliver nothing, since the first one emptied the queue for this
            // entity.
            propagator.ProcessPendingEvents(listener);
            Assert.Equal([3, 1, 2], listener.heard);
        }
        finally
        {
            GameEvents.GetEntity = lookup;
        }
    }

    [Theory]
    [InlineData(0, 0.2f, 0.1f)]
    [InlineData(500, 0.4f, 0.3f)]
    [InlineData(1000, 0.6f, 0.5f)]
    [InlineData(4000, 0.6f, 0.5f)]
    public void A_blow_to_the_watched_entity_shakes_the_view_by_its_damage(ushort damage, float magnitude, float seconds)
    {
        using var host = new HeadlessHost();
        GlobalEvents.Reset();
        var shakes = new List<CameraShakeEffect>();
        GlobalEvents.Sub<CameraShakeEffect>(EventConstants.Game.CAMERA_SHAKE, shakes.Add);
        var (watched, other) = (new SceneObject("watched").Add(new Listener { id = 3 }), new SceneObject("other").Add(new Listener { id = 4 }));
        // Only the entity set here as controlled shakes the view; the blow to the other one below
        // must raise no shake.
        LocalPlayer.SetControlledEntity(watched, new GameInfo { isPlaying = true, localPlayerId = 3 });
        try
        {
            DamageEventRawData? raw = null;
            watched.onHandleDamaged = (_, data) => raw = data;
            other.OnDamaged(watched, 10, damage);
            Assert.Empty(shakes);

            watched.OnDamaged(other, 20, damage);
            var shake = Assert.Single(shakes);
            // The second argument of OnDamaged is the health left after the blow, not an amount to
            // take off, so health becomes 20 whatever the damage.
            Assert.Equal((4, 20, damage), (raw!.InstigatorID, raw.NewHealth, raw.Damage));
            Assert.Equal((20, 10), (watched.health, other.health));
            // The strength grows evenly with damage and stops at 1000: 500 gives 0.4 and 4000 the
            // same 0.6 as 1000. The event carries 0.65 of it, so 0.4 arrives as 0.26.
            Assert.Equal(magnitude * 0.65f, shake.magnitude, 4);
            Assert.Equal(seconds, shake.duration, 4);
            Assert.False(shake.falloff);
        }
        finally
        {
            LocalPlayer.Init();
            GlobalEvents.Reset();
        }
    }

    [Fact]
    public void An_entity_spawned_dead_starts_hidden_yet_announced_and_despawns_only_once()
    {
        using var host = new HeadlessHost();
        var entity = new SceneObject("dead").Add(new Listener { id = 5 });
        var cells = GameEvents.GetCell;
        // With no cell to find, the entity can start and despawn without a map.
        GameEvents.GetCell = _ => null;
        try
        {
            var (spawns, despawns) = (0, 0);
            entity.onSpawn.AddListener(_ => spawns++);
            entity.onDespawn.AddListener(_ => despawns++);
            // Health is still 0 here, so the object starts inactive, yet onSpawn is raised.
            entity.ExternalStart();
            Assert.Equal((false, 1), (entity.SceneObject.ActiveSelf, spawns));

            // A value other than 0 makes the final check meaningful: despawning has to reset it.
            entity.health = 3;
            entity.Despawn();
            entity.Despawn();
            Assert.Equal((1, 1, 0), (despawns, entity.destroyed, entity.health));
        }
        finally
        {
            GameEvents.GetCell = cells;
        }
    }

    /// <summary>
    /// The single byte is the event's id, which the base reader returns.
    /// </summary>
    private static NetworkDataReader Event(byte id) => new([id]);

    private sealed class Listener : GameEntity
    {
        public readonly List<byte> heard = [];
        public int destroyed;

        public override byte OnNetEntityEvent(NetworkDataReader reader)
        {
            // The base call must come first, as it reads the id from the packet.
            var id = base.OnNetEntityEvent(reader);
            heard.Add(id);
            return id;
        }

        protected override bool ShouldBeDestroyed() => false;

        protected override void OnDestroyed() => destroyed++;

        protected override void ResetFields()
        {
        }
    }
}
