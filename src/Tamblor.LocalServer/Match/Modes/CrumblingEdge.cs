using Royale = Tamblor.Common.Game.Config.MatchConfiguration.BattleRoyale;
using Shrink = Tamblor.Common.Game.Config.MatchConfiguration.MapShrink;

namespace Tamblor.LocalServer.Match;

/// <summary>
/// What brings a battle royale to its end. The map loses a row and a column at a time, from opposite corners in turn. Once it is small,
/// bombs rain on it, more at each stage of sudden death; then the ground shrinks to a patch with no cover. Those who hold out
/// even there are struck down one by one, the weakest first.
/// </summary>
public sealed class CrumblingEdge(MatchSimulation match)
{
    private const int LastPatchSize = 3;
    private const int SuddenDeathStages = 3;
    private const float FirstStageBombSeconds = 2f;
    private const float StrikeSeconds = 0.5f;
    private const float SecondsPerCell = 0.03f;

    private readonly List<ArenaCell> doomed = [];
    private int steps;
    private int suddenDeathStage;

    public float LongestSeconds => Shrink.StartDelay + FullSize * Shrink.ShrinkInterval
        + (SuddenDeathStages + 1) * Royale.SecondsUntilSuddenDeath + match.Players.Count * StrikeSeconds;

    private int FullSize => Math.Min(match.Arena.Map.width, match.Arena.Map.depth);

    public void Start() => DynamicAction.Do(Advance, Shrink.StartDelay);

    public void Update()
    {
        for (int i = doomed.Count - 1; i >= 0; i--)
        {
            if (GameTime.time >= doomed[i].DropsAt)
            {
                match.Drop(doomed[i]);
                doomed.RemoveAt(i);
            }
        }
    }

    private void Advance()
    {
        if (FullSize - steps <= Royale.MinimumMapSize && suddenDeathStage < SuddenDeathStages)
        {
            match.Outbox.SuddenDeath(++suddenDeathStage);
            if (suddenDeathStage == 1)
            {
                DropBomb();
            }

            DynamicAction.Do(Advance, Royale.SecondsUntilSuddenDeath);
        }
        else if (FullSize - steps > LastPatchSize)
        {
            DoomNextEdge();
            DynamicAction.Do(Advance, Shrink.ShrinkInterval);
        }
        else
        {
            DynamicAction.Do(StrikeWeakest, Royale.SecondsUntilSuddenDeath);
        }
    }

    private void StrikeWeakest()
    {
        if (match.Players.Where(player => player.IsAlive).MinBy(player => (player.Health, player.Kills)) is { Cell: { } cell } weakest)
        {
            match.Outbox.Exploded([cell]);
            weakest.Kill(DeathReason.Exploded, cell.Center);
            DynamicAction.Do(StrikeWeakest, StrikeSeconds);
        }
    }

    private void DoomNextEdge()
    {
        Map map = match.Arena.Map;
        int inset = steps / 2;
        (int column, int row) = steps++ % 2 == 0
            ? (inset - map.width / 2, inset - map.depth / 2)
            : ((map.width - 1) / 2 - inset, (map.depth - 1) / 2 - inset);

        match.Outbox.MapShrinking(now: false);
        DynamicAction.Do(() => match.Outbox.MapShrinking(now: true), Shrink.TileDropDelay);
        foreach (ArenaCell cell in match.Arena.Cells)
        {
            if ((cell.X == column || cell.Z == row) && !cell.IsAir() && float.IsInfinity(cell.DropsAt))
            {
                // The fall runs outwards from the corner like a wave.
                cell.DropsAt = GameTime.time + Shrink.TileDropDelay + (Math.Abs(cell.X - column) + Math.Abs(cell.Z - row)) * SecondsPerCell;
                doomed.Add(cell);
                match.Outbox.TileDrop(cell, now: false);
            }
        }
    }

    private void DropBomb()
    {
        ArenaCell[] targets = Array.FindAll(match.Arena.Cells, cell => cell.IsOpen && float.IsInfinity(cell.DropsAt));
        if (targets.Length > 0)
        {
            match.Spawn(new SkyBomb(match, targets[match.Random.Next(targets.Length)]));
        }

        DynamicAction.Do(DropBomb, FirstStageBombSeconds / suddenDeathStage);
    }
}
