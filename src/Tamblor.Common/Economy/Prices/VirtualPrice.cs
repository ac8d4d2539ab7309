using System.Globalization;

namespace Tamblor.Common.Shop;

/// <summary>A price in one of the game's currencies. The undiscounted <c>originalAmount</c> takes no part in equality.</summary>
public readonly record struct VirtualPrice(CurrencyType CurrencyType, uint amount, uint originalAmount) : IPrice
{
    public VirtualPrice(CurrencyType currencyType, uint amount) : this(currencyType, amount, amount)
    {
    }

    /// <summary>Set by the constructors alone: a copy made with <c>with</c> stays in its currency.</summary>
    public CurrencyType CurrencyType { get; private init; } = CurrencyType;

    /// <summary>The free price.</summary>
    public static VirtualPrice None => default;

    public static VirtualPrice Coins(uint amount, uint originalAmount) => new(CurrencyType.Coins, amount, originalAmount);

    public static VirtualPrice Gems(uint amount, uint originalAmount) => new(CurrencyType.Gems, amount, originalAmount);

    public static VirtualPrice StarPoints(uint amount, uint originalAmount) => new(CurrencyType.StarPoints, amount, originalAmount);

    public bool IsFree() => amount == 0;

    public bool Equals(VirtualPrice other) => CurrencyType == other.CurrencyType && amount == other.amount;

    public override int GetHashCode() => HashCode.Combine(CurrencyType, amount);

    public override string ToString() => CurrencyType is CurrencyType.Coins or CurrencyType.Gems or CurrencyType.StarPoints
        ? amount.ToString(CultureInfo.InvariantCulture)
        : "";
}
