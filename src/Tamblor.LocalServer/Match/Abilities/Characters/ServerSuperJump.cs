namespace Tamblor.LocalServer.Match;

/// <summary>Leaps high and fast; a second press in the air hangs a moment and slams down on whoever is near. No slam, half the cooldown.</summary>
public sealed class ServerSuperJump(Player owner) : SuperJumpAbility(owner), IBotCastable
{
    private const float HangSeconds = 0.44f;
    private const float LowestRecast = 1f;

    private bool canDunk;
    private bool boosted;
    private Action? cancelNext;

    public override bool CanActivate => base.CanActivate || (State == AbilityState.Active && canDunk && owner.Position.Y > LowestRecast);

    // Leaps at a rival nearby, and slams once it is over them.
    public Vector3? JudgeCast(BotSight sight) =>
        sight.RivalWithin(State == AbilityState.Active ? HitboxSize : HitboxSize + 2f) || (State != AbilityState.Active && sight.IsThreatened)
            ? owner.Forward
            : null;

    protected override void OnGameInitialized() => OverrideCooldown(Cooldown * MatchConfiguration.AbilityCooldownMultiplier);

    protected override NetworkDataWriter? OnActivated(NetworkDataReader payload)
    {
        canDunk = true;
        Boost(true);
        Add(new PlayerStateAlteringSideEffect(PlayerState.UsingAbility, owner, this));
        owner.Motion.Follow(new TrajectoryUpAndDown(0f, jumpHeight), jumpDuration, landed =>
        {
            if (landed && canDunk)
            {
                TryDeactivate();
            }
        });
        return null;
    }

    protected override NetworkDataWriter? OnReactivated(NetworkDataReader payload)
    {
        canDunk = false;
        Add(new PlayerStateAlteringSideEffect(PlayerState.Phasing, owner, this), SpecialReach.HoldStill(owner, this));
        owner.Motion.StopFollowing();
        cancelNext = owner.Motion.After(HangSeconds, Fall);
        return null;
    }

    protected override void OnDeactivated()
    {
        cancelNext?.Invoke();
        cancelNext = null;
        Boost(false);
        if (canDunk)
        {
            RemainingCooldown = Cooldown * 0.5f;
        }

        canDunk = false;
    }

    private void Fall()
    {
        float height = owner.Position.Y;
        ClearSideEffects();
        Add(new PlayerStateAlteringSideEffect(PlayerState.UsingAbility, owner, this), SpecialReach.HoldStill(owner, this));
        owner.Motion.Follow(new TrajectoryFallDown(height), height / slamSpeed, landed =>
        {
            if (!landed)
            {
                TryDeactivate();
                return;
            }

            foreach (Player victim in SpecialReach.VictimsAround(owner, owner.Position, HitboxSize).ToList())
            {
                victim.Hurt(damage, owner, owner.Position, DeathReason.Attacked);
            }

            cancelNext = owner.Motion.After(jumpSelfImmobilizeTime, TryDeactivate);
        });
    }

    private void Boost(bool on)
    {
        if (boosted != on)
        {
            boosted = on;
            owner.SpeedDelta += on ? speedBonus : -speedBonus;
        }
    }
}
