/*
 * OnActivated only schedules the meal, and a deactivation before CastingTime is up cancels it
 * without any benefit. Consume records the time of the meal, and the speed, the healing and the
 * expiry are worked out from those records. The stacks do not run out singly: ClearStacks ends
 * them together, on expiry or death. They outlive the ability, since OnDeactivated touches only
 * the pending meal.
 */
namespace Tamblor.LocalServer.Match;

/// <summary>
/// Eats the bush that Giro stands in: each bush heals a little at once, and adds a stack of speed and healing over time that lasts
/// while more bushes follow. Only here is it known whether there is a bush.
/// </summary>
public sealed class ServerGiro(Player owner) : GiroAbility(owner), IBotCastable
{
    /// <summary>
    /// The list may grow past MaxStacks; Stacks caps the count where strength is worked out.
    /// </summary>
    private readonly List<float> stackTimes = [];
    private DynamicAction? regen;
    private DynamicAction? expiry;
    private Action? cancelMeal;
    private float speedBonus;

    public override bool CanActivate => base.CanActivate && owner.IsOnGround && owner.Cell is { HasBush: true };

    private int Stacks => Math.Min(stackTimes.Count, MaxStacks);

    private float MaxDuration => (MaxStacks - 1) * ExtensionDuration + BaseDuration;

    public Vector3? JudgeCast(BotSight sight) => !sight.IsThreatened && (sight.IsHurt(0.9f) || !sight.RivalWithin(4f)) ? owner.Forward : null;

    protected override void OnGameInitialized()
    {
        OverrideCooldown(Cooldown * MatchConfiguration.AbilityCooldownMultiplier);
        owner.OnDied += _ => ClearStacks();
    }

    protected override NetworkDataWriter? OnActivated(NetworkDataReader payload)
    {
        Add(SpecialReach.HoldStill(owner, this));
        cancelMeal = owner.Motion.After(CastingTime, Consume);
        return null;
    }

    protected override void OnDeactivated()
    {
        cancelMeal?.Invoke();
        cancelMeal = null;
    }

    private void Consume()
    {
        // The timer has just fired, so its cancel action is dropped before TryDeactivate leads to
        // OnDeactivated.
        cancelMeal = null;
        stackTimes.Add(GameTime.time);
        owner.Heal(HealthRegainOnCast);
        // One stack reads the first entry, and stacks beyond the end of the array keep its last
        // one.
        SetSpeed(SpeedBonuses.Length == 0 ? 0 : SpeedBonuses[Math.Clamp(Stacks - 1, 0, SpeedBonuses.Length - 1)]);
        // A running tick is kept, so another meal does not delay the next heal.
        regen ??= DynamicAction.DoEvery(Regenerate, 1f / RegenTicksPerSecond);
        expiry?.Invalidate();
        expiry = DynamicAction.Do(ClearStacks, RemainingTime());
        TryDeactivate();
    }

    private float RemainingTime()
    {
        // Time counts from the first meal: with a base of 5 and an extension of 2, meals at 0 and
        // 3 give 7 in total, so 4 remain.
        float total = BaseDuration + (stackTimes.Count - 1) * ExtensionDuration;
        return Math.Clamp(total + stackTimes[0] - GameTime.time, 0, MaxDuration);
    }

    private void Regenerate() => owner.Heal((int)(BaseRegen + HealthRegenPerStack * Stacks));

    private void SetSpeed(float bonus)
    {
        // Only the change is added, which leaves other speed effects alone: going from 0.5 to 0.8
        // adds 0.3.
        owner.SpeedDelta += bonus - speedBonus;
        speedBonus = bonus;
    }

    private void ClearStacks()
    {
        stackTimes.Clear();
        SetSpeed(0);
        regen?.Invalidate();
        expiry?.Invalidate();
        (regen, expiry) = (null, null);
    }
}
