/*
 * Tracks one player's speed, shield and mega bomb levels and a count of stars. Take raises the
 * level that fits a pickup, then reports it to the outbox and the mode. Update has to be called
 * repeatedly, since speed and shield end only when it finds their time passed. Every drop to level
 * 0 goes through End, which reports it.
 */
using ItemType = Tamblor.Common.Game.ItemType;
using ShieldNumbers = Tamblor.Common.Game.Config.MatchConfiguration.VarnelPowerupShield;
using SpeedNumbers = Tamblor.Common.Game.Config.MatchConfiguration.VarnelPowerupSpeed;

namespace Tamblor.LocalServer.Match;

/// <summary>What a player has picked up. The clients count levels from the same pickups, but wait to be told of each end.</summary>
public sealed class Powerups(Player player)
{
    private readonly Powerup speed = new(ItemType.SpeedVarnel, maxLevel: 3);
    private readonly Powerup megaBomb = new(ItemType.MegaBomb, maxLevel: 3);

    // The clients can show a second layer breaking, but not a third.
    private readonly Powerup shield = new(ItemType.ShieldVarnel, maxLevel: 2);

    public event Action? StarLevelRose;

    public int Stars { get; private set; }

    /// <summary>
    /// The switch binds tighter than the multiplication, so this is base speed times the level's
    /// modifier.
    /// </summary>
    public float SpeedBonus => player.BaseSpeed * speed.Level switch
    {
        0 => 0f,
        1 => SpeedNumbers.Modifier1,
        2 => SpeedNumbers.Modifier2,
        _ => SpeedNumbers.Modifier3,
    };

    public int MegaBombLevel => megaBomb.Level;

    /// <summary>
    /// Only a full shield is turned down; speed at its top level still gains time.
    /// </summary>
    public bool Wants(ItemType kind) => kind != shield.Kind || !shield.IsFull;

    public void Take(Pickup pickup)
    {
        float seconds = pickup.Kind switch
        {
            ItemType.SpeedVarnel => speed.Raise(SpeedNumbers.Duration, SpeedNumbers.ExtensionDuration),
            ItemType.ShieldVarnel => shield.Raise(ShieldNumbers.Duration, ShieldNumbers.ExtensionDuration),
            ItemType.MegaBomb => megaBomb.Raise(float.PositiveInfinity, 0f),
            _ => 0f,
        };

        // A mega bomb has no time limit, so its infinite seconds go out as 0.
        player.Match.Outbox.PickedUp(player, pickup, float.IsFinite(seconds) ? seconds : 0f);
        player.Match.Mode.OnPickedUp(player, pickup);
        if (pickup.Kind == ItemType.Stars)
        {
            AddStar();
        }
    }

    public void Update()
    {
        EndIfRunOut(speed);
        EndIfRunOut(shield);
    }

    /// <summary>
    /// At level 2 a hit costs one layer and leaves the end time alone; at level 1 it ends the
    /// shield; at 0 it returns false.
    /// </summary>
    public bool TryAbsorbHit()
    {
        if (shield.Level > 1)
        {
            shield.Level--;
            player.Match.Outbox.PowerupChanged(player, LootEvent.Special, shield.Kind);
            return true;
        }

        return End(shield);
    }

    public void SpendMegaBomb() => End(megaBomb);

    private void AddStar()
    {
        // Read before the star counts, to compare with afterwards.
        int level = player.StarLevel;
        Stars++;
        player.Grow(MatchConfiguration.PowerupStar.MaxHealthGain, MatchConfiguration.PowerupStar.HealthGain);
        if (player.StarLevel > level)
        {
            StarLevelRose?.Invoke();
        }
    }

    private void EndIfRunOut(Powerup powerup)
    {
        if (GameTime.time >= powerup.EndsAt)
        {
            End(powerup);
        }
    }

    private bool End(Powerup powerup)
    {
        // An unheld powerup passes the time test on each update, and stops here without a message.
        if (powerup.Level == 0)
        {
            return false;
        }

        powerup.Level = 0;
        player.Match.Outbox.PowerupChanged(player, LootEvent.Expired, powerup.Kind);
        return true;
    }

    private sealed class Powerup(ItemType kind, int maxLevel)
    {
        public ItemType Kind => kind;

        public int Level { get; set; }

        public float EndsAt { get; private set; }

        public bool IsFull => Level == maxLevel;

        /// <summary>Returns the seconds that it now has left.</summary>
        public float Raise(float duration, float extension)
        {
            // Must come before the level rises, as level 0 means a fresh start. At maxLevel the
            // time still grows.
            EndsAt = Level == 0 ? GameTime.time + duration : EndsAt + extension;
            Level = Math.Min(Level + 1, maxLevel);
            return EndsAt - GameTime.time;
        }
    }
}
