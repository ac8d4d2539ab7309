/*
 * Waits until its landing time has passed, then goes to the first player in the match's order who
 * is near enough, on the ground and wants its kind. Update zeroes Health before Powerups.Take is
 * called, while Remove withdraws the pickup without a taker and tells the clients itself.
 */
using ItemType = Tamblor.Common.Game.ItemType;

namespace Tamblor.LocalServer.Match;

/// <summary>A star or a powerup that lies on the ground.</summary>
/// <param name="landsIn">Seconds until it can be taken: the hop out of its cell, or a longer flight.</param>
public sealed class Pickup(MatchSimulation match, ItemType kind, Vector3 position, float landsIn = Pickup.HopSeconds)
    : Entity(match, EntityType.Powerup, position)
{
    private const float HopSeconds = 0.75f;
    private const float StarRadius = 0.15f;
    private const float PowerupRadius = 0.35f;

    private readonly float takeableFrom = GameTime.time + landsIn;

    public ItemType Kind { get; } = kind;

    public void Update()
    {
        if (GameTime.time < takeableFrom)
        {
            return;
        }

        foreach (Player player in Match.Players)
        {
            if (IsWithinReachOf(player) && player.IsOnGround && player.Powerups.Wants(Kind))
            {
                Health = 0;
                player.Powerups.Take(this);
                // Stops at one taker, so two players in reach cannot both get it.
                return;
            }
        }
    }

    public void Remove()
    {
        Health = 0;
        Match.Outbox.Despawned(this);
    }

    public override void WriteSpawnRecord(IDataWriter writer)
    {
        base.WriteSpawnRecord(writer);
        writer.Put((byte)Kind);
        writer.Put((byte)Rarity.Rare);
        writer.Put(IsAlive);
    }

    /// <summary>
    /// Measures on the flat and compares squares to spare a root. At a LogicalScale of 0.5 a star
    /// is reached from 0.65 away and a powerup from 0.85.
    /// </summary>
    private bool IsWithinReachOf(Player player)
    {
        float reach = player.LogicalScale + (Kind == ItemType.Stars ? StarRadius : PowerupRadius);
        float x = player.Position.X - Position.X;
        float z = player.Position.Z - Position.Z;
        return x * x + z * z <= reach * reach;
    }
}
