namespace Tamblor.LocalServer.Match;

/// <summary>
/// Leaps high and fast; pressed again in the air, it hangs for a moment and slams down, hurting everybody in the circle and telling the
/// clients whom to show shaken. A leap that ends without a slam costs only half the cooldown.
/// </summary>
public sealed class ServerHighVoltage(Player owner) : HighVoltageAbility(owner), IBotCastable
{
    private const float HangSeconds = 0.44f;
    private const float LowestRecast = 1f;

    private bool canDunk;
    private bool boosted;
    private Action? cancelNext;

    public override bool CanActivate => base.CanActivate || (State == AbilityState.Active && canDunk && owner.Position.Y > LowestRecast);

    // Up when a rival is near, and down when the bot is over it.
    public Vector3? JudgeCast(BotSight sight) => canDunk
        ? sight.RivalWithin(HitboxSize) ? sight.ToRival : null
        : sight.RivalWithin(BotSight.ComfortDistance) ? sight.ToRival : null;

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

            List<Player> struck = [.. SpecialReach.VictimsAround(owner, owner.Position, HitboxSize)];
            var zapped = new NetworkDataWriter();
            zapped.Put((ushort)struck.Count);
            struck.ForEach(victim => zapped.Put(victim.id));
            InvokeDataEvent(zapped);
            struck.ForEach(victim => victim.Hurt(damage, owner, owner.Position, DeathReason.Attacked));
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
