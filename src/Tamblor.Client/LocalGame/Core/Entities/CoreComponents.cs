namespace Tamblor.Components.LocalGame.QYCore.Components.Data;

public record struct PersonalNameData(string Name) : IEntityComponentData;

/// <summary>How much room an entity takes, and what it collides with.</summary>
public struct PhysicalEntityData(float logicalScale, float physicalScale) : IEntityComponentData
{
    public float LogicalScale = logicalScale;
    public float PhysicalScale = physicalScale;
    public bool IgnoreAirCollision;
    public bool lockCell;
}

public readonly record struct SpawnLocationData(Vector3 SpawnPosition, Quaternion SpawnRotation) : IEntityComponentData;
