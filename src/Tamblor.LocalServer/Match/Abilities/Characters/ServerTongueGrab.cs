/*
 * Moves a tongue tip outward every tick until Shoot finds a victim, a wall or the full range, then
 * hands over to Catch or Miss. Each stage replaces the timed action in step with the next one, so
 * the field holds whatever is running and OnDeactivated has one thing to stop. Catch pulls either
 * the victim or the owner, depending on their star levels, and Miss only waits for the tongue to
 * come back. The cooldown chosen on the way is applied when the ability ends.
 */
namespace Tamblor.LocalServer.Match;

/// <summary>
/// Shoots the tongue along the aim. The first enemy that it touches is hurt and pulled in front of Iggy, unless it has grown bigger,
/// in which case Iggy is pulled to it instead. A wall stops the tongue, and a miss costs only half of the cooldown.
/// </summary>
public sealed class ServerTongueGrab(Player owner) : TongueGrabAbility(owner), IBotCastable
{
    private const byte PullTarget = 0;
    private const byte PullSelf = 1;
    private const byte SetCooldown = 2;
    private const float Stickiness = 0.1f;
    private const float PullHeight = 1f;

    private DynamicAction? step;
    private Vector3 start;
    private Vector3 tip;
    private Vector3 target;
    private float elapsed;
    /// <summary>
    /// Time for the tongue to reach full range; it also sets the pace of both pulls.
    /// </summary>
    private float shotSeconds;
    private float cooldownAfterUse;

    public Vector3? JudgeCast(BotSight sight) => sight.RivalWithin(Range) ? sight.ToRival : null;

    protected override void OnGameInitialized() => OverrideCooldown(Cooldown * MatchConfiguration.AbilityCooldownMultiplier);

    protected override NetworkDataWriter? OnActivated(NetworkDataReader payload)
    {
        Vector3 direction = payload.ReadAim(owner);
        owner.Forward = direction;
        start = tip = CommonMath.ClampY(owner.Position, 0f);
        target = start + direction * Range;
        shotSeconds = 2 * Range / tongueSpeed;
        elapsed = 0f;
        // The full cooldown stands if the ability is cut short before a catch or a miss.
        cooldownAfterUse = Cooldown;
        Add(new PlayerStateAlteringSideEffect(PlayerState.UsingAbility, owner, this), SpecialReach.HoldStill(owner, this));
        step = DynamicAction.DoEvery(Shoot, GameTime.GameTick);
        return null;
    }

    protected override void OnDeactivated()
    {
        step?.Invalidate();
        RemainingCooldown = cooldownAfterUse;
    }

    private void Shoot()
    {
        elapsed += GameTime.GameTick;
        float a = CommonMath.Clamp01(elapsed / shotSeconds);
        Vector3 next = CommonMath.Lerp(start, target, a);
        // Outside the arena or in a solid cell the shot is over, and the tip stays at the last
        // open spot, where a victim can still be caught below.
        if (owner.Match.Arena.CellAt(next) is not { } cell || cell.IsFlagged(MapObject.Flags.Collideable))
        {
            a = 1f;
        }
        else
        {
            tip = next;
        }

        // Tested before the end of the shot, so a touch on the last tick counts as a catch.
        if (SpecialReach.VictimsAround(owner, tip, HitboxSize * 0.5f).FirstOrDefault() is { } caught)
        {
            Catch(caught);
        }
        else if (a >= 1f)
        {
            Miss();
        }
    }

    private void Miss()
    {
        step?.Invalidate();
        TellCooldown(Cooldown * 0.5f);
        // The way back takes time as well: a tip 5 away at a pullSpeed of 20 holds the owner for
        // another 0.5 seconds.
        float retract = 2 * CommonMath.LinearDistance(tip, owner.Position) / pullSpeed;
        step = DynamicAction.Do(TryDeactivate, retract);
    }

    private void Catch(Player caught)
    {
        step?.Invalidate();
        caught.Hurt(damage, owner, tip, DeathReason.Attacked);
        TellCooldown(Cooldown);
        var news = new NetworkDataWriter();
        // Only a strictly higher level turns the pull round; at equal levels the victim is the one
        // that moves.
        if (caught.StarLevel > owner.StarLevel)
        {
            news.Put(PullSelf);
            news.Put(caught.id);
            InvokeDataEvent(news);
            step = DynamicAction.Do(() => PullOwnerTo(caught), Stickiness);
            return;
        }

        Vector3 landing = CommonMath.ClampY(SpecialReach.Towards(owner, owner.Forward, 1f), 0f);
        // A victim 4 from the landing at a pullSpeed of 20, with shotSeconds at 0.6, flies 0.2 +
        // 0.3 = 0.5 seconds. The client gets this figure before the pull starts.
        float seconds = CommonMath.LinearDistance(caught.Position, landing) / pullSpeed + shotSeconds * 0.5f;
        news.Put(PullTarget);
        news.Put(caught.id);
        news.PutFlatVector(landing);
        news.Put(seconds);
        InvokeDataEvent(news);
        step = DynamicAction.Do(
            () =>
            {
                if (caught.IsAlive)
                {
                    Trajectory.SetTrajectory(caught, new TrajectoryTowardsParabola(caught.Position, landing, PullHeight), seconds);
                }

                // Set even when the victim has died in the meantime, since nothing else here would
                // end the ability.
                step = DynamicAction.Do(TryDeactivate, seconds);
            },
            Stickiness);
    }

    // Iggy closes a share of what is left each tick and stops at anything solid.
    private void PullOwnerTo(Player caught)
    {
        // Fixed when the pull starts, so the owner goes to where the victim was and does not
        // follow it.
        Vector3 goal = CommonMath.ClampY(caught.Position, 0f);
        float pulled = 0f;
        step = DynamicAction.DoEvery(
            () =>
            {
                pulled += GameTime.GameTick;
                float a = CommonMath.Clamp01(pulled / shotSeconds);
                Vector3 from = owner.Position;
                // The share grows while the rest shrinks: with a tick of 0.1 and shotSeconds of
                // 0.5, the shares are 0.2, 0.4, 0.6, 0.8 and 1, leaving 0.8, 0.48, 0.19, 0.04 and
                // 0 of the way.
                Vector3 to = from + (goal - from) * a;
                (_, bool blocked) = PhysicsWorld<ArenaCell>.SimulatePhysics(
                    PlayerState.Phasing | PlayerState.Transiting, static cell => cell.ContainsIndestructibleBlocker(), owner.LogicalScale,
                    VectorExt.Normalize(to - from), from, to);
                // A blocked step is dropped whole, so the owner stays where the last free step
                // left it.
                if (!blocked)
                {
                    owner.Position = to;
                }

                if (blocked || a >= 1f)
                {
                    TryDeactivate();
                }
            },
            GameTime.GameTick);
    }

    private void TellCooldown(float seconds)
    {
        var cooldown = new NetworkDataWriter();
        cooldown.Put(SetCooldown);
        cooldown.Put(seconds);
        InvokeDataEvent(cooldown);
        // Kept for OnDeactivated, so that the cooldown applied is the one the client was told.
        cooldownAfterUse = seconds;
    }
}
