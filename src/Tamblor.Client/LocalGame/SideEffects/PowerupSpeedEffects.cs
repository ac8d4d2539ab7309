namespace Tamblor.Client.LocalGame;

/// <summary>An effect on an entity that comes in three strengths, and can change its strength while it is on.</summary>
public abstract class TieredEffect : ISideEffect
{
    public const int TopTier = 2;

    private bool isOn;
    private int tier;

    public void Apply()
    {
        isOn = true;
        OnApply(tier);
    }

    public void Undo()
    {
        isOn = false;
        OnUndo(tier);
    }

    public void UpdateTier(int newTier)
    {
        if (isOn && newTier != tier)
        {
            OnUndo(tier);
            OnApply(newTier);
        }

        tier = newTier;
    }

    protected abstract void OnApply(int tier);

    protected abstract void OnUndo(int tier);
}

public sealed class PowerupSpeedEffect(ICoreContext context, Entity target) : TieredEffect
{
    private static readonly float[] speedMultipliers = [0.15f, 0.3f, 0.6f];

    protected override void OnApply(int tier) => context.GetDataUnsafe<SpeedData>(target).AdditionalMultipliers += speedMultipliers[tier];

    protected override void OnUndo(int tier) => context.GetDataUnsafe<SpeedData>(target).AdditionalMultipliers -= speedMultipliers[tier];
}

public sealed class PowerupSpeedTrailEffect(ICoreContext context, Entity target) : TieredEffect
{
    private static readonly string[] effectIds = ["powerup-speed-tier0", "powerup-speed-tier1", "powerup-speed-tier2"];

    private VfxObject vfxObject;

    protected override void OnApply(int tier)
    {
        var body = context.TransformOf(target);
        vfxObject = VfxObject.Spawn(context.Effects, effectIds[tier], body.Position)
            .FollowPosition(body).FollowRotation(body).FollowScale(body);
    }

    protected override void OnUndo(int tier) => vfxObject.Return(context.Effects);
}
