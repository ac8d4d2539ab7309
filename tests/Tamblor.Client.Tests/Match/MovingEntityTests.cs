/*
 * Checks how a RigidEntity moves towards the position the server gave it and how its speed is
 * worked out. The first test needs a HeadlessHost, since the movement happens frame by frame; the
 * second sets and reads the entity directly. Mover supplies the abstract members and is never
 * destroyed.
 */
using Tamblor.Client.Events;
using Tamblor.Client.Match;

namespace Tamblor.Client.Tests;

public sealed class MovingEntityTests
{
    /// <summary>No other test lets the local player control this id, so these movers stay remote whatever runs beside them.</summary>
    private const ushort RemoteId = 41;

    [Fact]
    public void A_remote_entity_closes_its_gap_at_twenty_times_its_length_a_second_and_lands_without_overshooting()
    {
        using var host = new HeadlessHost();
        var cells = GameEvents.GetCell;
        // GetCell is static, so it is replaced for this test and put back in the finally block.
        GameEvents.GetCell = _ => null;
        try
        {
            var entity = new SceneObject("mover").Add(new Mover { id = RemoteId, health = 1 });
            entity.ExternalStart();
            entity.NextPosition = new Vector3(3, 0, 0);
            host.Step(1);
            var frame = (float)host.Clock.FrameLength.TotalSeconds;
            // The gap is 3, so the first frame covers 3 * 20 times the length of a frame.
            Assert.Equal(3 * 20 * frame, entity.Transform.Position.X, 3);

            host.Advance(2);
            Assert.InRange(entity.Transform.Position.X, 2.99f, 3);

            // At a speed of 1000 one frame would carry the entity far beyond the gap of 1, yet it
            // must stop exactly on the target.
            entity.Velocity = new Vector3(0, 0, 1000);
            entity.NextPosition = new Vector3(3, 0, 1);
            host.Step(1);
            Assert.Equal(new Vector3(3, 0, 1), entity.Transform.Position);
        }
        finally
        {
            GameEvents.GetCell = cells;
        }
    }

    [Fact]
    public void A_server_state_keeps_the_height_and_the_speed_and_facing_rules_hold()
    {
        var entity = new Mover { id = RemoteId, NextPosition = new Vector3(1, 0.5f, 1) };
        // The server's height of 9 is dropped in favour of the 0.5 already set.
        entity.OnDeltaState(new Vector3(2, 0, 0), new Vector3(4, 9, 5), Vector3.UnitX);
        Assert.Equal((new Vector3(4, 0.5f, 5), new Vector3(2, 0, 0), 2f), (entity.NextPosition, entity.Velocity, entity.GetMaxSpeed()));

        entity.Forward = Vector3.Zero;
        Assert.Equal(Vector3.Zero, entity.Fwd);
        entity.Forward = new Vector3(0, 0, 2);
        Assert.Equal(Vector3.UnitZ, entity.Fwd);

        entity.baseSpeed = 4;
        // The returned delta is what RemoveSpeedDelta takes back: (4 + 0.5) * 2 gives 9, and 4 * 2
        // gives 8 after removal.
        var applied = entity.AddSpeedDelta(0.5f);
        entity.SetSpeedMultiplier(2);
        Assert.Equal(9, entity.MovementSpeed);
        entity.RemoveSpeedDelta(applied);
        Assert.Equal((0f, 8f), (entity.speedModifiers, entity.MovementSpeed));
        entity.ResetSpeed();
        Assert.Equal((0f, 1f, 4f), (entity.speedModifiers, entity.speedMultiplier, entity.MovementSpeed));
    }

    private sealed class Mover : RigidEntity
    {
        protected override bool ShouldBeDestroyed() => false;

        protected override void OnDestroyed()
        {
        }

        protected override void ResetFields()
        {
        }
    }
}
