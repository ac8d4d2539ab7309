/*
 * Plain records that the component tables store by entity id; they hold values only, and systems
 * act on them.
 */
namespace Tamblor.Components.LocalGame.QYCore.Components.Data;

public struct PersonalNameData(string name) : IEntityComponentData
{
    public string Name = name;
}

/// <summary>How much room an entity takes, and what it collides with.</summary>
public struct PhysicalEntityData(float logicalScale, float physicalScale) : IEntityComponentData
{
    public float LogicalScale = logicalScale;
    public float PhysicalScale = physicalScale;
    public bool IgnoreAirCollision;
    public bool lockCell;
}

/// <summary>
/// It has no setters, so a new spawn place means storing a new record.
/// </summary>
public readonly struct SpawnLocationData(Vector3 pos, Quaternion rot) : IEntityComponentData
{
    public Vector3 SpawnPosition { get; } = pos;

    public Quaternion SpawnRotation { get; } = rot;
}
