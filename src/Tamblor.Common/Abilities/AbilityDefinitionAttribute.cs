namespace Tamblor.Common.Game.Abilities;

/// <summary>Marks the shared definition class of an ability. The client's and the server's classes derive from it.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class AbilityDefinitionAttribute(AbilityType ability) : Attribute
{
    public readonly AbilityType ability = ability;
}

/// <summary>Declared for the ability vocabulary; no rule of the library reads it.</summary>
public enum AbilityCancellationSource
{
    Self = 0,
    Ability = 1,
    Reset = 2,
}

/// <summary>Named stats of an ability; a stat that is not there is 0.</summary>
public sealed class AbilityData
{
    public Dictionary<string, float> stats = [];

    public float GetValue(string stat) => stats.GetValueOrDefault(stat);
}
