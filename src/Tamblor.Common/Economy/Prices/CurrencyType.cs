namespace Tamblor.Common.Shop;

/// <summary>What a price is paid in; one byte on the wire.</summary>
public enum CurrencyType
{
    None = 0,
    Real = 1,
    Coins = 2,
    Gems = 4,
    StarPoints = 8,
}
