namespace Tamblor.Common.Data;

/// <summary>The role that a character plays in a fight.</summary>
public enum AnimalArchetypes
{
    Balanced = 0,
    Damager = 1,
    Tank = 2,
}
