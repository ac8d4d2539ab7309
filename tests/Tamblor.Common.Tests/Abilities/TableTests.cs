/*
 * Checks the ability and character tables as whole sets of data: abilities through their JSON
 * text, characters through the stats installed for them. Those stats are static state on
 * AnimalStatTable, so a test that asks for health or damage first fills it, with
 * AnimalTable.InstallStats or AnimalStatTable.InitializeStats. The last test calls InitializeStats
 * several times, and each set of assertions reads the table left by the call just before it.
 */
using Newtonsoft.Json;

namespace Tamblor.Common.Tests;

public sealed class TableTests
{
    [Fact]
    public void Every_ability_has_records_that_parse_and_improve_with_level()
    {
        var table = JsonConvert.DeserializeObject<Dictionary<AbilityType, AbilityConfigurationData[][]>>(AbilityTable.ToJson())!;
        Assert.Equal(AbilityConfiguration.GetCount(), table.Count);
        foreach ((AbilityType ability, AbilityConfigurationData[][] levels) in table)
        {
            AbilityConfigurationData first = levels[0][0];
            // Indexes start at zero, so this is level 11 with star quality 5. Against the first
            // record, a shorter cooldown or a parameter changed in either direction counts as
            // improvement.
            AbilityConfigurationData last = levels[10][4];
            Assert.True(last.cooldown < first.cooldown || !last.parameters!.SequenceEqual(first.parameters!), $"{ability} never improves");
            foreach (AbilityConfigurationData record in levels.SelectMany(stars => stars))
            {
                Assert.True(record.cooldown > 0f);
                // The resolved value is dropped; the check is that resolving does not throw for
                // any parameter.
                Assert.All(record.parameters!, entry => AbilityConfiguration.GetResolvedParameterValue(ability, entry.Key, entry.Value));
            }
        }
    }

    [Fact]
    public void Every_character_has_its_own_special_and_falls_to_two_blasts()
    {
        AnimalTable.InstallStats();
        Animal[] animals = [.. Enum.GetValues<Animal>().Where(animal => animal != Animal.None)];
        Assert.Distinct(animals.Select(animal => AnimalTable.All[animal].special));
        Assert.All(animals, animal => Assert.Contains(AnimalTable.All[animal].special, AbilityTable.All));

        // Even at level 11 and star quality 5, health may not exceed twice the weakest level 1
        // blast.
        int weakestBlast = animals.Min(animal => AnimalStatTable.GetBombDamage(animal, 1, 1));
        Assert.All(animals, animal => Assert.InRange(AnimalStatTable.GetMaxHealth(animal, 11, 5), 1, 2 * weakestBlast));
    }

    [Fact]
    public void Stats_cross_the_wire_and_scale_with_star_quality()
    {
        var writer = new NetworkDataWriter();
        writer.Put(new AnimalStats { baseSpeed = 2f, meleeDamage = [1], health = [1000, 1500] });
        // Little-endian: 2f, then lists with a one-byte count and two-byte entries. E803 is 1000,
        // DC05 is 1500, and the lone 00 is a list left unset.
        Assert.Equal("00000040" + "010100" + "00" + "02E803DC05", Convert.ToHexString(writer.Written));

        AnimalStats stats = new NetworkDataReader(writer).Get<AnimalStats>();
        AnimalStatTable.InitializeStats(new Dictionary<Animal, AnimalStats> { [Animal.Paw] = stats }, 2, [0f, 10f]);
        // Level 2 gives 1500, and star quality 2 adds 10 percent: 1650.
        Assert.Equal(1650, AnimalStatTable.GetMaxHealth(Animal.Paw, 2, 2));
        Assert.Equal((0f, 10f), (AnimalStatTable.lowestSqPercent, AnimalStatTable.highestSqPercent));
        // The bar runs from 1000 to 1650, so 1500 stands 500 of 650 along it.
        Assert.Equal(500f / 650f, AnimalStatTable.GetNormalizedMaxHealth(Animal.Paw, 2, 1));

        // A character that weakens with its level falls below the start of the bar.
        AnimalStatTable.InitializeStats(
            new Dictionary<Animal, AnimalStats> { [Animal.Paw] = stats, [Animal.Kong] = new() { health = [1000, 900] } }, 2, [0f, 10f]);
        Assert.Equal(-100f / 650f, AnimalStatTable.GetNormalizedMaxHealth(Animal.Kong, 2, 1));

        // The number of star qualities is a byte: the table keeps only as many percents as that counts.
        AnimalStatTable.InitializeStats(
            new Dictionary<Animal, AnimalStats> { [Animal.Paw] = stats }, 2, [.. Enumerable.Range(0, 257).Select(i => (float)i)]);
        // 257 wraps to 1 in a byte, yet the highest percent is still the last one given, 256. Star
        // quality 2 then has no entry to read.
        Assert.Equal((1, 0f, 256f), (AnimalStatTable.maxSq, AnimalStatTable.lowestSqPercent, AnimalStatTable.highestSqPercent));
        Assert.Throws<IndexOutOfRangeException>(() => AnimalStatTable.GetMaxHealth(Animal.Paw, 1, 2));
    }
}
