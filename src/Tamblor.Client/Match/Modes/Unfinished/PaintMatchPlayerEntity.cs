namespace Tamblor.Client.Match;

/// <summary>A painter, who loses the speed of its paint when it falls.</summary>
public sealed class PaintMatchPlayerEntity : TeamPlayerEntity
{
    private const int SplashReach = 5;

    private int cacheSpeed;

    /// <summary>Walks a square spiral out from <paramref name="origin"/>, and lists the cells on it that can be walked.</summary>
    public static bool SpiralOutwards(Vector3 origin, int max, out List<Vector3Int> cells)
    {
        cells = [];
        Vector3Int at = origin.ToCell();
        (int dx, int dz) = (1, 0);
        int leg = 1;
        for (int steps = 0, turns = 0; steps < max * max;)
        {
            for (int i = 0; i < leg && steps < max * max; i++, steps++)
            {
                at = new Vector3Int(at.X + dx, at.Y, at.Z + dz);
                if (MapUtility.GetCell(at) is { } cell && cell.IsTraversable())
                {
                    cells.Add(at);
                }
            }

            (dx, dz) = (-dz, dx);
            leg += ++turns % 2 == 0 ? 1 : 0;
        }

        return cells.Count > 0;
    }

    public override void OnRespawn(Vector3 position)
    {
        cacheSpeed = 0;
        AddSpeedDelta(cacheSpeed);
        base.OnRespawn(position);
    }

    protected override void OnDeath(GameEntity[] collaborators, Vector3 origin, DeathReason deathReason)
    {
        base.OnDeath(collaborators, origin, deathReason);
        SpiralOutwards(NextPosition, SplashReach, out _);
    }
}
