/*
 * Adds its two effects through Buff when applied and removes the same two instances afterwards,
 * because the manager matches effects by reference.
 */
namespace Tamblor.Common.Game.Effects;

/// <summary>What Giro gains from grazing: regeneration and speed.</summary>
public sealed class GiroGrazeBuff(SideEffectManager sideEffectManager, ISideEffect healthRegen, ISideEffect speedBonus)
    : Buff(sideEffectManager), IStackableBuff
{
    private readonly ISideEffect healthRegen = healthRegen;
    private readonly ISideEffect speedBonus = speedBonus;

    public int MaxStacks { get; set; } = 5;

    public int Stacks { get; set; }

    protected override void OnApplied(IPlayerEntity player)
    {
        Add(healthRegen);
        Add(speedBonus);
    }

    protected override void OnRemoved(IPlayerEntity player)
    {
        // An effect already removed on its own makes this return false and changes nothing.
        Remove(healthRegen);
        Remove(speedBonus);
    }
}
