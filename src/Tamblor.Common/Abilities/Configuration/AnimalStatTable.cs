/*
 * Answers stat lookups from tables that InitializeStats replaces. Until that call the dictionary
 * is empty, so a lookup by character throws. The plain getters pick one of a character's arrays
 * and let GetStatValue apply level and star quality, while the normalized ones run a getter over
 * the whole table to place one character between its extremes.
 */
namespace Tamblor.Common.Utility;

/// <summary>Every character's stats, scaled by star quality. Levels and star qualities count from 1.</summary>
public static class AnimalStatTable
{
    private static Dictionary<Animal, AnimalStats> table = [];
    private static float[] starQualityPercent = [];

    public static byte maxLevel { get; private set; }

    public static byte maxSq => (byte)starQualityPercent.Length;

    /// <summary>The percent added at the first star quality.</summary>
    public static float lowestSqPercent { get; private set; }

    /// <summary>The percent added at the highest star quality.</summary>
    public static float highestSqPercent { get; private set; }

    public static void InitializeStats(
        IReadOnlyDictionary<Animal, AnimalStats> data, byte maxLvl, IReadOnlyList<float> starQualityStatPercentModifier)
    {
        // Checked before any field is assigned, so an empty list leaves the earlier tables in
        // place; the reads of the first and last percent below need at least one element.
        ArgumentOutOfRangeException.ThrowIfZero(starQualityStatPercentModifier.Count);
        // Copies the dictionary but not the AnimalStats in it, so a later change to their arrays
        // shows in the lookups.
        table = new Dictionary<Animal, AnimalStats>(data);
        maxLevel = maxLvl;
        starQualityPercent = [.. starQualityStatPercentModifier.Take((byte)starQualityStatPercentModifier.Count)];
        lowestSqPercent = starQualityStatPercentModifier[0];
        highestSqPercent = starQualityStatPercentModifier[^1];
    }

    public static ushort GetMaxHealth(Animal animal, int level, int starQuality) => GetStatValue(table[animal].health, level, starQuality);

    public static ushort GetMeleeDamage(Animal animal, int level, int starQuality) =>
        GetStatValue(table[animal].meleeDamage, level, starQuality);

    public static ushort GetBombDamage(Animal animal, int level, int starQuality) =>
        GetStatValue(table[animal].bombDamage, level, starQuality);

    public static float GetSpeed(Animal animal) => table[animal].baseSpeed;

    public static float GetNormalizedMaxHealth(Animal animal, int level, int starQuality) =>
        Normalized(GetMaxHealth, animal, level, starQuality);

    public static float GetNormalizedMeleeDamage(Animal animal, int level, int starQuality) =>
        Normalized(GetMeleeDamage, animal, level, starQuality);

    public static float GetNormalizedBombDamage(Animal animal, int level, int starQuality) =>
        Normalized(GetBombDamage, animal, level, starQuality);

    public static float GetNormalizedSpeed(Animal animal) =>
        CommonMath.InverseLerp(GetSpeed(animal), table.Keys.Min(GetSpeed), table.Keys.Max(GetSpeed));

    /// <summary>
    /// Adds the star percentage with its fraction cut off: 1050 at 5 percent gains 52, giving 1102.
    /// A level or star quality of 0, or one past its array, throws.
    /// </summary>
    private static ushort GetStatValue(ushort[] byLevel, int level, int starQuality)
    {
        ushort value = byLevel[level - 1];
        return (ushort)(value + (int)(starQualityPercent[starQuality - 1] / 100f * value));
    }

    /// <summary>0 for the weakest character as it starts, 1 for the strongest fully upgraded.</summary>
    private static float Normalized(Func<Animal, int, int, ushort> stat, Animal animal, int level, int starQuality)
    {
        // The scale runs from the lowest value at level 1 and star 1 to the highest at maxLevel
        // and maxSq, so each character's array must reach maxLevel. Between 1000 and 3000, a stat
        // of 1500 gives 0.25.
        int lowest = table.Keys.Min(other => stat(other, 1, 1));
        int highest = table.Keys.Max(other => stat(other, maxLevel, maxSq));

        // Characters that are all alike show an empty bar rather than one of no number.
        return highest == lowest ? 0f : (float)(stat(animal, level, starQuality) - lowest) / (highest - lowest);
    }
}
