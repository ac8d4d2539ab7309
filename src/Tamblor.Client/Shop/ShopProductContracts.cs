namespace Tamblor.Client.Shop;

/// <summary>A card of the shop, which a description bubble or a pointer can attach to.</summary>
public interface IShopProductUI
{
    RectTransform RectTransform { get; }

    void Display(ShopProduct product, ShopElement element, IUserSessionData session, bool isDadevOzoru);

    void SetClaimed(bool claimed);
}

/// <summary>A card whose product can be free.</summary>
public interface IFreeShopProduct
{
    bool IsClaimable();
}

/// <summary>An element that knows which of its cards can be taken for nothing now.</summary>
public interface IHasFreeProducts
{
    IEnumerable<IShopProductUI> GetFreeProducts();
}
