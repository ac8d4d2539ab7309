/*
 * Reads or replaces one slot of a Loadout chosen by CosmeticType, and splits ids of the older
 * numbering into a set and a type by dividing by 100. The methods keep no state, and Set returns a
 * new value, so a caller must store the result for the change to last.
 */
namespace Tamblor.Common.DataTypes;

/// <summary>A loadout's slots by cosmetic type, and the older ids that held set and slot in one number.</summary>
public static class LoadoutExtension
{
    private const int HighestCurrentId = 9999;
    private const int LegacyIdsPerSet = 100;
    private const string LegacyNumbering = "Cosmetic ids above 9999 are of the older numbering, which held the set and the slot in one number.";

    /// <summary>
    /// Stricter than Set: a type that is no slot throws here, with None and the rest, such as
    /// Emoji, raising different exceptions.
    /// </summary>
    public static ushort Get(this Loadout loadout, CosmeticType type) => type switch
    {
        CosmeticType.Outfit => loadout.outfit,
        CosmeticType.Hat => loadout.hat,
        CosmeticType.Weapon => loadout.weapon,
        CosmeticType.Bomb => loadout.bomb,
        CosmeticType.None => throw new ArgumentException("Cannot get Loadout with type NONE"),
        _ => throw new ArgumentOutOfRangeException(nameof(type)),
    };

    /// <summary>A copy with one slot replaced; a type that is no slot changes nothing.</summary>
    public static Loadout Set(this Loadout loadout, CosmeticType type, ushort id) => type switch
    {
        CosmeticType.Outfit => loadout with { outfit = id },
        CosmeticType.Hat => loadout with { hat = id },
        CosmeticType.Weapon => loadout with { weapon = id },
        CosmeticType.Bomb => loadout with { bomb = id },
        _ => loadout,
    };

    /// <summary>
    /// 9999 still counts as a current id and 10000 is the first older one.
    /// </summary>
    [Obsolete(LegacyNumbering)]
    public static bool IsLegacyId(ushort id) => id > HighestCurrentId;

    [Obsolete(LegacyNumbering)]
    public static ushort GetSetIdLegacy(ushort id) => (ushort)(id / LegacyIdsPerSet);

    /// <summary>
    /// The remainder is cast without a check against the enum: 12304 gives set 123 and 4, which is
    /// Bomb, while 12350 gives 50, which has no name in CosmeticType.
    /// </summary>
    [Obsolete(LegacyNumbering)]
    public static CosmeticType GetItemTypeLegacy(ushort id) => (CosmeticType)(id % LegacyIdsPerSet);

    [Obsolete(LegacyNumbering)]
    public static void ConvertLegacy(ushort id, out ushort setId, out CosmeticType type) =>
        (setId, type) = (GetSetIdLegacy(id), GetItemTypeLegacy(id));
}
