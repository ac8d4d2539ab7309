/*
 * A throw is a repeating tick that OnActivated starts and OnDeactivated stops. Fly moves the
 * weapon along one leg at a time: out from start to the fixed end, then back to wherever the owner
 * now stands. TurnBack begins the return by moving start to the weapon and setting elapsed to
 * zero. The hit flag ends the wall checks and also decides how much cooldown the throw costs.
 */
namespace Tamblor.LocalServer.Match;

/// <summary>Throws the weapon out and back; the first wall or body that it meets turns it round, and a body takes the damage.</summary>
public sealed class ServerBoomerang(Player owner) : BoomerangAbility(owner), IBotCastable
{
    private const float ThrowLength = 5f;

    private readonly HashSet<Player> struck = [];
    private DynamicAction? flight;
    private Vector3 start;
    private Vector3 end;
    private Vector3 weapon;
    private float elapsed;
    private bool returning;
    private bool hit;

    public Vector3? JudgeCast(BotSight sight) => sight.RivalWithin(ThrowLength) ? sight.ToRival : null;

    protected override void OnGameInitialized() => OverrideCooldown(Cooldown * MatchConfiguration.AbilityCooldownMultiplier);

    protected override NetworkDataWriter? OnActivated(NetworkDataReader payload)
    {
        Vector3 direction = payload.ReadAim(owner);
        start = weapon = CommonMath.ClampY(owner.Position, 0f);
        end = start + direction * ThrowLength;
        (elapsed, returning, hit) = (0f, false, false);
        struck.Clear();
        flight = DynamicAction.DoEvery(Fly, GameTime.GameTick);
        return null;
    }

    protected override void OnDeactivated()
    {
        flight?.Invalidate();
        // A wall sets hit just as a body does, so half a cooldown is left only after a throw that
        // met neither.
        if (!hit)
        {
            RemainingCooldown = Cooldown * 0.5f;
        }
    }

    private void Fly()
    {
        float leg = duration * 0.5f;
        elapsed += GameTime.GameTick;
        float t = CommonMath.Clamp01(elapsed / leg);
        Vector3 previous = weapon;
        weapon = CommonMath.Lerp(start, returning ? CommonMath.ClampY(owner.Position, 0f) : end, t);
        // This tests the cell that the weapon was in before the step. Without the check on hit, a
        // weapon still inside a wall would restart its return on tick after tick.
        if (!hit && owner.Match.Arena.CellAt(previous) is { } cell && cell.IsFlagged(MapObject.Flags.Collideable))
        {
            TurnBack(weapon, struckSomething: true);
            return;
        }

        // Add returns false for a player already in the set, so a throw hurts a victim once, not
        // again on the way back.
        foreach (Player victim in SpecialReach.VictimsAround(owner, weapon, HitboxSize * 0.5f).Where(struck.Add).ToList())
        {
            var id = new NetworkDataWriter();
            id.Put(victim.id);
            InvokeDataEvent(id);
            victim.Hurt(damage, owner, weapon, DeathReason.Attacked);
            if (!returning)
            {
                TurnBack(weapon, struckSomething: true);
            }

            hit = true;
        }

        if (t >= 1f)
        {
            if (returning)
            {
                TryDeactivate();
            }
            else
            {
                TurnBack(weapon, struckSomething: false);
            }
        }
    }

    private void TurnBack(Vector3 from, bool struckSomething)
    {
        hit |= struckSomething;
        (start, returning, elapsed) = (from, true, 0f);
    }
}
