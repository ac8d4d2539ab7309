namespace Tamblor.Common.DataTypes;

/// <summary>The occasion on which the lobby is asked to recommend a product.</summary>
public enum ShopRecommendationType : byte
{
    None = 0,
    Boxes = 1,
    NotEnoughCurrency = 2,
    Offer = 3,
    ZephorPass = 4,
}
