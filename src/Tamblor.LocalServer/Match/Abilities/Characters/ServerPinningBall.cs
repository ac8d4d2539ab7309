/*
 * Rolls the owner forward after a warm-up and runs Carry every tick to pick up victims and drag
 * them along. The pinned dictionary ties the stages together: Carry fills it, moves and hurts
 * those in it, and OnDeactivated frees them with a last blow. A wall, the timer or an outside
 * deactivation can end the roll, and OnDeactivated undoes whichever stage had been reached.
 */
namespace Tamblor.LocalServer.Match;

/// <summary>
/// Winds up and rolls straight on, scooping up whoever it meets and carrying them, hurt a little all the way and more at the end.
/// A wall stops the roll.
/// </summary>
public sealed class ServerPinningBall(Player owner) : PinningBallAbility(owner), IBotCastable
{
    private const byte HitEntity = 0;
    private const byte WallHit = 1;

    /// <summary>
    /// Where each victim rides relative to the owner, and the hold on it. The hold is given no
    /// duration, so it has to be invalidated when the roll ends.
    /// </summary>
    private readonly Dictionary<Player, (Vector3 Offset, PlayerStateModifier Hold)> pinned = [];
    private readonly List<Action> pending = [];
    private DynamicAction? carry;
    /// <summary>
    /// One clock for all victims, in game time, so somebody picked up shortly before it is due
    /// takes roll damage sooner than a full cooldown after the pickup.
    /// </summary>
    private float nextRollDamageAt;

    // The roll ends on the client's own tick, so that both stop it after the same step.
    public override bool ExplicitDeactivation => true;

    public Vector3? JudgeCast(BotSight sight) => sight.RivalWithin(Range) ? sight.ToRival : null;

    protected override void OnGameInitialized() => OverrideCooldown(Cooldown * MatchConfiguration.AbilityCooldownMultiplier);

    protected override NetworkDataWriter? OnActivated(NetworkDataReader payload)
    {
        Vector3 direction = payload.ReadAim(owner);
        owner.Forward = direction;
        Add(
            new PlayerStateAlteringSideEffect(PlayerState.UsingAbility | PlayerState.Phasing | PlayerState.Transiting, owner, this),
            SpecialReach.HoldStill(owner, this));
        pending.Add(owner.Motion.After(warmupTime, () =>
        {
            owner.Motion.StartRolling(direction, moveSpeed, OnWall);
            carry = DynamicAction.DoEvery(Carry, GameTime.GameTick);
        }));
        // Counted from the activation, not from the start of the roll, so the warm-up uses up part
        // of it.
        pending.Add(owner.Motion.After(DeactivationTime, TryDeactivate));
        return null;
    }

    protected override void OnDeactivated()
    {
        owner.Motion.StopRolling();
        carry?.Invalidate();
        // Without this, an ability ended during the warm-up would still start rolling later.
        pending.ForEach(cancel => cancel());
        pending.Clear();
        foreach ((Player victim, (_, PlayerStateModifier hold)) in pinned)
        {
            hold.Invalidate();
            victim.Hurt(finalDamage, owner, owner.Position, DeathReason.Attacked);
        }

        pinned.Clear();
    }

    private void OnWall(Vector3 contact)
    {
        var wall = new NetworkDataWriter();
        wall.Put(WallHit);
        InvokeDataEvent(wall);
        TryDeactivate();
    }

    private void Carry()
    {
        // Leaving out those already pinned makes the initial damage fall once per roll. The list
        // is complete before the loop below adds to pinned.
        List<Player> picked = [.. SpecialReach.VictimsAround(owner, owner.Position, HitboxSize * 0.5f).Where(victim => !pinned.ContainsKey(victim))];
        foreach (Player victim in picked)
        {
            // Only the flat direction counts, and the distance becomes the owner's scale: a victim
            // 3 to the side and 4 ahead rides at 0.6 and 0.8 when the scale is 1.
            Vector3 offset = VectorExt.Normalize(CommonMath.ClampY(victim.Position - owner.Position, 0f)) * owner.LogicalScale;
            pinned[victim] = (offset, victim.AddPlayerStateModifier(PlayerState.Immobilized, new EntityInterruptionSource(owner)));
            victim.Hurt(initialDamage, owner, owner.Position, DeathReason.Attacked);
        }

        if (picked.Count > 0)
        {
            var hit = new NetworkDataWriter();
            hit.Put(HitEntity);
            InvokeDataEvent(SpecialReach.Ids(picked, hit));
        }

        bool hurts = GameTime.time >= nextRollDamageAt;
        nextRollDamageAt = hurts ? GameTime.time + rollDamageCooldown : nextRollDamageAt;
        foreach ((Player victim, (Vector3 offset, _)) in pinned)
        {
            if (victim.IsAlive)
            {
                victim.Position = CommonMath.ClampY(owner.Position + offset, 0f);
                // Those picked up in this very tick have just taken the initial damage.
                if (hurts && !picked.Contains(victim))
                {
                    victim.Hurt(rollDamage, owner, owner.Position, DeathReason.Attacked);
                }
            }
        }
    }
}
