/*
 * Fixes the aim on activation and schedules Blow for when the casting time has passed. Blow
 * measures the free line, gathers whoever stands in it, reports, shoves and hurts each of them,
 * and then ends the ability. The first value of each data event tells the two kinds apart: false
 * comes before a victim's id, true before whether anybody was hit. An early end cancels the
 * pending shot.
 */
namespace Tamblor.LocalServer.Match;

/// <summary>
/// Aims for a moment, then blows a gust along the line to the first wall: whoever stands in it is hurt and blown back. The clients learn
/// of each hit and of the end; a shot that hits nobody costs only half the cooldown.
/// </summary>
public sealed class ServerBambooBlower(Player owner) : BambooBlowerAbility(owner), IBotCastable
{
    private Vector3 direction;
    private Action? cancelShot;

    public Vector3? JudgeCast(BotSight sight) => sight.RivalWithin(range) && IsInLine(sight.ToRival) ? sight.ToRival : null;

    protected override void OnGameInitialized() => OverrideCooldown(Cooldown * MatchConfiguration.AbilityCooldownMultiplier);

    protected override NetworkDataWriter? OnActivated(NetworkDataReader payload)
    {
        direction = payload.ReadAim(owner);
        owner.Forward = direction;
        Add(SpecialReach.HoldStill(owner, this), new PlayerStateAlteringSideEffect(PlayerState.UsingAbility, owner, this));
        cancelShot = owner.Motion.After(castingTime, Blow);
        return null;
    }

    protected override void OnDeactivated()
    {
        cancelShot?.Invoke();
        cancelShot = null;
    }

    /// <summary>
    /// A bot shoots roughly along the X or Z axis only: an offset of 0.3 by 5 passes, one of 2 by 2
    /// does not.
    /// </summary>
    private static bool IsInLine(Vector3 way) => MathF.Abs(way.X) < 0.5f || MathF.Abs(way.Z) < 0.5f;

    private void Blow()
    {
        Vector3 start = CommonMath.ClampY(owner.Position, 0f);
        Vector3 end = CommonMath.ClampY(SpecialReach.Towards(owner, direction, range), 0f);
        float length = VectorExt.Magnitude(end - start);
        // Splits each target's flat offset into a part along the aim, which has length one, and a
        // part to the side. With a line of 4 and a HitboxSize of 0.5, a player 4.3 ahead and 0.4
        // aside is struck, while one 0.6 aside is missed.
        List<Player> struck = owner.Match.Players.FindAll(target =>
        {
            Vector3 offset = CommonMath.ClampY(target.Position - start, 0f);
            float along = Vector3.Dot(offset, direction);
            return target != owner && target.IsOnGround && along >= 0f && along <= length + HitboxSize
                && VectorExt.Magnitude(offset - direction * along) <= HitboxSize;
        });
        foreach (Player victim in struck)
        {
            var hit = new NetworkDataWriter();
            hit.Put(false);
            hit.Put(victim.id);
            InvokeDataEvent(hit);
            victim.Motion.Knock(direction * (knockbackRange * PlayerMotion.KnockDrag));
            victim.Hurt(damage, owner, start, DeathReason.Attacked);
        }

        var over = new NetworkDataWriter();
        over.Put(true);
        over.Put(struck.Count > 0);
        InvokeDataEvent(over);
        // The shot has already fired, so the deactivation below must find nothing left to cancel.
        cancelShot = null;
        TryDeactivate();
        if (struck.Count == 0)
        {
            RemainingCooldown = Cooldown / 2f;
        }
    }
}
