using System.Reflection;
using System.Runtime.CompilerServices;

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

/// <summary>The library's ability definitions, registered once per process as the library loads.</summary>
internal static class AbilityRegistry
{
    private static readonly Dictionary<Type, AbilityDefinitionAttribute> abilityDefinitions = [];
    private static readonly Dictionary<Type, AbilityType> abilityIds = [];

    public static IReadOnlyDictionary<Type, AbilityType> Definitions => abilityIds;

    /// <summary>The type of the definition that the class derives from directly; a class with any other base is a missing key.</summary>
    public static AbilityType TypeOf(Type abilityClass) => abilityIds[abilityClass.BaseType!];

    /// <summary>A second call finds every id already there and throws on the first definition.</summary>
    public static void Register()
    {
        foreach (Type type in typeof(Ability).Assembly.GetTypes())
        {
            if (type.GetCustomAttribute<AbilityDefinitionAttribute>() is not { } definition)
            {
                continue;
            }

            if (abilityDefinitions.Values.Any(known => known.ability == definition.ability))
            {
                throw new InvalidOperationException(
                    $"Ability id [{definition.ability}] is already defined by another ability, please fix this");
            }

            abilityDefinitions[type] = definition;
            abilityIds[type] = definition.ability;
        }
    }

    // The game, the stand-in server and the tests all build abilities; each process registers them once, before any is built.
#pragma warning disable CA2255
    [ModuleInitializer]
    internal static void RegisterAtLoad() => Register();
#pragma warning restore CA2255
}
