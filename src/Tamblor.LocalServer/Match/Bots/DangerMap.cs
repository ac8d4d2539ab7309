namespace Tamblor.LocalServer.Match;

/// <summary>When each cell will next burn or fall, as anybody can tell from the fuses and the red ground. The bots share one.</summary>
public sealed class DangerMap(MatchSimulation match)
{
    private readonly float[] burnsAt = new float[match.Arena.Cells.Length];
    private float drawnAt = float.NaN;

    public float StrikesAt(ArenaCell cell) => MathF.Min(burnsAt[cell.Index], cell.DropsAt);

    public bool IsSafe(ArenaCell cell) => float.IsInfinity(StrikesAt(cell));

    public void Refresh()
    {
        if (drawnAt == GameTime.time)
        {
            return;
        }

        drawnAt = GameTime.time;
        Array.Fill(burnsAt, float.PositiveInfinity);
        foreach (Bomb bomb in match.Bombs)
        {
            foreach (ArenaCell cell in match.Blasts.Trace(bomb))
            {
                burnsAt[cell.Index] = MathF.Min(burnsAt[cell.Index], bomb.ExplodesAt);
            }
        }
    }
}
