namespace Tamblor.Client.Match;

/// <summary>Shows health coming back in equal steps. The health itself is the server's to send.</summary>
public sealed class GradualHealthBuffSideEffect(CommonPlayerEntity player, ushort healthToRefill, int healTickCount, float tickTime)
    : ISideEffect
{
    private int total = healthToRefill;
    private int filled;
    private DynamicAction? refill;

    private int PerTick => healTickCount == 0 ? 0 : total / healTickCount;

    public void SetHealthToRefill(ushort value) => total = value;

    public void Apply()
    {
        refill = DynamicAction.DoEvery(RefillHealth, tickTime);
        player.spawnedUI?.ToggleRefillableHealth(true);
        Audio.Play("blimpy-heal");
    }

    public void Undo()
    {
        refill?.Invalidate();
        total = filled = 0;
        player.spawnedUI?.ToggleRefillableHealth(false);
    }

    private void RefillHealth()
    {
        Log.Debug($"HEALTH FILLED: {filled} and HEALTHTOREFILL: {PerTick * healTickCount}");
        if (filled >= PerTick * healTickCount)
        {
            player.Remove(this);
            return;
        }

        filled += PerTick;
        VfxObject.Spawn(player.vfxHandle, CommonPlayerEntity.HealEffect, player.NextPosition, timeoutSeconds: 1.5f);
        Audio.Play("ability-nappy-regen");
    }
}
