/*
 * Turns destroyed crates, fallen players and the map's centre into pickups, handed to the match
 * through Spawn. Crates and players settle on an item and a count, which Scatter lays in a ring;
 * the centre bait puts one pickup on each chosen cell. Rolls draw from the match's seeded Random,
 * so adding or reordering a draw changes the later ones.
 */
using ItemType = Tamblor.Common.Game.ItemType;

namespace Tamblor.LocalServer.Match;

/// <summary>What crates and fallen players leave behind.</summary>
public sealed class Loot(MatchSimulation match)
{
    private const int Percent = 100;
    private const float ScatterRadius = 0.35f;
    private const int MostStarsFromAPlayer = 10;

    private static readonly ItemType[] powerups = [ItemType.SpeedVarnel, ItemType.ShieldVarnel, ItemType.MegaBomb];

    public void DropFrom(Prop prop)
    {
        if (prop.Kind == MapObject.Type.GoldenCrate)
        {
            Scatter(ItemType.Stars, MatchConfiguration.BattleRoyale.GoldenCrateStars, prop.Position);
        }
        else if (prop.IsCrate && match.Random.Next(Percent) < MatchConfiguration.LootDropChance)
        {
            // The upper bound of Next is exclusive, so the added one lets the maximum come up.
            int stars = match.Random.Next(MatchConfiguration.MinStarsDrop, MatchConfiguration.MaxStarsDrop + 1);
            Scatter(ItemType.Stars, stars, prop.Position);
            // Rolled only once the crate's own loot roll has succeeded, so these chances apply
            // within that share of crates.
            if (RollPowerup() is { } powerup)
            {
                Scatter(powerup, 1, prop.Position);
            }
        }
    }

    public void DropFrom(Player fallen)
    {
        if (fallen.Cell is { } cell && !cell.IsAir())
        {
            // Rounds up before the cap: with a divisor of 4, 5 stars leave 2.
            int stars = (int)MathF.Ceiling(fallen.Powerups.Stars / MatchConfiguration.PlayerStarDropCount);
            Scatter(ItemType.Stars, Math.Min(stars, MostStarsFromAPlayer), cell.Center);
        }
    }

    /// <summary>Lays powerups around the middle of the map, to reward those who dare to land there.</summary>
    public void BaitCentre(int count)
    {
        IEnumerable<ArenaCell> middle = match.Arena.Cells.Where(cell => cell.IsOpen).OrderBy(cell => cell.Center.LengthSquared());
        foreach ((int index, ArenaCell cell) in middle.Take(count).Index())
        {
            match.Spawn(new Pickup(match, powerups[index % powerups.Length], cell.Center));
        }
    }

    private ItemType? RollPowerup()
    {
        int roll = match.Random.Next(Percent);
        int speed = MatchConfiguration.SpeedPowerupChance;
        // Each threshold adds to the last: chances of 10 and 5 give speed rolls 0 to 9 and shield
        // 10 to 14.
        int shield = speed + MatchConfiguration.HealthPowerupChance;
        int megaBomb = shield + MatchConfiguration.DmgPowerupChance;
        return roll < speed ? ItemType.SpeedVarnel
            : roll < shield ? ItemType.ShieldVarnel
            : roll < megaBomb ? ItemType.MegaBomb
            : null;
    }

    private void Scatter(ItemType kind, int count, Vector3 centre)
    {
        // A random starting angle; four items then lie a quarter turn apart.
        float turn = match.Random.NextSingle();
        for (int i = 0; i < count; i++)
        {
            (float sin, float cos) = MathF.SinCos(MathF.Tau * (turn + (float)i / count));
            match.Spawn(new Pickup(match, kind, centre + new Vector3(cos, 0f, sin) * ScatterRadius));
        }
    }
}
