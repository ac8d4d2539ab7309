namespace Tamblor.LocalServer.Match;

/// <summary>
/// Leaps high and fast; pressed again in the air, it hangs for a moment and slams down, hurting everybody in the circle and telling the
/// clients whom to show shaken. A leap that ends without a slam costs only half the cooldown.
/// </summary>
public sealed class ServerHighVoltage : HighVoltageAbility, IBotCastable
{
    private readonly LeapAndSlam leap;

    public ServerHighVoltage(Player owner)
        : base(owner) => leap = new LeapAndSlam(owner, this);

    public override bool CanActivate => base.CanActivate || leap.CanSlam;

    // Up when a rival is near, and down when the bot is over it.
    public Vector3? JudgeCast(BotSight sight) => leap.IsLeaping
        ? sight.RivalWithin(HitboxSize) ? sight.ToRival : null
        : sight.RivalWithin(BotSight.ComfortDistance) ? sight.ToRival : null;

    protected override void OnGameInitialized() => OverrideCooldown(Cooldown * MatchConfiguration.AbilityCooldownMultiplier);

    protected override NetworkDataWriter? OnActivated(NetworkDataReader payload)
    {
        leap.Leap(new LeapNumbers(jumpHeight, jumpDuration, slamSpeed, jumpSelfImmobilizeTime, speedBonus, HitboxSize, damage), Zap);
        return null;
    }

    protected override NetworkDataWriter? OnReactivated(NetworkDataReader payload)
    {
        leap.Slam();
        return null;
    }

    protected override void OnDeactivated() => leap.End();

    private void Zap(List<Player> struck)
    {
        var zapped = new NetworkDataWriter();
        zapped.Put((ushort)struck.Count);
        struck.ForEach(victim => zapped.Put(victim.id));
        InvokeDataEvent(zapped);
    }
}
