namespace Tamblor.Client.Shop;

/// <summary>
/// What every card of the shop shows whatever it sells: title, tag, the price in a currency or in money, the slashed price of
/// a discount, the claimed mark, and the point that a pointer or a description bubble attaches to.
/// </summary>
public sealed record ShopCardFace(
    SmartText Title,
    SmartText Tag,
    SmartButton Button,
    SceneObject Free,
    SceneObject SlashedRect,
    SceneObject TagRect,
    SceneObject Claimed,
    SceneObject PriceGroup,
    SceneObject RealPriceGroup,
    Image Currency,
    SmartText Price,
    SmartText Slashed,
    SmartText RealPrice,
    SmartText RealSlashed,
    RectTransform Pointer);
