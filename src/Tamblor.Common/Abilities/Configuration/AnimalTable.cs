namespace Tamblor.Common.Abilities;

/// <summary>A character's row in <c>animals.json</c>, with its stats at level 1 and its speed in cells a second.</summary>
public sealed record AnimalDefinition(
    Rarity rarity, AnimalArchetypes archetype, AbilityType special, float speed, ushort health, ushort meleeDamage, ushort bombDamage);

/// <summary>The characters, from <c>animals.json</c>.</summary>
public static class AnimalTable
{
    private static readonly string[] speedTexts = ["speed-slowest", "speed-slow", "speed-normal", "speed-fast", "speed-fastest"];
    private static readonly Lazy<Sheet> sheet = new(() => Tables.Read<Sheet>("animals"));

    public static IReadOnlyDictionary<Animal, AnimalDefinition> All => sheet.Value.animals;

    /// <summary>The percentage that each star quality adds to a stat. The progression table carries the same list.</summary>
    public static IReadOnlyList<float> StarQualityPercents => sheet.Value.starQualityPercents;

    /// <summary>Every character's stats over all levels, as the lobby sends them.</summary>
    public static Dictionary<Animal, AnimalStats> BuildStats() => All.ToDictionary(
        row => row.Key,
        row => new AnimalStats
        {
            baseSpeed = row.Value.speed,
            health = ByLevel(row.Value.health),
            meleeDamage = ByLevel(row.Value.meleeDamage),
            bombDamage = ByLevel(row.Value.bombDamage),
        });

    /// <summary>Every character, playable, as the lobby lists them.</summary>
    public static AnimalCatalog BuildCatalog()
    {
        float slowest = All.Values.Min(animal => animal.speed);
        float fastest = All.Values.Max(animal => animal.speed);
        return new AnimalCatalog(All.ToDictionary(row => row.Key, row => Entry(row.Value)));

        AnimalCatalogEntry Entry(AnimalDefinition animal)
        {
            int pace = (int)MathF.Round(CommonMath.InverseLerp(animal.speed, slowest, fastest) * (speedTexts.Length - 1));
            return new AnimalCatalogEntry(AnimalStatus.Enabled, animal.rarity, animal.archetype, animal.special, speedTexts[pace]);
        }
    }

    /// <summary>Fills <see cref="AnimalStatTable"/> from this table, for a program that has no lobby to send it.</summary>
    public static void InstallStats() => AnimalStatTable.InitializeStats(BuildStats(), AbilityTable.Levels, StarQualityPercents);

    private static ushort[] ByLevel(ushort first) =>
        [.. Enumerable.Range(0, AbilityTable.Levels).Select(step => (ushort)(first + first * step * sheet.Value.percentPerLevel / 100))];

    private sealed record Sheet(int percentPerLevel, float[] starQualityPercents, Dictionary<Animal, AnimalDefinition> animals);
}
