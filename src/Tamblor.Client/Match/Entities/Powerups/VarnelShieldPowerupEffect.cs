namespace Tamblor.Client.Match;

/// <summary>A bubble that grows stronger with each pickup.</summary>
public sealed class VarnelShieldPowerupEffect(CommonPlayerEntity player) : PowerupEffect(player), IDurationEffect, INetReader
{
    private int level;

    public override void OnUniquePickup() => PickUp(1);

    public override void OnIdenticalPickup() => PickUp(Math.Min(level + 1, MaxLevel));

    /// <summary>The shield has taken a hit. The strongest shrugs it off, and the server ends the weakest.</summary>
    public override void OnNetData(NetworkDataReader reader)
    {
        if (level == 2)
        {
            SetLevel(1);
        }
    }

    public override void Undo()
    {
        player.shieldEffect.SetCounter(0, 0);
        player.ReportPowerup(BuffInfo.Expired(BuffType.Shield));
    }

    private void PickUp(int newLevel)
    {
        Flash("yellow_buff");
        if (player.IsControlledByLocalPlayer())
        {
            Audio.Play(Audio.POWER_UP_SHIELD);
        }

        SetLevel(newLevel);
    }

    private void SetLevel(int newLevel)
    {
        level = newLevel;
        player.shieldEffect.SetCounter(level, Duration);
        ReportLevel(BuffType.Shield, level);
    }
}
