/*
 * Counts down a fuse that is fixed at construction, and works out any flight afresh from its start
 * time at each Update. The field restingPlace marks a bomb at rest and flight one on the move; the
 * constructor sets neither, so Land has to put the bomb in its cell. Push lifts it out again, and
 * a flight that runs its course ends in Land.
 */
namespace Tamblor.LocalServer.Match;

/// <summary>A lit bomb. It blocks its cell while it lies still, and can be batted along the grid.</summary>
public abstract class Bomb : Entity
{
    public const int BaseRange = 2;

    private const float HalfCell = 0.5f;
    private const float HopLengths = 1.5f;
    private const float SinkSeconds = 2.5f;

    private ArenaCell? restingPlace;
    private Flight? flight;

    protected Bomb(MatchSimulation match, EntityType type, ArenaCell cell, int level, int damage, float delay = 0f)
        : base(match, type, cell.Center)
    {
        Level = level;
        Damage = damage;
        ExplodesAt = GameTime.time + delay + MatchConfiguration.Bomb.ExplosionTime;
    }

    public int Level { get; }

    public int Damage { get; }

    public int Range => RangeAt(Level);

    public float ExplodesAt { get; }

    /// <summary>Who answers for the blast: whoever placed the bomb or last batted it.</summary>
    public Player? Instigator { get; protected set; }

    public bool IsResting => restingPlace is not null;

    protected virtual ushort Cosmetic => 0;

    /// <summary>
    /// Halves round to the even number: level 3 at a modifier of 0.5 gives 2.5, and so a range of
    /// 2.
    /// </summary>
    public static int RangeAt(int level) => (int)MathF.Round((BaseRange + level) * MatchConfiguration.BombExplosionRadiusModifier);

    public virtual void Update()
    {
        if (flight is not null)
        {
            Fly(flight);
        }

        // Fly may just have dropped the bomb into water or a hole, which zeroes its Health, so a
        // lost bomb does not explode.
        if (IsAlive && GameTime.time >= ExplodesAt)
        {
            Match.Blasts.Detonate(this);
        }
    }

    /// <summary>Bats the bomb <paramref name="power"/> + 1 cells, after which it hops one more.</summary>
    public void Push(Player batter, Vector3 direction, int power)
    {
        // Gives up the cell's count before the flight begins; a bomb batted again in mid-air holds
        // no cell and restarts from Position.
        LeaveCell();
        Instigator = batter;
        flight = new Flight(Position, direction, power + 1, GameTime.time);
        Match.Outbox.BombPushed(this, batter, direction, power);
    }

    public void Remove(DeathReason reason)
    {
        Extinguish();
        Match.Outbox.Destroyed(this, reason);
        if (reason == DeathReason.Fell)
        {
            DespawnOnceOutOfSight();
        }
        else
        {
            Match.Outbox.Despawned(this);
        }
    }

    public override void WriteSpawnRecord(IDataWriter writer)
    {
        base.WriteSpawnRecord(writer);
        writer.Put(Cosmetic);
        writer.Put((byte)Level);
    }

    /// <summary>Over water or a hole the bomb is lost. The clients see that for themselves, and play its fall.</summary>
    protected void Land(Vector3 position)
    {
        flight = null;
        Position = position;
        if (IsOverGround(position))
        {
            restingPlace = Cell;
            restingPlace?.RestingBombs += 1;
        }
        else
        {
            Extinguish();
            DespawnOnceOutOfSight();
        }
    }

    private void Fly(Flight path)
    {
        float lengths = (GameTime.time - path.StartedAt) * MatchConfiguration.Bomb.PushVelocity;
        // The last cell takes HopLengths to cross. With 3 cells batted, 3.75 lengths give 3 + 0.5
        // = 3.5, and 4.5 lengths give 4, which ends the flight.
        float flown = MathF.Min(lengths, path.Cells) + CommonMath.InverseLerp(lengths, path.Cells, path.Cells + HopLengths);
        Vector3 reached = path.Start + path.Direction * MathF.Floor(flown + HalfCell);
        // Obstacles are tested only on entering a new cell, so the present one cannot stop the
        // bomb, and a bounce lands it where it last was.
        if (reached != Position && Match.Arena.CellAt(reached) is { IsObstructed: true })
        {
            Match.Outbox.BombBounced(this);
            Land(Position);
        }
        else if (flown >= path.Cells + 1 || (flown >= path.Cells && !IsOverGround(Position)))
        {
            Land(Position);
        }
        else
        {
            Position = reached;
        }
    }

    private bool IsOverGround(Vector3 position) => Match.Arena.CellAt(position) is { } cell && !cell.IsAir() && !cell.IsWater();

    private void Extinguish()
    {
        Health = 0;
        LeaveCell();
    }

    private void LeaveCell()
    {
        // Clearing the field afterwards makes a second call do nothing, so the count drops once
        // per landing.
        restingPlace?.RestingBombs -= 1;
        restingPlace = null;
    }

    private void DespawnOnceOutOfSight() => DynamicAction.Do(() => Match.Outbox.Despawned(this), SinkSeconds);

    private sealed record Flight(Vector3 Start, Vector3 Direction, int Cells, float StartedAt);
}
