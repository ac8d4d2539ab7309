namespace Tamblor.Common.Shop;

/// <summary>An element whose products can each be taken once.</summary>
public interface IClaimableShopElement
{
    /// <summary>For each product in order, whether the user has taken it.</summary>
    List<bool> ConsumedProducts { get; }
}

/// <summary>The base of the elements that remember which products were taken.</summary>
public abstract class ClaimableShopElement(ElementType type, IEnumerable<bool> consumed, IEnumerable<ShopProduct> products)
    : ShopElement(type, products), IClaimableShopElement
{
    public List<bool> consumedProducts = [.. consumed];

    public List<bool> ConsumedProducts => consumedProducts;

    public override void Serialize(IDataWriter writer)
    {
        base.Serialize(writer);
        writer.PutList(CountWidth.Byte, consumedProducts, (w, entry) => w.Put(entry));
    }

    public override void Deserialize(IDataReader reader)
    {
        base.Deserialize(reader);
        consumedProducts = reader.GetList(CountWidth.Byte, r => r.GetBool());
    }
}

/// <summary>The skins on sale today.</summary>
public sealed class SkinShopElement(IEnumerable<bool> consumed, params IEnumerable<ShopProduct> products)
    : ClaimableShopElement(ElementType.Skins, consumed, products)
{
    public SkinShopElement() : this([])
    {
    }
}

/// <summary>Today's deals.</summary>
public sealed class DailyDealsShopElement(IEnumerable<bool> consumed, params IEnumerable<ShopProduct> products)
    : ClaimableShopElement(ElementType.DailyDeals, consumed, products)
{
    public DailyDealsShopElement() : this([])
    {
    }
}

/// <summary>Skins that only dadev ozoru can buy.</summary>
public sealed class DadevOzoruExclusiveSkinElement(IEnumerable<bool> consumed, params IEnumerable<ShopProduct> products)
    : ClaimableShopElement(ElementType.DadevOzoruExclusiveSkin, consumed, products)
{
    public DadevOzoruExclusiveSkinElement() : this([])
    {
    }
}
