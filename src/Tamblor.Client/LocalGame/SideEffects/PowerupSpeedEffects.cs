/*
 * Holds the two effects behind the speed powerup, one for the speed and one for the trail, on a
 * base that keeps the level context and the entity. Each has a tier that can be set before it is
 * applied or changed while it is on. A change made while on replaces the old tier's share at once;
 * otherwise it is only remembered for the next Apply.
 */
namespace Tamblor.Client.LocalGame;

/// <summary>A side effect on one entity of a level.</summary>
public abstract class InEntityContextEffect(ICoreContext context, Entity entity) : ISideEffect
{
    protected ICoreContext Context { get; } = context;

    protected Entity Entity { get; } = entity;

    public void Apply() => OnApply();

    public void Undo() => OnUndo();

    protected abstract void OnApply();

    protected abstract void OnUndo();
}

/// <summary>Makes its entity faster, by one of three amounts; the amount can change while it is on.</summary>
public sealed class PowerupSpeedEffect(ICoreContext context, Entity target) : InEntityContextEffect(context, target)
{
    /// <summary>
    /// Indexed by tier, so a tier must be 0 to 2.
    /// </summary>
    private static readonly float[] speedMultipliers = [0.15f, 0.3f, 0.6f];

    private bool isOn;
    /// <summary>
    /// Starts at 0, so a first UpdateTier(0) returns early with the lowest amount already chosen.
    /// </summary>
    private int tier;

#pragma warning disable CS0169 // Kept for the powerup's rarity; the amount follows the tier alone.
    private Rarity rarity;
#pragma warning restore CS0169

    public void UpdateTier(int newTier)
    {
        if (newTier == tier)
        {
            return;
        }

        if (isOn)
        {
            // The old share is taken off before tier changes, as tier is the only record of it.
            // From tier 1 to 2, 0.3 goes and 0.6 comes; what others added stays.
            Multipliers -= speedMultipliers[tier];
            tier = newTier;
            Multipliers += speedMultipliers[tier];
        }
        else
        {
            tier = newTier;
        }
    }

    protected override void OnApply()
    {
        // Adds without checking isOn, so each Apply needs its Undo before the next one.
        Multipliers += speedMultipliers[tier];
        isOn = true;
    }

    protected override void OnUndo()
    {
        Multipliers -= speedMultipliers[tier];
        isOn = false;
    }

    /// <summary>
    /// Returned by reference, so += and -= write into the entity's own SpeedData.
    /// </summary>
    private ref float Multipliers => ref Context.GetDataUnsafe<SpeedData>(Entity).AdditionalMultipliers;
}

/// <summary>The trail of a fast entity, brighter for each of three tiers.</summary>
public sealed class PowerupSpeedTrailEffect(ICoreContext context, Entity target) : InEntityContextEffect(context, target)
{
    /// <summary>
    /// One effect for each tier, in the same order as the speed amounts.
    /// </summary>
    private static readonly string[] effectIds = ["powerup-speed-tier0", "powerup-speed-tier1", "powerup-speed-tier2"];

    private readonly IVfxSpawnHandle spawnHandle = context.Effects;
    private VfxObject vfxObject;
    private int tier;
    private bool isOn;

    public void UpdateTier(int newTier)
    {
        if (newTier == tier)
        {
            return;
        }

        if (!isOn)
        {
            tier = newTier;
            return;
        }

        // The old trail goes back before Spawn overwrites its handle, or it could no longer be
        // returned.
        vfxObject.Return(spawnHandle);
        tier = newTier;
        Spawn();
    }

    protected override void OnApply()
    {
        isOn = true;
        Spawn();
    }

    protected override void OnUndo()
    {
        isOn = false;
        vfxObject.Return(spawnHandle);
    }

    private void Spawn()
    {
        var body = Context.TransformOf(Entity);
        vfxObject = VfxObject.Spawn(spawnHandle, effectIds[tier], body.Position).FollowPosition(body).FollowRotation(body).FollowScale(body);
    }
}
