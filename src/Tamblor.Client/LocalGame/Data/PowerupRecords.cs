/*
 * Holds the per-entity state of power-ups, star levels and buffs, mostly as plain values, with the
 * star level worked out from the star count on each read.
 */
using Tamblor.Client.LocalGame;
using Buff = Tamblor.Client.LocalGame.Buff;

namespace Tamblor.Components.LocalGame.Common.Components.Data;

public readonly record struct SpeedPowerupData(float SpeedMultiplier, Rarity Rarity) : IEntityComponentData;

public struct StarPowerupData : IEntityComponentData;

public record struct StarLevelData(int PreviousLevel, int CollectedStars) : IEntityComponentData
{
    public const int StarsPerLevel = 10;
    public const int MaxLevel = 3;

    /// <summary>
    /// Integer division drops the remainder: 25 stars give level 2, and 47 give 4, which is capped
    /// to 3.
    /// </summary>
    public readonly int StarLevel => Math.Min(CollectedStars / StarsPerLevel, MaxLevel);
}

public struct ProximityInteractionData(float triggerRadius, float interactionDelay) : IEntityComponentData
{
    public readonly float TriggerRadius = triggerRadius;
    /// <summary>
    /// A delay of zero or less makes the entity interactive from the start.
    /// </summary>
    public bool Interactive = interactionDelay <= 0;
    public float InteractionDelay = interactionDelay;
}

public struct PowerupVisualsData(string visualsTemplate) : IEntityComponentData
{
    public readonly string VisualsTemplate = visualsTemplate;
    public VfxObject vfx;
    public Tween spawnTween;
    public Tween bobTween;
}

/// <summary>Only a player who has this grows with its star level.</summary>
public record struct ScaleTweenData(Tween tween) : IEntityComponentData;

/// <summary>
/// Copies share one dictionary and one manager; a default value, unlike new BuffData(), leaves both
/// null.
/// </summary>
public readonly struct BuffData() : IEntityComponentData
{
    public readonly Dictionary<object, Buff> Buffs = [];
    public readonly SideEffectManager SideEffectManager = new();
}
