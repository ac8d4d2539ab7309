using Tamblor.Client.LocalGame;

namespace Tamblor.Components.LocalGame.Common.Components.Data;

/// <summary>The next position gathers this tick's proposals; the previous one is what physics last accepted.</summary>
public record struct Translation(Vector3 NextPosition, Vector3 PreviousPosition) : IEntityComponentData;

public record struct RotationData(Vector3 Fwd) : IEntityComponentData;

public struct KinematicData : IEntityComponentData
{
    /// <summary>The velocity that hits have added. It dies away by itself.</summary>
    public Vector3 Force;
    public Vector3 Velocity;
    public float Drag;

    /// <summary>While set, physics accepts any position.</summary>
    public bool IsKinematicThisFrame;
}

public struct SpeedData(float speed, float totalMultiplier, float flatModifiers, float additionalMultipliers) : IEntityComponentData
{
    public float TotalMultiplier = totalMultiplier;
    public float FlatModifiers = flatModifiers;
    public float AdditionalMultipliers = additionalMultipliers;
    public readonly float speedBase = speed;

    public readonly float Speed => TotalMultiplier * (FlatModifiers + speedBase + AdditionalMultipliers * speedBase);
}

/// <summary>The cell that lists the entity, as it was when the entity entered it.</summary>
public record struct Grid2DCellTrackingData(Cell Cell, int EntityListIndex, bool IsStatic) : IEntityComponentData;

/// <summary>A collidable entity fills its cell and stops a blast; a map block also throws off whoever lands on it.</summary>
public readonly record struct CellFlagData(bool IsCollidable, bool IsMapBlock) : IEntityComponentData;

public record struct MapInteractionData(float interactionTimer) : IEntityComponentData;

public record struct OrvekTransform(Transform Transform) : IEntityComponentData;

public record struct FootStepData(Vector3 lastFootStepPos) : IEntityComponentData;

public readonly record struct ShadowData(float Size) : IEntityComponentData;

/// <summary>The map for the map system to load.</summary>
public readonly record struct MapInitializationData(Map Map) : IEntityComponentData;

public record struct MapObjectComponentData(MapObject mapObject, MapTheme theme) : IEntityComponentData
{
    public VfxObject vfxObject;
}

public struct CameraFacingData : IEntityComponentData;

public struct InvisibilityData : IEntityComponentData;
