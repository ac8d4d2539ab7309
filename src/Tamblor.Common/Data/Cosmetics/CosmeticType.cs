namespace Tamblor.Common.DataTypes;

/// <summary>The kinds of cosmetic; the first four are the slots of a loadout.</summary>
public enum CosmeticType
{
    None = 0,
    Outfit = 1,
    Hat = 2,
    Weapon = 3,
    Bomb = 4,
    Emoji = 11,
}
