using System.Reflection;

namespace Tamblor.Common.Game.Abilities;

/// <summary>Marks the shared definition class of an ability. The client's and the server's classes derive from it.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class AbilityDefinitionAttribute(AbilityType ability) : Attribute
{
    public AbilityType ability { get; } = ability;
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

/// <summary>The library's ability definitions, found by their attribute on first use.</summary>
internal static class AbilityRegistry
{
    private static readonly Lazy<Dictionary<Type, AbilityType>> definitions = new(Scan);

    public static IReadOnlyDictionary<Type, AbilityType> Definitions => definitions.Value;

    /// <summary>The type of the definition that the class derives from directly; a class with any other base is a missing key.</summary>
    public static AbilityType TypeOf(Type abilityClass) => definitions.Value[abilityClass.BaseType!];

    private static Dictionary<Type, AbilityType> Scan()
    {
        Dictionary<Type, AbilityType> found = [];
        foreach (Type type in typeof(Ability).Assembly.GetTypes())
        {
            if (type.GetCustomAttribute<AbilityDefinitionAttribute>() is not { } definition)
            {
                continue;
            }

            if (found.ContainsValue(definition.ability))
            {
                throw new InvalidOperationException(
                    $"Ability id [{definition.ability}] is already defined by another ability, please fix this");
            }

            found[type] = definition.ability;
        }

        return found;
    }
}
