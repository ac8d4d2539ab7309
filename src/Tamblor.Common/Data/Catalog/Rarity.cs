namespace Tamblor.Common.DataTypes;

/// <summary>How hard a character, cosmetic or rune is to come by.</summary>
public enum Rarity
{
    None = 0,
    Rare = 1,
    Epic = 2,
    Legendary = 3,
    Mythic = 4,
    Hyper = 5,
}
