/*
 * Describes one purchasable product and carries it over the wire. The constructors and the
 * Repurchasable factories all end in the longest constructor, filling in empty texts, no end time
 * and one-time sale where the caller gives nothing else. Serialize and Deserialize share one fixed
 * field order, with the price going through Pricing because it is an interface.
 */
namespace Tamblor.Common.Shop;

/// <summary>Something on sale: its price and what it grants.</summary>
public sealed class ShopProduct : ISerializableData
{
    public string id = "";
    public string name = "";
    public string tag = "";
    /// <summary>
    /// True unless stated otherwise, so a product that can be bought again needs Repurchasable or
    /// an explicit false.
    /// </summary>
    public bool oneTime = true;
    public IPrice price = VirtualPrice.None;
    public List<ProductContents> contents = [];
    public TimeStamp endTime;

    public ShopProduct()
    {
    }

    public ShopProduct(string id, IPrice price, params IEnumerable<ProductContents> contents)
        : this(id, "", "", price, contents)
    {
    }

    public ShopProduct(string id, string name, string tag, IPrice price, params IEnumerable<ProductContents> contents)
        : this(id, name, tag, price, true, TimeStamp.None, contents)
    {
    }

    public ShopProduct(string id, IPrice price, bool oneTime, TimeStamp endTime, params IEnumerable<ProductContents> contents)
        : this(id, "", "", price, oneTime, endTime, contents)
    {
    }

    public ShopProduct(string id, string name, string tag, IPrice price, bool oneTime, TimeStamp endTime,
        params IEnumerable<ProductContents> contents)
    {
        this.id = id;
        this.name = name;
        this.tag = tag;
        this.price = price;
        this.oneTime = oneTime;
        this.endTime = endTime;
        // Copied into a list of its own, so later changes to the caller's collection do not reach
        // the product.
        this.contents = [.. contents];
    }

    public static ShopProduct Repurchasable(string id, IPrice price, params IEnumerable<ProductContents> contents) =>
        Repurchasable(id, "", "", price, contents);

    public static ShopProduct Repurchasable(string id, string name, string tag, IPrice price,
        params IEnumerable<ProductContents> contents) => new(id, name, tag, price, oneTime: false, TimeStamp.None, contents);

    /// <summary>
    /// A product without an end time never expires. Otherwise the end itself counts as expired:
    /// with an end of 12:00:00, the result is true from 12:00:00 on. The comparison is against UTC,
    /// so the end time must be in UTC too.
    /// </summary>
    public bool HasExpired() => endTime != TimeStamp.None && endTime.ToDateTime() <= DateTimeUtility.UtcNow;

    public void Serialize(IDataWriter writer)
    {
        writer.Put(id);
        writer.Put(name);
        writer.Put(tag);
        writer.Put(oneTime);
        Pricing.Serialize(price, writer);
        writer.PutList(CountWidth.Byte, contents);
        writer.Put(endTime);
    }

    public void Deserialize(IDataReader reader)
    {
        id = reader.GetString();
        name = reader.GetString();
        tag = reader.GetString();
        oneTime = reader.GetBool();
        price = Pricing.Deserialize(reader);
        // Each entry is built by ProductContents.Create rather than by a parameterless
        // constructor.
        contents = reader.GetList(CountWidth.Byte, ProductContents.Create);
        endTime = new TimeStamp(reader.GetDateTime());
    }
}
