namespace Tamblor.LocalServer.Match;

/// <summary>
/// A leap high and fast, which a second press in the air turns into a hang and a slam on whoever is near. A leap that lands without a
/// slam costs only half the cooldown. Rarez and Volter leap alike; what a slam does besides hurting is each one's own.
/// </summary>
public sealed class LeapAndSlam(Player owner, Ability ability)
{
    private const float HangSeconds = 0.44f;
    private const float LowestRecast = 1f;

    private LeapNumbers numbers;
    private Action<List<Player>>? slammed;
    private bool canDunk;
    private bool boosted;
    private Action? cancelNext;

    /// <summary>Whether a press now slams.</summary>
    public bool CanSlam => ability.State == AbilityState.Active && canDunk && owner.Position.Y > LowestRecast;

    public bool IsLeaping => canDunk;

    /// <summary>Takes off. <paramref name="onSlam"/> hears whom the slam is about to hurt.</summary>
    public void Leap(in LeapNumbers leap, Action<List<Player>>? onSlam = null)
    {
        (numbers, canDunk, slammed) = (leap, true, onSlam);
        Boost(true);
        ability.Add(new PlayerStateAlteringSideEffect(PlayerState.UsingAbility, owner, ability));
        owner.Motion.Follow(new TrajectoryUpAndDown(0f, numbers.Height), numbers.Seconds, landed =>
        {
            if (landed && canDunk)
            {
                ability.TryDeactivate();
            }
        });
    }

    public void Slam()
    {
        canDunk = false;
        ability.Add(new PlayerStateAlteringSideEffect(PlayerState.Phasing, owner, ability), SpecialReach.HoldStill(owner, ability));
        owner.Motion.StopFollowing();
        cancelNext = owner.Motion.After(HangSeconds, Fall);
    }

    /// <summary>What the ability's end undoes.</summary>
    public void End()
    {
        cancelNext?.Invoke();
        cancelNext = null;
        Boost(false);
        if (canDunk)
        {
            ability.RemainingCooldown = ability.Cooldown * 0.5f;
        }

        canDunk = false;
    }

    private void Fall()
    {
        float height = owner.Position.Y;
        ability.ClearSideEffects();
        ability.Add(new PlayerStateAlteringSideEffect(PlayerState.UsingAbility, owner, ability), SpecialReach.HoldStill(owner, ability));
        owner.Motion.Follow(new TrajectoryFallDown(height), height / numbers.SlamSpeed, landed =>
        {
            if (!landed)
            {
                ability.TryDeactivate();
                return;
            }

            List<Player> struck = [.. SpecialReach.VictimsAround(owner, owner.Position, numbers.Reach)];
            slammed?.Invoke(struck);
            struck.ForEach(victim => victim.Hurt(numbers.Damage, owner, owner.Position, DeathReason.Attacked));
            cancelNext = owner.Motion.After(numbers.Recovery, ability.TryDeactivate);
        });
    }

    private void Boost(bool on)
    {
        if (boosted != on)
        {
            boosted = on;
            owner.SpeedDelta += on ? numbers.SpeedBonus : -numbers.SpeedBonus;
        }
    }
}

/// <summary>How high and long a leap goes, how fast its slam falls, and what the slam reaches and does.</summary>
public readonly record struct LeapNumbers(float Height, float Seconds, float SlamSpeed, float Recovery, float SpeedBonus, float Reach, float Damage);
