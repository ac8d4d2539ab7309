using Newtonsoft.Json;

namespace Tamblor.Client.Match;

/// <summary>What the servers have told us of each ability, by character level and star quality. A new one becomes current.</summary>
public sealed class AbilityConfigurationState
{
    private static AbilityConfigurationState? current;

    private Dictionary<AbilityType, AbilityConfigurationData[][]> configurationState = EmptyMap();

    public AbilityConfigurationState() => Current = this;

    public static AbilityConfigurationState Current
    {
        get => current ??= new AbilityConfigurationState();
        set => current = value;
    }

    /// <summary>Reads whole tables, keyed by ability name, for a game that has no server to ask.</summary>
    public static void InitializeFromJson(string json) => _ = new AbilityConfigurationState
    {
        configurationState = JsonConvert.DeserializeObject<Dictionary<AbilityType, AbilityConfigurationData[][]>>(json) ?? [],
    };

    public AbilityConfigurationData GetAbilityConfigurations(AbilityType ability, byte animalLevel, byte animalStarQuality) =>
        TableOf(ability)[animalLevel - 1][animalStarQuality - 1];

    /// <summary>With no current state, this one becomes current, with empty tables, before it stores the cell.</summary>
    public void Update(AbilityType ability, byte level, byte starQuality, AbilityConfigurationData data)
    {
        if (current is null)
        {
            (current, configurationState) = (this, EmptyMap());
        }

        TableOf(ability)[level - 1][starQuality - 1] = data;
    }

    private static Dictionary<AbilityType, AbilityConfigurationData[][]> EmptyMap() =>
        Enum.GetValues<AbilityType>().ToDictionary(type => type, _ => EmptyTable());

    private static AbilityConfigurationData[][] EmptyTable() =>
        [.. Enumerable.Range(0, AbilityTable.Levels).Select(_ => new AbilityConfigurationData[AbilityTable.StarQualities])];

    private AbilityConfigurationData[][] TableOf(AbilityType ability) =>
        configurationState.GetValueOrDefault(ability)
            ?? throw new KeyNotFoundException($"Unable to find configuration for ability [{ability}]");
}
