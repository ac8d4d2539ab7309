/*
 * Polls once per game tick, from construction until the trap either lapses or catches a player.
 * Watch tests for a lapse first, so a trap whose time is up, or whose cell has turned to air,
 * catches nobody in that tick. Either ending calls Remove before the outbox hears of it, and a
 * catch alone goes on to the callback given at construction.
 */
namespace Tamblor.LocalServer.Match;

/// <summary>A mouse trap that Brie has laid: it arms once built, snaps on the first enemy to step in, and rusts away in time.</summary>
public sealed class PlacedTrap : Entity
{
    private readonly Player owner;
    private readonly ArenaCell cell;
    private readonly int starLevel;
    private readonly float buildSeconds;
    private readonly float armedAt;
    private readonly float expiresAt;
    private readonly Action<PlacedTrap, Player> onCatch;
    private readonly DynamicAction watch;

    public PlacedTrap(Player owner, ArenaCell cell, float buildSeconds, float lifeSeconds, Action<PlacedTrap, Player> onCatch)
        : base(owner.Match, EntityType.Ability_Mouse_Trap, cell.Center)
    {
        (this.owner, this.cell, this.buildSeconds, this.onCatch) = (owner, cell, buildSeconds, onCatch);
        // Copied when the trap is laid, so a later change of the owner's level leaves this trap as
        // it was.
        starLevel = owner.StarLevel;
        armedAt = GameTime.time + buildSeconds;
        // Counts from the laying, not from the arming: with 1 second of building and 10 of life,
        // the trap can catch for about 9.
        expiresAt = GameTime.time + lifeSeconds;
        watch = DynamicAction.DoEvery(Watch, GameTime.GameTick);
    }

    public int StarLevel => starLevel;

    public override void WriteSpawnRecord(IDataWriter writer)
    {
        base.WriteSpawnRecord(writer);
        writer.Put((byte)0); // No team.
        writer.Put((byte)starLevel);
        writer.Put(buildSeconds);
    }

    private void Watch()
    {
        if (!Match.IsRunning || GameTime.time >= expiresAt || cell.IsAir())
        {
            Remove();
            Match.Outbox.Despawned(this);
            return;
        }

        if (GameTime.time >= armedAt && Match.Players.FirstOrDefault(CanCatch) is { } victim)
        {
            // Stops the watch before the callback runs, so one trap catches one player; if two
            // stand in the cell, the earlier in the match's player list is taken.
            Remove();
            Match.Outbox.Destroyed(this, DeathReason.Attacked);
            onCatch(this, victim);
        }
    }

    private bool CanCatch(Player player) => player != owner && player.IsOnGround && player.Cell == cell;

    private void Remove()
    {
        Health = 0;
        watch.Invalidate();
    }
}
