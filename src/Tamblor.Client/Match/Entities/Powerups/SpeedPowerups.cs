/*
 * Raises a player's speed by a share of its base speed while a powerup lasts. The subclasses
 * choose the share, by rarity or by number of pickups, and it must be set before Apply. Since a
 * repeated pickup does not bring a new Apply from outside, the subclasses call it themselves when
 * the bonus may have changed.
 */
namespace Tamblor.Client.Match;

/// <summary>A powerup that adds a share of the base speed, and takes back exactly what it added.</summary>
public abstract class SpeedBonusEffect(CommonPlayerEntity player) : PowerupEffect(player)
{
    private float addedSpeed;

    /// <summary>The share of the base speed that the powerup adds.</summary>
    protected float modifier;

    public override void Apply()
    {
        // Takes off the earlier bonus so that a new one replaces it. With a base speed of 5 and a
        // share going from 0.1 to 0.2, 0.5 comes off and 1 is asked for, not 1.5 in all.
        player.RemoveSpeedDelta(addedSpeed);
        addedSpeed = player.AddSpeedDelta(player.baseSpeed * modifier);
    }

    public override void Undo()
    {
        player.RemoveSpeedDelta(addedSpeed);
        // Cleared so that the next Apply has nothing old to remove.
        addedSpeed = 0;
        player.ReportPowerup(BuffInfo.Expired(BuffType.Speed));
    }
}

/// <summary>As strong as its last pickup was rare.</summary>
public sealed class SpeedPowerupEffect(CommonPlayerEntity player)
    : SpeedBonusEffect(player), IDurationEffect, IRaritySetter, IVisibilityStateListener
{
    public override void SetRarity(Rarity value)
    {
        base.SetRarity(value);
        modifier = value == Rarity.Legendary ? MatchConfiguration.PowerupSpeed.Modifier2 : MatchConfiguration.PowerupSpeed.Modifier1;
    }

    public override void OnUniquePickup()
    {
        PlayIfOwn(Audio.POWER_UP_SPEED);
        ReportTimed(BuffType.Speed);
    }

    public override void OnIdenticalPickup()
    {
        // The rarity may differ from the last pickup's, so the bonus is worked out again.
        Apply();
        PlayIfOwn(Audio.POWER_UP_SPEED);
        ReportTimed(BuffType.Speed);
    }

    public override void Apply()
    {
        base.Apply();
        PlayIfObserved(Audio.POWER_UP_SPEED);
        player.speedEffect.SetPower((int)rarity);
    }

    public override void Undo()
    {
        base.Undo();
        player.speedEffect.SetPower(0);
    }
}

/// <summary>Grows stronger with each pickup, in three tiers.</summary>
public sealed class VarnelSpeedPowerupEffect(CommonPlayerEntity player) : SpeedBonusEffect(player), IDurationEffect
{
    /// <summary>
    /// The keys count tiers from 0, while level counts from 1.
    /// </summary>
    public const string VfxTier1 = "powerup-speed-tier0";
    public const string VfxTier2 = "powerup-speed-tier1";
    public const string VfxTier3 = "powerup-speed-tier2";

    private const float PitchPerLevel = 0.1f;

    private byte level;
    private VfxObject currentVfx;

    /// <summary>What the powerup adds to the speed at its present tier.</summary>
    public float GetBonus() => player.baseSpeed * modifier;

    public override void OnUniquePickup()
    {
        modifier = MatchConfiguration.VarnelPowerupSpeed.Modifier1;
        Flash("blue_buff");
        level = 1;
        currentVfx = player.Wear(VfxTier1);
        ReportLevel(BuffType.Speed, level);
    }

    public override void OnIdenticalPickup()
    {
        byte newLevel = (byte)Math.Min(level + 1, MaxLevel);
        modifier = newLevel == 2 ? MatchConfiguration.VarnelPowerupSpeed.Modifier2 : MatchConfiguration.VarnelPowerupSpeed.Modifier3;
        // At level 3 the capped newLevel is 3 again, so speed and effect stay, and only the report
        // below goes out with the renewed time.
        if (newLevel > level)
        {
            level = newLevel;
            currentVfx.Return();
            // The pitch rises with the tier: 1.2 at level 2 and 1.3 at level 3.
            PlayIfObserved(Audio.POWER_UP_SPEED, 1 + PitchPerLevel * level);
            currentVfx = player.Wear(level == 2 ? VfxTier2 : VfxTier3);
            Apply();
        }

        ReportLevel(BuffType.Speed, level);
    }

    public override void Undo()
    {
        base.Undo();
        currentVfx.Return();
    }
}
