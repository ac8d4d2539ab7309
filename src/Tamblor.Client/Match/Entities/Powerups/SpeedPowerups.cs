namespace Tamblor.Client.Match;

/// <summary>A powerup that adds a share of the base speed, and takes back exactly what it added.</summary>
public abstract class SpeedBonusEffect(CommonPlayerEntity player) : PowerupEffect(player)
{
    private float addedSpeed;

    protected abstract float modifier { get; }

    public override void Apply()
    {
        player.RemoveSpeedDelta(addedSpeed);
        addedSpeed = player.AddSpeedDelta(player.baseSpeed * modifier);
    }

    public override void Undo()
    {
        player.RemoveSpeedDelta(addedSpeed);
        addedSpeed = 0;
        player.ReportPowerup(BuffInfo.Expired(BuffType.Speed));
    }
}

/// <summary>As strong as its last pickup was rare.</summary>
public sealed class SpeedPowerupEffect(CommonPlayerEntity player)
    : SpeedBonusEffect(player), IDurationEffect, IRaritySetter, IVisibilityStateListener
{
    protected override float modifier =>
        rarity == Rarity.Legendary ? MatchConfiguration.PowerupSpeed.Modifier2 : MatchConfiguration.PowerupSpeed.Modifier1;

    public override void OnUniquePickup()
    {
        PlayIfOwn(Audio.POWER_UP_SPEED);
        ReportTimed(BuffType.Speed);
    }

    public override void OnIdenticalPickup()
    {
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
    private const float PitchPerLevel = 0.1f;

    private int level;
    private VfxObject currentVfx;

    protected override float modifier => level switch
    {
        1 => MatchConfiguration.VarnelPowerupSpeed.Modifier1,
        2 => MatchConfiguration.VarnelPowerupSpeed.Modifier2,
        _ => MatchConfiguration.VarnelPowerupSpeed.Modifier3,
    };

    public override void OnUniquePickup()
    {
        level = 1;
        Flash("blue_buff");
        ReportLevel(BuffType.Speed, level);
    }

    public override void OnIdenticalPickup()
    {
        if (level < MaxLevel)
        {
            level++;
            PlayIfObserved(Audio.POWER_UP_SPEED, 1 + PitchPerLevel * level);
            Apply();
        }

        ReportLevel(BuffType.Speed, level);
    }

    public override void Apply()
    {
        base.Apply();
        currentVfx.Return();
        currentVfx = player.Wear($"powerup-speed-tier{level - 1}");
    }

    public override void Undo()
    {
        base.Undo();
        currentVfx.Return();
    }
}
