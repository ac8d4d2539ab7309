namespace Tamblor.Common.DataTypes;

/// <summary>The role that a character plays in a fight.</summary>
public enum AnimalArchetypes
{
    Balanced = 0,
    Damager = 1,
    Tank = 2,
}
