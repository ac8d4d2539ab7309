namespace Tamblor.LocalServer.Match;

/// <summary>Leaps ahead over whatever is in between, onto the farthest ground within reach.</summary>
public sealed class ServerPounce(Player owner) : PounceAbility(owner), IBotCastable
{
    private const float ExtraSeconds = 0.2f;
    private const float ShortestWorthLeaping = 2f;

    // Onto a rival a little way off, or away along the bot's way when a blast is coming.
    public Vector3? JudgeCast(BotSight sight) =>
        sight.IsThreatened ? owner.Forward
        : sight.RivalWithin(range) && VectorExt.Magnitude(sight.ToRival) > ShortestWorthLeaping ? sight.ToRival
        : null;

    protected override void OnGameInitialized() => OverrideCooldown(Cooldown * MatchConfiguration.AbilityCooldownMultiplier);

    protected override NetworkDataWriter? OnActivated(NetworkDataReader payload)
    {
        Vector3 direction = payload.ReadAim(owner);
        owner.Forward = direction;
        Vector3 landing = CommonMath.ClampY(SpecialReach.From(owner, direction, range), 0f);
        Add(
            SpecialReach.HoldStill(owner, this),
            new PlayerStateAlteringSideEffect(PlayerState.UsingAbility, owner, this),
            new PlayerStateAlteringSideEffect(PlayerState.Phasing, owner, this));
        owner.Motion.Follow(
            new TrajectoryTowardsParabola(owner.Position, landing, jumpHeight), range / speed + ExtraSeconds, _ => TryDeactivate());
        return direction.SampleToWriter();
    }

    protected override void OnDeactivated()
    {
    }
}
