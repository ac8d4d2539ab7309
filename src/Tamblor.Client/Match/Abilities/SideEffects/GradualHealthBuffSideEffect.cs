/*
 * Repeats a heal effect and its sound at a fixed interval while counting up to a total, then asks
 * the player to remove it. SetHealthToRefill, which the constructor also runs, splits the total
 * into whole steps; Apply starts the repeating action, and each RefillHealth call adds one step.
 * Undo stops the action and zeroes both counts, so a new total must be set before the next Apply.
 */
namespace Tamblor.Client.Match;

/// <summary>Shows health coming back in equal steps. The health itself is the server's to send.</summary>
public sealed class GradualHealthBuffSideEffect : ISideEffect
{
    private readonly CommonPlayerEntity player;
    private readonly int healTickCount;
    private readonly float tickTime;
    private int healthToRefill;
    private int healthFilled;

    // What the equal steps leave over; the bar never shows it.
    private int remainingHealthToAdd;
    private DynamicAction? refill;

    public GradualHealthBuffSideEffect(CommonPlayerEntity player, ushort healthToRefill, int healTickCount, float tickTime)
    {
        this.player = player;
        this.healTickCount = healTickCount;
        this.tickTime = tickTime;
        SetHealthToRefill(healthToRefill);
    }

    private int PerTick => healTickCount == 0 ? 0 : healthToRefill / healTickCount;

    public void SetHealthToRefill(ushort value)
    {
        // Integer division rounds down: 100 over 3 ticks gives 33 a tick, a total of 99, and 1
        // left over. With no ticks, the whole value is left over and nothing is divided by zero.
        int perTick = healTickCount == 0 ? 0 : value / healTickCount;
        healthToRefill = perTick * healTickCount;
        remainingHealthToAdd = value - healthToRefill;
    }

    public void Apply()
    {
        refill = DynamicAction.DoEvery(RefillHealth, tickTime);
        player.spawnedUI?.ToggleRefillableHealth(true);
        Audio.Play("blimpy-heal");
    }

    public void Undo()
    {
        refill?.Invalidate();
        healthToRefill = healthFilled = 0;
        player.spawnedUI?.ToggleRefillableHealth(false);
    }

    private void RefillHealth()
    {
        Log.Debug($"HEALTH FILLED: {healthFilled} and HEALTHTOREFILL: {healthToRefill}");
        // The check comes before the step, so removal takes one call more: with three steps, the
        // fourth call removes the effect.
        if (healthFilled >= healthToRefill)
        {
            player.Remove(this);
            return;
        }

        healthFilled += PerTick;
        VfxObject.Spawn(player.vfxHandle, CommonPlayerEntity.HealEffect, player.NextPosition, timeoutSeconds: 1.5f);
        Audio.Play("ability-nappy-regen");
    }
}
