/*
 * Reads the aim, starts a hop on the spot and leaves the blow to Slam, which runs when the hop
 * ends. Slam picks its victims from a flat circle centred Range ahead of the owner, tells the
 * clients their ids, and then hurts them. The ability stays active through a recovery after that,
 * and OnDeactivated cancels whatever is left of it.
 */
namespace Tamblor.LocalServer.Match;

/// <summary>Hops on the spot and, on landing, hurts and knocks up everybody on the circle just ahead.</summary>
public sealed class ServerBonk(Player owner) : BonkAbility(owner), IBotCastable
{
    private Vector3 hitDir;
    private Action? cancelRecovery;

    public Vector3? JudgeCast(BotSight sight)
    {
        Vector3 toRival = sight.ToRival;
        // The second test refuses rivals who stand too close as well as too far: with a Range of 2
        // and a HitboxSize of 1, it passes from 1 to 3 units away.
        return sight.RivalWithin(Range + HitboxSize) && VectorExt.Magnitude(toRival - VectorExt.Normalize(toRival) * Range) <= HitboxSize
            ? toRival
            : null;
    }

    protected override void OnGameInitialized() => OverrideCooldown(Cooldown * MatchConfiguration.AbilityCooldownMultiplier);

    protected override NetworkDataWriter? OnActivated(NetworkDataReader payload)
    {
        var aim = new Vector3(payload.GetFloat(), 0f, payload.GetFloat());
        // An aim of almost no length has no direction to normalize; zero puts the circle on the
        // owner instead.
        hitDir = VectorExt.Magnitude(aim) <= 0.00001f ? Vector3.Zero : VectorExt.Normalize(aim);
        Add(
            SpecialReach.HoldStill(owner, this),
            new PlayerStateAlteringSideEffect(PlayerState.Phasing, owner, this),
            new PlayerStateAlteringSideEffect(PlayerState.UsingAbility, owner, this));
        float height = owner.Position.Y;
        owner.Motion.Follow(new TrajectoryUpAndDown(height, height + jumpHeight), castingTime, Slam);
        return null;
    }

    protected override void OnDeactivated()
    {
        cancelRecovery?.Invoke();
        cancelRecovery = null;
    }

    private void Slam(bool landed)
    {
        // A hop that was cut short, or an ability that has ended meanwhile, strikes nobody.
        if (!landed || State != AbilityState.Active)
        {
            TryDeactivate();
            return;
        }

        Vector3 centre = CommonMath.ClampY(owner.Position, 0f) + hitDir * Range;
        List<Player> struck = owner.Match.Players.FindAll(target =>
            target != owner && target.IsOnGround && VectorExt.Magnitude(CommonMath.ClampY(target.Position - centre, 0f)) <= HitboxSize);
        // Goes out even when nobody was struck, as a count of zero with no ids.
        var knocked = new NetworkDataWriter();
        knocked.Put((byte)struck.Count);
        struck.ForEach(target => knocked.Put(target.id));
        InvokeDataEvent(knocked);
        foreach (Player target in struck)
        {
            target.Hurt(damage, owner, centre, DeathReason.Attacked);
        }

        cancelRecovery = owner.Motion.After(immobilizeTime, TryDeactivate);
    }
}
