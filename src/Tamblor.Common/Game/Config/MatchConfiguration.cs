/*
 * Keeps the match settings as public static fields, shared by the whole process, whose initial
 * values are the defaults until a GameVars table overrides them. ApplyGameVarAttributes walks the
 * types of this assembly by reflection, the nested groups below included, takes the key from the
 * attribute on a field and looks it up in the table. A hit passes through ConvertValue, which
 * turns the double into the field's own type, and is written at once. Code that copied a setting
 * before that call keeps the old number, so the table has to be applied first. A new setting needs
 * no registration beyond a public static field with the attribute.
 */
using System.Globalization;
using System.Reflection;

namespace Tamblor.Common.Game.Config;

/// <summary>
/// The tunable numbers of a match; times are seconds of game time. The game server overrides them by key, and an override lasts until
/// a later match names the key again.
/// </summary>
public static class MatchConfiguration
{
    /// <summary>
    /// Overrides arrive as doubles and are rounded to fit an int field, so 2.5 becomes 2 and 3.5
    /// becomes 4.
    /// </summary>
    [GameVar("global.minStarsDrop")] public static int MinStarsDrop = 2;
    [GameVar("global.maxStarsDrop")] public static int MaxStarsDrop = 3;
    [GameVar("global.lootDropChance")] public static int LootDropChance = 80;
    [GameVar("global.dmgPowerupChance")] public static int DmgPowerupChance = 18;
    [GameVar("global.speedPowerupChance")] public static int SpeedPowerupChance = 23;
    [GameVar("global.healthPowerupChance")] public static int HealthPowerupChance = 20;
    [GameVar("global.stunDuration")] public static float StunDuration = 1.25f;
    [GameVar("global.legendaryPowerupChance")] public static int LegendaryPowerupChance = 20;
    [GameVar("global.knockbackBaseVelocity")] public static float KnockbackBaseVelocity = 3f;
    [GameVar("global.knockbackSpeedMultiplier")] public static float KnockbackSpeedMultiplier = 2.75f;
    [GameVar("global.knockbackScaleMultiplier")] public static float KnockbackScaleMultiplier = 0.45f;
    [GameVar("global.knockbackMaxVelocity")] public static float KnockbackMaxVelocity = 20f;
    [GameVar("global.damageMultiplier")] public static float DamageMultiplier = 1f;
    [GameVar("global.stunDurationMultiplier")] public static float StunDurationMultiplier = 1f;
    [GameVar("global.speedMultiplier")] public static float SpeedMultiplier = 1f;
    /// <summary>
    /// With no initializer, this and the interval below start at 0. As a short it takes overrides
    /// that round to a value from -32768 to 32767.
    /// </summary>
    [GameVar("global.healthRegainValue")] public static short HealthRegainValue;
    [GameVar("global.healthRegainIntervalSeconds")] public static float HealthRegainIntervalSeconds;
    [GameVar("global.bombExplosionRadiusModifier")] public static float BombExplosionRadiusModifier = 1f;
    /// <summary>
    /// Unsigned, so an override must round to a value from 0 to 65535; -1 or 70000 makes the
    /// conversion throw.
    /// </summary>
    [GameVar("global.waterDamage")] public static ushort WaterDamage = 200;
    [GameVar("global.solidBlockDamage")] public static ushort SolidBlockDamage = 100;
    [GameVar("global.playerStarDropCount")] public static float PlayerStarDropCount = 2f;
    [GameVar("global.abilityCooldownMultiplier")] public static float AbilityCooldownMultiplier = 1f;

    /// <summary>Overrides the fields that the table names, and ignores keys that no field has.</summary>
    public static void ApplyGameVarAttributes(GameVars vars)
    {
        // GetTypes also returns nested types, which is how BattleRoyale and the other groups are
        // reached without being listed. An attributed field in any other class of the assembly is
        // overridden as well.
        foreach (Type type in typeof(MatchConfiguration).Assembly.GetTypes())
        {
            foreach (FieldInfo field in GetFieldsWithGameVarAttribute(type))
            {
                // The filter above lets through only fields that carry the attribute, hence the
                // null-forgiving operator. The lookup goes by the attribute's key and not by the
                // field's name, and two fields with the same key would both be set.
                if (vars.TryGetFieldValue(GetGameVarAttribute(field)!.Name, out object? value))
                {
                    // The null target suits static fields alone: an attributed instance field
                    // would throw here once the table names it, and so would a const. GameVars
                    // boxes a double, and unboxing demands exactly that type before ConvertValue
                    // can change it. Each write takes effect immediately, so when a later value
                    // overflows, the fields set before it keep their new numbers.
                    field.SetValue(null, ConvertValue(field.FieldType, (double)value));
                }
            }
        }
    }

    /// <summary>Integers round half to even and fail on overflow; a bool is true for anything but zero.</summary>
    public static object ConvertValue(Type targetType, double value) =>
        IsNumericType(targetType) ? Convert.ChangeType(value, targetType, CultureInfo.InvariantCulture)
        : targetType == typeof(bool) ? value != 0
        : value;

    /// <summary>
    /// The range from SByte to Decimal takes in the integers, float, double and decimal, and leaves
    /// out Boolean and Char, whose codes lie just below it. Enums are ruled out first because
    /// GetTypeCode reports their underlying type, so one based on int would pass as Int32.
    /// </summary>
    public static bool IsNumericType(Type type) =>
        !type.IsEnum && Type.GetTypeCode(type) is >= TypeCode.SByte and <= TypeCode.Decimal;

    /// <summary>
    /// Gives null for a field without the attribute, which GetFieldsWithGameVarAttribute uses as
    /// its test.
    /// </summary>
    public static GameVarAttribute? GetGameVarAttribute(FieldInfo field) => field.GetCustomAttribute<GameVarAttribute>();

    /// <summary>The public fields of the type that a game variable overrides, in declaration order.</summary>
    public static FieldInfo[] GetFieldsWithGameVarAttribute(Type type) =>
        Array.FindAll(type.GetFields(), field => GetGameVarAttribute(field) is not null);

    /// <summary>
    /// Nesting only groups the fields; the prefix in the key is what keeps equal names apart. An
    /// override of br.initialAbilityCooldown leaves the InitialAbilityCooldown of TeamFight,
    /// WobbetGrab, Duel and FreeForAll as it is.
    /// </summary>
    public static class BattleRoyale
    {
        [GameVar("br.secondsUntilMapShrinks")] public static float SecondsUntilMapShrinks = 2f;
        [GameVar("br.secondsUntilSuddenDeath")] public static float SecondsUntilSuddenDeath = 15f;
        [GameVar("br.minimumMapSize")] public static int MinimumMapSize = 6;
        [GameVar("br.initialPowerupsSpawnedInCenter")] public static int InitialPowerupsSpawnedInCenter = 9;
        [GameVar("br.goldenCrateStars")] public static int GoldenCrateStars = 10;
        [GameVar("br.initialAbilityCooldown")] public static float InitialAbilityCooldown;
    }

    public static class TeamFight
    {
        [GameVar("tf.initialAbilityCooldown")] public static float InitialAbilityCooldown;
    }

    public static class SpikeTrap
    {
        [GameVar("spikeTrap.damage")] public static ushort Damage = 200;
        [GameVar("spikeTrap.knockPower")] public static float KnockPower = 2f;
        [GameVar("spikeTrap.readyTime")] public static float ReadyTime = 2f;
        [GameVar("spikeTrap.fireTime")] public static float FireTime = 1f;
    }

    public static class Bomb
    {
        [GameVar("bomb.hitPowerMultiplier")] public static float HitPowerMultiplier = 1f;
        [GameVar("bomb.tilesToSkip")] public static int TilesToSkip = 1;
        [GameVar("bomb.tilesToTraverse")] public static int TilesToTraverse = 2;
        [GameVar("bomb.explosionTime")] public static float ExplosionTime = 4f;
        [GameVar("bomb.pushVelocity")] public static float PushVelocity = 7f;
        [GameVar("bomb.overrideRechargeTime")] public static bool OverrideRechargeTime;
        [GameVar("bomb.rechargeTime")] public static float RechargeTime = 2f;
    }

    public static class VarnelPowerupShield
    {
        [GameVar("varnelPowerupShield.duration")] public static float Duration = 8f;
        [GameVar("varnelPowerupShield.extensionDuration")] public static float ExtensionDuration = 6f;
    }

    public static class WobbetGrab
    {
        [GameVar("wg.wobbetSpawnInterval")] public static float WobbetSpawnInterval = 6f;
        [GameVar("wg.wobbetSpawnRadius")] public static float WobbetSpawnRadius = 7f;
        [GameVar("wg.initialAbilityCooldown")] public static float InitialAbilityCooldown;
        [GameVar("wg.wobbetPrefabIndex")] public static int WobbetPrefabIndex;
    }

    public static class Duel
    {
        [GameVar("duel.timeUntilCratesRespawn")] public static float TimeUntilCratesRespawn = 12f;
        [GameVar("duel.roundDuration")] public static float RoundDuration = 40f;
        [GameVar("duel.initialAbilityCooldown")] public static float InitialAbilityCooldown;
    }

    public static class MapShrink
    {
        /// <summary>
        /// Starts as false, so it turns true only when a table gives its key a nonzero number.
        /// </summary>
        [GameVar("mapShrink.enabled")] public static bool Enabled;
        [GameVar("mapShrink.startDelay")] public static float StartDelay = 5f;
        [GameVar("mapShrink.tileDropDelay")] public static float TileDropDelay = 3f;
        [GameVar("mapShrink.shrinkInterval")] public static float ShrinkInterval = 5f;
        [GameVar("mapShrink.eliminationExponential")] public static float EliminationExponential = 1.5f;
        [GameVar("mapShrink.doElimination")] public static bool doElimination = true;
    }

    public static class PowerupDamage
    {
        [GameVar("powerupDamage.rareModifier")] public static float RareModifier = 0.2f;
        [GameVar("powerupDamage.legendaryModifier")] public static float LegendaryModifier = 0.4f;
        [GameVar("powerupDamage.duration")] public static float Duration = 14f;
        [GameVar("powerupDamage.extensionDuration")] public static float ExtensionDuration = 2f;
    }

    public static class PowerupSpeed
    {
        /// <summary>
        /// Key and field name differ here: powerupSpeed.rareModifier sets Modifier1 and
        /// powerupSpeed.legendaryModifier sets Modifier2. Renaming a field leaves the overrides
        /// working, while changing a key cuts it off from tables that use the old one, without an
        /// error.
        /// </summary>
        [GameVar("powerupSpeed.rareModifier")] public static float Modifier1 = 0.15f;
        [GameVar("powerupSpeed.legendaryModifier")] public static float Modifier2 = 0.4f;
        [GameVar("powerupSpeed.duration")] public static float Duration = 8f;
        [GameVar("powerupSpeed.extensionDuration")] public static float ExtensionDuration = 2f;
    }

    public static class PowerupStar
    {
        [GameVar("powerupStar.maxHealthIncrease")] public static ushort MaxHealthGain = 5;
        [GameVar("powerupStar.healthRestored")] public static ushort HealthGain = 5;
    }

    public static class PowerupHealthRegain
    {
        [GameVar("powerupHealthRegain.legendaryModifier")] public static float LegendaryModifier = 0.75f;
        [GameVar("powerupHealthRegain.rareModifier")] public static float RareModifier = 0.35f;
        [GameVar("powerupHealthRegain.duration")] public static float Duration = 2f;
        [GameVar("powerupHealthRegain.extensionDuration")] public static float ExtensionDuration = 0.5f;
        [GameVar("powerupHealthRegain.tickTime")] public static float TickTime = 0.1f;
    }

    public static class Launchpad
    {
        [GameVar("launchpad.launchHeight")] public static float LaunchHeight = 1f;
        [GameVar("launchpad.launchDistance")] public static float LaunchLength = 25f;
        [GameVar("launchpad.flyTime")] public static float FlyTime = 1f;
    }

    public static class VarnelPowerupSpeed
    {
        [GameVar("varnelPowerupSpeed.modifier1")] public static float Modifier1 = 0.15f;
        [GameVar("varnelPowerupSpeed.modifier2")] public static float Modifier2 = 0.4f;
        [GameVar("varnelPowerupSpeed.modifier3")] public static float Modifier3 = 0.75f;
        [GameVar("varnelPowerupSpeed.duration")] public static float Duration = 8f;
        [GameVar("varnelPowerupSpeed.extensionDuration")] public static float ExtensionDuration = 6f;
    }

    public static class FreeForAll
    {
        [GameVar("freeForAll.respawnTime")] public static float RespawnTime = 5f;
        /// <summary>
        /// The capital letter in this key does not matter to a table, since GameVars compares keys
        /// without regard to case.
        /// </summary>
        [GameVar("freeForAll.LaunchHeight")] public static float LaunchHeight = 10f;
        [GameVar("freeForAll.FlyTime")] public static float FlyTime = 1.5f;
        [GameVar("freeForAll.MatchDuration")] public static float MatchDuration = 60f;
        [GameVar("freeForAll.timeBetweenLaunches")] public static float TimeBetweenLaunches = 0.5f;
        [GameVar("freeForAll.cannonAnimTime")] public static float CannonAnimTime = 1f;
        /// <summary>
        /// An int and not a bool, so an override is rounded before ShouldRespawnCrates tests it:
        /// 0.5 becomes 0 and 0.6 becomes 1.
        /// </summary>
        [GameVar("freeForAll.shouldRespawnCrates")] public static int _respawnCrates;
        [GameVar("freeForAll.initialSpawnSpeed")] public static float InitialSpawnSpeed = 0.1f;
        [GameVar("freeForAll.maxLaunchRange")] public static int MaxLaunchRange = 15;
        [GameVar("freeForAll.minLaunchRange")] public static int MinLaunchRange = 5;
        [GameVar("freeForAll.cannonSpawnFrequency")] public static float CannonSpawnFrequency = 6f;
        [GameVar("freeForAll.initialAbilityCooldown")] public static float InitialAbilityCooldown;

        /// <summary>
        /// Only a positive number counts as true. An override of -1 gives false here, whereas a
        /// bool field would become true through ConvertValue.
        /// </summary>
        public static bool ShouldRespawnCrates => _respawnCrates > 0;
    }
}
