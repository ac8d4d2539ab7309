/*
 * Turns the parameters of two ability configurations into display strings, picked by animal. The
 * switch names the keys, and the local functions below it read, compare and format them. Plain
 * shows the current level alone, while Compare and Cooldown set it against the next level through
 * GetCorrectValue. Parameters are text in the invariant culture; the results are mostly written in
 * the player's culture. Passing the same configuration twice gives values with no upgrade markup.
 */
using System.Globalization;

namespace Tamblor.Client.Match;

/// <summary>The numbers in the description of a special ability, with what the next level would make of them.</summary>
public static class AbilityConfigUtility
{
    /// <summary>The value; or, if it changes, the old one struck through and the new one in green.</summary>
    public static string GetCorrectValue(float firstValue, float secondValue) => firstValue == secondValue
        ? Format(firstValue)
        : $"<s><alpha=#88>{Format(firstValue)}</s> <color=#00CD00>{Format(secondValue)}</color>";

    /// <summary>
    /// The strings come back without their keys, so their order is all that tells them apart. None
    /// gives an empty array, and an animal with no case throws.
    /// </summary>
    public static string[] GetAbilityDescriptionValues(
        Animal animal, AbilityConfigurationData currentLevelConfiguration, AbilityConfigurationData nextLvlConfiguration)
    {
        // Some values are worked out rather than read. A damagePerTick of 10 rising to 12, over 3
        // seconds at 4 ticks per second, shows 120 and 144 for Dovuv, with duration and tick rate
        // taken from the current level on both sides. Truffy's slowAmount of 0.3 shows as 30, and
        // Hamsto's rollDamage of 30 with a cooldown of 0.5 as 60.
        return animal switch
        {
            Animal.None => [],
            Animal.Dovuv =>
                [Plain("duration"), Compare("damagePerTick", damage => damage * MathF.Round(Now("duration"), 2) * Now("ticksPerSecond"))],
            Animal.Rarez or Animal.Pon or Animal.Quaker => [Compare("damage")],
            Animal.Bjorn => [Compare("shieldHealth"), Plain("duration")],
            Animal.Paw => [Plain("range"), Cooldown()],
            Animal.Fangs => [Plain("floatDuration"), Compare("damagePerTick")],
            Animal.Snoozey => [Plain("duration"), Compare("healingPerTick"), Plain("healInterval")],
            Animal.Popper => [Plain("glideDuration"), Cooldown()],
            Animal.Gruff => [Plain("duration"), Compare("damage")],
            Animal.Rey =>
            [
                Plain("range"), Compare("damage"),
                GetCorrectValue(Now("damage") * Now("lifeStealRatio"), Next("damage") * Next("lifeStealRatio")),
            ],
            Animal.Kong => [Compare("damage"), Compare("healthBuff"), Plain("duration")],
            Animal.Truffy => [Plain("range"), Format(Now("slowAmount") * 100), Plain("slowDuration"), Compare("damage")],
            Animal.Hamsto =>
                [Plain("range"), Compare("rollDamage", damage => damage / Now("rollDamageCooldown")), Text(currentLevelConfiguration, "finalDamage")],
            Animal.Brie => [Plain("initialTrapCount"), Plain("rechargeDuration"), Compare("damageLvl3")],
            Animal.Giro => [Compare("HealthRegainOnCast"), Compare("HealthRegenPerStack"), Compare("speedBonus3")],
            Animal.Pinja => [Plain("duration"), Compare("damagePerTick"), Plain("gainFrostbiteStackEvery"), Plain("frostbiteDuration")],
            Animal.Blimpy => [Plain("range"), Plain("duration"), Plain("speedBonusAmount"), Cooldown()],
            Animal.Slowy => [Cooldown()],
            Animal.Clawz =>
            [
                Plain("duration"), Compare("damagePerTick"),
                Format(Now("effectDamagePerTick") * Now("effectTicksPerSecond") * Now("effectDuration"), CultureInfo.InvariantCulture),
            ],
            Animal.Polaris => [Compare("shieldHealth"), Plain("duration"), Plain("freezeDuration")],
            Animal.Volter => [Compare("damage"), Plain("zapDuration")],
            Animal.Lullaby => [Compare("sleepAuraSize")],
            Animal.Zappy => [Compare("damage"), Compare("range"), Compare("initialChargeCount")],
            Animal.Hitz => [Compare("damageAmount"), Compare("amountOfChainHits")],
            Animal.Chunkey or Animal.Vivi or Animal.Iggy or Animal.Konnie => [Plain("range"), Compare("damage")],
            _ => throw new ArgumentOutOfRangeException(nameof(animal), animal, null),
        };

        // Parsing is invariant because the data writes 0.5 with a point, which a culture with
        // decimal commas would misread. Text that is not a number throws.
        float Now(string key) => float.Parse(Text(currentLevelConfiguration, key), CultureInfo.InvariantCulture);

        float Next(string key) => float.Parse(Text(nextLvlConfiguration, key), CultureInfo.InvariantCulture);

        string Plain(string key) => Format(Now(key));

        // The key must exist in both configurations. The optional function is applied to each side
        // before the comparison, so the derived values are what is compared.
        string Compare(string key, Func<float, float>? of = null) =>
            of is null ? GetCorrectValue(Now(key), Next(key)) : GetCorrectValue(of(Now(key)), of(Next(key)));

        // Cooldown is a field of the configuration itself, so it needs no entry in the parameters.
        string Cooldown() => GetCorrectValue(currentLevelConfiguration.cooldown, nextLvlConfiguration.cooldown);
    }

    /// <summary>
    /// Missing parameters, a missing key and a null value all end in the same exception, so a wrong
    /// key fails instead of showing a blank.
    /// </summary>
    private static string Text(AbilityConfigurationData configuration, string key) =>
        configuration.parameters?.GetValueOrDefault(key) ?? throw new KeyNotFoundException($"The ability has no parameter {key}");

    /// <summary>
    /// At most two decimals and no trailing zeros: 2.456 gives 2.46 and 3 gives 3, with the
    /// culture's own decimal sign.
    /// </summary>
    private static string Format(float value, CultureInfo? culture = null) => value.ToString("0.##", culture ?? CultureInfo.CurrentCulture);
}
