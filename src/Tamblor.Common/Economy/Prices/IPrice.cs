namespace Tamblor.Common.Shop;

/// <summary>What something costs: a <see cref="RealPrice"/> or a <see cref="VirtualPrice"/>.</summary>
public interface IPrice
{
    CurrencyType CurrencyType { get; }

    bool IsFree();
}
