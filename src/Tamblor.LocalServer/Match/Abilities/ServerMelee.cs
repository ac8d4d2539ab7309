namespace Tamblor.LocalServer.Match;

/// <summary>The first activation starts a charge and the second swings: it stuns and bats bombs, and once charged it also hurts.</summary>
public sealed class ServerMelee(Player owner) : MeleeAbility(owner)
{
    private const float WindUpSeconds = 0.06f;

    // The client recovers after 0.38 s. Being done a little sooner here keeps its next step and its next swing from being refused.
    private const float RecoverySeconds = 0.28f;

    private const float HurtingPower = 1f;
    private const float KnockSpeed = 12f;
    private const float KnockSpeedPerPower = 4f;

    private float chargingSince;

    public bool IsCharging { get; private set; }

    /// <summary>What a swing would be worth now, from 0 to <see cref="MeleeAbility.maxPower"/>.</summary>
    public float Power =>
        maxPower * CommonMath.Clamp01((GameTime.time - chargingSince) / (maxChannelTime - channelReductionPerLevel * owner.StarLevel));

    public override bool CanActivate => IsCharging ? owner.CanMove : base.CanActivate;

    protected override void OnGameInitialized()
    {
    }

    protected override NetworkDataWriter? OnActivated(NetworkDataReader payload)
    {
        IsCharging = true;
        chargingSince = GameTime.time;
        owner.SpeedMultiplier = movementSpeedMultiplier;
        Add(new PlayerStateAlteringSideEffect(PlayerState.UsingAbility | PlayerState.Charging, owner, this));
        return null;
    }

    protected override NetworkDataWriter? OnReactivated(NetworkDataReader payload)
    {
        IsCharging = false;
        (Vector3 aim, float power) = (payload.GetFlatVector(), Power);
        Add(
            new PlayerStateAlteringSideEffect(PlayerState.Immobilized, owner, this),
            new DelayedActionSideEffect(DynamicAction.Do(() => Strike(aim, power), WindUpSeconds)),
            new DelayedActionSideEffect(DynamicAction.Do(TryDeactivate, RecoverySeconds)));
        return null;
    }

    protected override void OnDeactivated()
    {
        IsCharging = false;
        owner.SpeedMultiplier = 1f;
    }

    private void Strike(Vector3 aim, float power)
    {
        foreach (Player target in owner.Match.Players)
        {
            if (target != owner && target.IsOnGround && PushOn(target, aim) is { } push)
            {
                Hit(target, push, power);
            }
        }

        foreach (Bomb bomb in owner.Match.Bombs)
        {
            if (bomb.IsResting && PushOn(bomb, aim) is { } push)
            {
                bomb.Push(owner, Arena.NearestCardinal(push), (int)(power * MatchConfiguration.Bomb.HitPowerMultiplier) + 1);
            }
        }
    }

    /// <summary>The way that the swing sends a target; null when it is behind the player or out of reach.</summary>
    private Vector3? PushOn(Entity target, Vector3 aim)
    {
        // A bomb underfoot goes where the player aims, even when its centre lies a little behind.
        if (target is Bomb && target.Cell == owner.Cell)
        {
            return aim;
        }

        Vector3 offset = CommonMath.ClampY(target.Position - owner.Position, 0f);
        return VectorExt.Magnitude(offset) <= HitboxSize && Vector3.Dot(aim, offset) >= 0f
            ? VectorExt.Normalize(aim + VectorExt.Normalize(offset))
            : null;
    }

    private void Hit(Player target, Vector3 push, float power)
    {
        target.Stun(owner, MatchConfiguration.StunDuration * MatchConfiguration.StunDurationMultiplier);
        if (power > HurtingPower)
        {
            target.Motion.Knock(push * ((KnockSpeed + KnockSpeedPerPower * power) * KnockbackMultiplier));
            owner.Match.Outbox.Knocked(target, power);
            target.Hurt(damage * power, owner, owner.Position, DeathReason.Attacked);
        }
    }
}
