namespace Tamblor.Common.DataTypes;

/// <summary>A character's availability in the catalog.</summary>
public enum AnimalStatus
{
    Hidden = 0,
    Enabled = 1,
    Locked = 2,
}
