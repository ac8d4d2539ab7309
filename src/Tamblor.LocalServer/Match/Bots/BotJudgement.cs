using ItemType = Tamblor.Common.Game.ItemType;

namespace Tamblor.LocalServer.Match;

/// <summary>What a bot makes of its surroundings: where it would like to be, and whether a bomb is worth placing.</summary>
public sealed class BotJudgement(Player self, Pathfinder paths, DangerMap danger)
{
    private const float SeesIntoBushesWithin = 2f;
    private const int LongestEscapeSteps = 5;

    // What a cell is worth, in steps that the bot would walk for it.
    private const float CrateWorth = 3f;
    private const float StarWorth = 7f;
    private const float PowerupWorth = 9f;
    private const float WobbetWorth = 16f;
    private const float FightWorth = 12f;
    private const float OutskirtsCost = 0.85f;
    private const float Whim = 1.5f;

    private readonly List<ArenaCell> cross = [];
    private readonly float[] worth = new float[self.Match.Arena.Cells.Length];

    public bool Sees(Player other) => self.IsEnemyOf(other) && other.IsOnGround && !self.Match.Mode.IsSpared(other)
        && (other.Cell is not { HasBush: true } || DistanceTo(other) <= SeesIntoBushesWithin);

    private bool IsSpared(Player other) => other != self && other.IsAlive && self.Match.Mode.IsSpared(other);

    public float DistanceTo(Entity other) => CommonMath.LinearDistance(self.Position, other.Position);

    public Player? NearestRival()
    {
        Player? nearest = null;
        foreach (Player other in self.Match.Players)
        {
            nearest = Sees(other) && (nearest is null || DistanceTo(other) < DistanceTo(nearest)) ? other : nearest;
        }

        return nearest;
    }

    public Bomb? BombWithin(float reach)
    {
        Bomb? nearest = null;
        foreach (Bomb bomb in self.Match.Bombs)
        {
            nearest = bomb.IsResting && DistanceTo(bomb) < (nearest is null ? reach : DistanceTo(nearest)) ? bomb : nearest;
        }

        return nearest;
    }

    /// <summary>Considers a bomb on the player's own cell, which the questions below are then about.</summary>
    public void ImagineBomb(ArenaCell here)
    {
        cross.Clear();
        Blasts.AddCross(here, Bomb.RangeAt(self.StarLevel + self.Powerups.MegaBombLevel), cross);
    }

    public bool WouldBreakSomething() => cross.Exists(cell => cell.IsFlagged(MapObject.Flags.Destructible) && danger.IsSafe(cell));

    public bool WouldCatch(Player rival) => cross.Contains(rival.Cell!);

    /// <summary>Whether the imagined bomb would catch somebody whom the bots still leave alone.</summary>
    public bool WouldCatchSpared() => self.Match.Players.Exists(other => IsSpared(other) && other.Cell is { } cell && cross.Contains(cell));

    /// <summary>Whether a swing that way, which hits whoever stands in front within its reach, would hit somebody spared.</summary>
    public bool WouldSwingAtSpared(Vector3 aim, float reach) => self.Match.Players.Exists(other =>
        IsSpared(other) && CommonMath.ClampY(other.Position - self.Position, 0f) is var offset
        && VectorExt.Magnitude(offset) <= reach && Vector3.Dot(aim, offset) >= 0f);

    /// <summary>Whether somebody spared stands within the reach of what the bot might cast.</summary>
    public bool IsSparedWithin(float reach) => self.Match.Players.Exists(other => IsSpared(other) && DistanceTo(other) <= reach);

    public ArenaCell? Escape() =>
        paths.Reached.Find(cell => paths.StepsTo(cell) <= LongestEscapeSteps && danger.IsSafe(cell) && !cross.Contains(cell));

    /// <summary>The most promising of the safe cells that the last search reached.</summary>
    public ArenaCell BestGoal(float hostility)
    {
        Array.Clear(worth);
        foreach (Pickup pickup in self.Match.Pickups)
        {
            if (self.Powerups.Wants(pickup.Kind))
            {
                worth[pickup.Cell!.Index] = pickup.Kind switch
                {
                    ItemType.Stars => StarWorth,
                    ItemType.Wobbets => WobbetWorth,
                    _ => PowerupWorth,
                };
            }
        }

        if (NearestRival()?.Cell is { } prey)
        {
            worth[prey.Index] += FightWorth * hostility;
        }

        (ArenaCell best, float bestScore) = (paths.Reached[0], float.NegativeInfinity);
        foreach (ArenaCell cell in paths.Reached)
        {
            if (danger.IsSafe(cell) && Score(cell) is var score && score > bestScore)
            {
                (best, bestScore) = (cell, score);
            }
        }

        return best;
    }

    private float Score(ArenaCell cell)
    {
        float score = worth[cell.Index] - paths.StepsTo(cell) / 2f - OutskirtsCost * Math.Max(Math.Abs(cell.X), Math.Abs(cell.Z));
        foreach (ArenaCell? next in cell.Neighbours)
        {
            score += next?.IsFlagged(MapObject.Flags.Destructible) == true && danger.IsSafe(next) ? CrateWorth : 0f;
        }

        return score + Whim * self.Match.Random.NextSingle();
    }
}
