namespace Tamblor.LocalServer.Match;

/// <summary>Hops a step along the aim and leaves a trap where Brie stood; the traps recharge one by one and grow with the stars.</summary>
public sealed class ServerBrie(Player owner) : BrieAbility(owner), IBotCastable
{
    private const string SlowId = "truffy-slow";

    // A trap may be laid again a little before the client's hop is over, so that a quick second press is not refused.
    private const float EarlyFinish = 0.1f;

    private readonly List<PlacedTrap> traps = [];
    private Action? cancelFinish;

    public override bool CanActivate =>
        base.CanActivate && owner.IsOnGround && owner.Cell is { } cell && SpecialReach.IsClear(cell)
        && !traps.Exists(trap => trap.IsAlive && trap.Cell == cell);

    // A trap is left where the bot stood, so it hops away from a rival that comes close, or from danger.
    public Vector3? JudgeCast(BotSight sight) =>
        sight.RivalWithin(3f) ? -sight.ToRival : sight.IsThreatened ? owner.Forward : null;

    protected override void OnGameInitialized()
    {
        OverrideCooldown(Cooldown * MatchConfiguration.AbilityCooldownMultiplier);
        owner.Powerups.StarLevelRose += () =>
        {
            MaxCharges = owner.StarLevel switch { <= 0 => initialTrapCount, 1 => trapCountLvl1, 2 => trapCountLvl2, _ => trapCountLvl3 };
            OnPlayerStarLevelUp();
        };
    }

    protected override NetworkDataWriter? OnActivated(NetworkDataReader payload)
    {
        base.OnActivated(payload);
        Vector3 direction = payload.ReadAim(owner);
        owner.Forward = direction;
        ArenaCell cell = owner.Cell!;
        traps.RemoveAll(trap => !trap.IsAlive);
        var trap = new PlacedTrap(owner, cell, trapPrepareDuration, trapExpiryDuration, Catch);
        traps.Add(trap);
        owner.Match.Outbox.Spawned(trap);

        Vector3 landing = SpecialReach.Towards(owner, direction, range);
        Add(new PlayerStateAlteringSideEffect(PlayerState.UsingAbility, owner, this), SpecialReach.HoldStill(owner, this));
        owner.Motion.Follow(new TrajectoryTowardsParabola(owner.Position, landing, jumpHeight), jumpDuration);
        cancelFinish = owner.Motion.After(MathF.Max(jumpDuration - EarlyFinish, GameTime.GameTick), TryDeactivate);
        ConsumeCharge();
        return direction.SampleToWriter();
    }

    protected override void OnDeactivated()
    {
        cancelFinish?.Invoke();
        cancelFinish = null;
    }

    private void Catch(PlacedTrap trap, Player victim)
    {
        int stars = trap.StarLevel;
        var caught = new NetworkDataWriter();
        caught.Put(victim.id);
        InvokeDataEvent(caught);
        float amount = stars switch { < 2 => slowAmountLvl1, 2 => slowAmountLvl2, _ => slowAmountLvl3 } * victim.MovementSpeed;
        float seconds = stars switch { < 2 => slowTimeLvl1, 2 => slowTimeLvl2, _ => slowTimeLvl3 };
        victim.Slow(SlowId, amount, seconds);
        victim.Hurt(stars switch { < 2 => damageLvl1, 2 => damageLvl2, _ => damageLvl3 }, owner, trap.Position, DeathReason.Attacked);
    }
}
