/*
 * Flies the owner along a parabola to a spot on the ground, and does the rest from the callback at
 * the end of that flight. A completed flight splashes and then waits out a recovery before ending
 * the ability, while a broken one ends it at once with no splash. OnDeactivated can come at either
 * stage, so it cancels the recovery and stops a flight still in the air.
 */
namespace Tamblor.LocalServer.Match;

/// <summary>Jumps to the aimed spot; the landing hurts and slows everybody in the splash.</summary>
public sealed class ServerMudSplat(Player owner) : MudSplatAbility(owner), IBotCastable
{
    private const string SlowId = "truffy-slow";
    private const float LandingStep = 0.1f;

    private Action? cancelRecovery;

    public Vector3? JudgeCast(BotSight sight) => sight.RivalWithin(range + HitboxSize * 0.5f) ? sight.ToRival : null;

    protected override void OnGameInitialized() => OverrideCooldown(Cooldown * MatchConfiguration.AbilityCooldownMultiplier);

    protected override NetworkDataWriter? OnActivated(NetworkDataReader payload)
    {
        Vector3 direction = ReadDirection(payload, owner.Forward);
        if (!VectorExt.IsZero(direction))
        {
            owner.Forward = direction;
        }

        Vector3 landing = CommonMath.ClampY(SpecialReach.From(owner, direction, range, LandingStep), 0f);
        // Kept in a variable because it comes off at landing, while the other two effects stay on
        // through the recovery.
        var phasing = new PlayerStateAlteringSideEffect(PlayerState.Phasing, owner, this);
        Add(new PlayerStateAlteringSideEffect(PlayerState.UsingAbility, owner, this), phasing, SpecialReach.HoldStill(owner, this));
        owner.Motion.Follow(new TrajectoryTowardsParabola(owner.Position, landing, jumpHeight), jumpDuration, landed =>
        {
            Remove(phasing);
            if (!landed)
            {
                TryDeactivate();
                return;
            }

            Splash(landing);
            cancelRecovery = owner.Motion.After(selfImmobilizeTime, TryDeactivate);
        });
        return null;
    }

    protected override void OnDeactivated()
    {
        cancelRecovery?.Invoke();
        cancelRecovery = null;
        // Being above the ground means that the ability ended before the landing.
        if (owner.Position.Y > 0f)
        {
            owner.Motion.StopFollowing();
        }
    }

    // Each victim's slow is a share of its own speed, so each has an event of its own.
    private void Splash(Vector3 landing)
    {
        // The list fixes who is hit before any slow or damage is dealt.
        foreach (Player victim in SpecialReach.VictimsAround(owner, landing, HitboxSize * 0.5f).ToList())
        {
            // Negative because it is a change of speed: a slowAmount of 0.3 on a speed of 5 gives
            // -1.5, and the event carries the same figure that Slow gets.
            float amount = -slowAmount * victim.MovementSpeed;
            var splashed = new NetworkDataWriter();
            splashed.Put(slowDuration);
            splashed.Put(amount);
            SpecialReach.Ids([victim], splashed);
            InvokeDataEvent(splashed);
            victim.Slow(SlowId, amount, slowDuration);
            victim.Hurt(damage, owner, landing, DeathReason.Attacked);
        }
    }
}
