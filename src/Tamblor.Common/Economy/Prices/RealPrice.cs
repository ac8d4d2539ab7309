namespace Tamblor.Common.Shop;

/// <summary>A price in real money, which the platform store knows by product id. Prices with the same id are equal.</summary>
/// <param name="id">The store's product id.</param>
/// <param name="fakeValue">When above 0, the shop also shows the price times this factor, struck through.</param>
public readonly record struct RealPrice(string id, int fakeValue = 0) : IPrice
{
    public CurrencyType CurrencyType => CurrencyType.Real;

    public bool IsFree() => false;

    public bool IsFake() => fakeValue > 0;

    public bool Equals(RealPrice other) => id == other.id;

    public override int GetHashCode() => ToString().GetHashCode();

    public override string ToString() => id ?? "";
}
