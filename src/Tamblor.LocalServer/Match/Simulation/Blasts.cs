namespace Tamblor.LocalServer.Match;

/// <summary>Works out which cells a bomb reaches, together with every bomb that it sets off, and applies the explosion.</summary>
public sealed class Blasts(MatchSimulation match)
{
    private readonly List<ArenaCell> cells = [];
    private readonly List<Bomb> chain = [];

    /// <summary>Adds the cells of one cross. Each arm includes the crate or bomb that ends it, but not a solid wall.</summary>
    public static void AddCross(ArenaCell origin, int range, List<ArenaCell> reached)
    {
        AddOnce(origin);
        for (int way = 0; way < origin.Neighbours.Length; way++)
        {
            ArenaCell? cell = origin.Neighbours[way];
            for (int step = 0; step < range && cell?.ContainsIndestructibleBlocker() == false; step++)
            {
                AddOnce(cell);
                cell = cell.IsObstructed ? null : cell.Neighbours[way];
            }
        }

        void AddOnce(ArenaCell cell)
        {
            if (!reached.Contains(cell))
            {
                reached.Add(cell);
            }
        }
    }

    /// <summary>The cells that would burn if the bomb went off now. The list is reused by the next call.</summary>
    public List<ArenaCell> Trace(Bomb first)
    {
        cells.Clear();
        chain.Clear();
        chain.Add(first);
        for (int i = 0; i < chain.Count; i++)
        {
            if (chain[i].Cell is { } origin)
            {
                AddCross(origin, chain[i].Range, cells);
            }

            foreach (Bomb other in match.Bombs)
            {
                if (other.IsResting && !chain.Contains(other) && cells.Contains(other.Cell!))
                {
                    chain.Add(other);
                }
            }
        }

        return cells;
    }

    /// <summary>A chain is one explosion: everything in it is hit once, with the first bomb's damage.</summary>
    public void Detonate(Bomb first)
    {
        match.Outbox.Exploded(Trace(first));
        chain.ForEach(bomb => bomb.Remove(DeathReason.Exploded));
        foreach (ArenaCell cell in cells)
        {
            if (cell.Prop is { } prop)
            {
                prop.Destroy(DeathReason.Exploded);
                match.Loot.DropFrom(prop);
            }
        }

        foreach (Player player in match.Players)
        {
            if (player.IsOnGround && cells.Contains(player.Cell!))
            {
                player.Hurt(first.Damage, first.Instigator, first.Position, DeathReason.Exploded);
            }
        }
    }
}
