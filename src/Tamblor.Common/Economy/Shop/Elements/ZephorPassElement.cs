namespace Tamblor.Common.Shop;

/// <summary>Offers the season pass.</summary>
public sealed class ZephorPassElement : ShopElement
{
    public ZephorPassElement() : base(ElementType.ZephorPass)
    {
    }
}
