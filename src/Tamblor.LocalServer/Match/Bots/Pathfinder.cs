namespace Tamblor.LocalServer.Match;

/// <summary>Finds the cells that one player can walk to without being caught on the way, and leads it to one of them.</summary>
public sealed class Pathfinder(Player player, DangerMap danger)
{
    private const int FarthestSteps = 12;
    private const int Unreached = -1;
    private const float ArrivalDistance = 0.18f;

    private readonly int[] steps = new int[player.Match.Arena.Cells.Length];
    private readonly ArenaCell[] cameFrom = new ArenaCell[player.Match.Arena.Cells.Length];
    private readonly Stack<ArenaCell> route = new();

    /// <summary>What the last search reached, nearest first, starting with the player's own cell.</summary>
    public List<ArenaCell> Reached { get; } = [];

    public int StepsTo(ArenaCell cell) => steps[cell.Index];

    public bool CanReach(ArenaCell cell) => steps[cell.Index] != Unreached;

    /// <param name="margin">The seconds to spare that a threatened cell must leave for the player to cross it.</param>
    public void Search(ArenaCell start, float margin)
    {
        Array.Fill(steps, Unreached);
        Reached.Clear();
        Reached.Add(start);
        steps[start.Index] = 0;
        float secondsPerStep = 1f / player.MaxSpeed;
        for (int i = 0; i < Reached.Count && StepsTo(Reached[i]) < FarthestSteps; i++)
        {
            ArenaCell from = Reached[i];
            float crossedAt = GameTime.time + (StepsTo(from) + 1) * secondsPerStep + margin;
            foreach (ArenaCell? next in from.Neighbours)
            {
                if (next is not null && !CanReach(next) && next.IsOpen && danger.StrikesAt(next) > crossedAt)
                {
                    steps[next.Index] = StepsTo(from) + 1;
                    cameFrom[next.Index] = from;
                    Reached.Add(next);
                }
            }
        }
    }

    public void GoTo(ArenaCell goal)
    {
        route.Clear();
        route.Push(goal);
        while (StepsTo(route.Peek()) > 1)
        {
            route.Push(cameFrom[route.Peek().Index]);
        }
    }

    /// <summary>Whether the last search still reaches every cell of the route, and the route ends somewhere safe.</summary>
    public bool IsRouteClear() => route.Count > 0 && route.All(CanReach) && danger.IsSafe(route.Last());

    public void Stop() => route.Clear();

    /// <summary>The stick that follows the route.</summary>
    public Vector3 Steer()
    {
        while (route.TryPeek(out ArenaCell? next))
        {
            Vector3 offset = CommonMath.ClampY(next.Center - player.Position, 0f);
            if (VectorExt.Magnitude(offset) > ArrivalDistance)
            {
                return VectorExt.Normalize(offset);
            }

            route.Pop();
        }

        return Vector3.Zero;
    }
}
