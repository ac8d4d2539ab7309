namespace Tamblor.LocalServer.Match;

/// <summary>Spins for a while, hurting and shoving everybody within reach several times a second.</summary>
public sealed class ServerWhirlwind(Player owner) : WhirlwindAbility(owner), IBotCastable
{
    // The client predicts with this value, whatever has been configured.
    private const float SpinningSpeedMultiplier = 0.8f;

    public Vector3? JudgeCast(BotSight sight) => sight.RivalWithin(HitboxSize) ? sight.ToRival : null;

    protected override void OnGameInitialized() => OverrideCooldown(Cooldown * MatchConfiguration.AbilityCooldownMultiplier);

    protected override NetworkDataWriter? OnActivated(NetworkDataReader payload)
    {
        owner.SpeedMultiplier = SpinningSpeedMultiplier;
        Add(
            new PlayerStateAlteringSideEffect(PlayerState.UsingAbility, owner, this),
            new DelayedActionSideEffect(DynamicAction.DoEvery(Pulse, 1f / ticksPerSecond)));
        return null;
    }

    protected override void OnDeactivated() => owner.SpeedMultiplier = 1f;

    private void Pulse() => Spin(owner, HitboxSize, knockbackRange, damagePerTick, InvokeDataEvent);

    /// <summary>
    /// One turn of a spin: everybody on the ground within reach is named to the clients, shoved away and hurt. Returns whom it struck.
    /// </summary>
    public static List<Player> Spin(Player owner, float reach, float knockback, float damage, Action<NetworkDataWriter, IPlayerEntity?> tell)
    {
        List<Player> struck = owner.Match.Players.FindAll(target =>
            target != owner && target.IsOnGround && VectorExt.Magnitude(CommonMath.ClampY(target.Position - owner.Position, 0f)) <= reach);
        foreach (Player target in struck)
        {
            var victim = new NetworkDataWriter();
            victim.Put(target.id);
            tell(victim, null);
            target.Motion.Knock(VectorExt.Normalize(CommonMath.ClampY(target.Position - owner.Position, 0f)) * (knockback * PlayerMotion.KnockDrag));
            target.Hurt(damage, owner, owner.Position, DeathReason.Attacked);
        }

        return struck;
    }
}
