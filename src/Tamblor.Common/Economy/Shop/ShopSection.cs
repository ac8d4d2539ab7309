/*
 * Groups shop elements under a name and restores each one as its proper class after transport.
 * Serialize puts a type byte before each element through WriteElement, and ReadElement uses that
 * byte to pick the class whose Deserialize reads the rest. Product lookups walk the elements in
 * order and stop at the first matching id.
 */
using System.Diagnostics.CodeAnalysis;

namespace Tamblor.Common.Shop;

/// <summary>A named group of shop elements.</summary>
public sealed class ShopSection : ISerializableData
{
    public int order;
    public string name = "";
    public List<ShopElement> elements = [];

    public ShopSection()
    {
    }

    public ShopSection(string name, params IEnumerable<ShopElement> elements) : this(name, 0, elements)
    {
    }

    public ShopSection(string name, int order, params IEnumerable<ShopElement> elements)
    {
        this.name = name;
        this.order = order;
        // The list is copied because ShopCatalog.Add may append to it, which must not alter the
        // caller's collection.
        this.elements = [.. elements];
    }

    public bool TryGetProduct(string productId, [NotNullWhen(true)] out ShopProduct? product)
    {
        product = elements.SelectMany(element => element.products).FirstOrDefault(candidate => candidate.id == productId);
        return product is not null;
    }

    public bool Contains(string productId) => TryGetProduct(productId, out _);

    // An element's type travels twice: first here, so that the reader can pick its class, and again among its own fields.
    private static void WriteElement(IDataWriter writer, ShopElement element)
    {
        // A special offer thus starts with 7, its selector, and then 7 again as the first of its
        // own fields.
        writer.Put((byte)element.type);
        writer.Put(element);
    }

    /// <summary>
    /// Types without a case, such as Boxes, are read as a plain ShopElement. A subclass that writes
    /// extra fields needs a case here; otherwise its extra bytes stay unread and the next element
    /// starts at the wrong place.
    /// </summary>
    private static ShopElement ReadElement(IDataReader reader) => (ElementType)reader.GetByte() switch
    {
        ElementType.Skins => reader.Get<SkinShopElement>(),
        ElementType.DailyDeals => reader.Get<DailyDealsShopElement>(),
        ElementType.SpecialOffer => reader.Get<SpecialOfferElement>(),
        ElementType.MegaOffer => reader.Get<MegaOfferElement>(),
        ElementType.ConnectQyId => reader.Get<ConnectQyIdElement>(),
        ElementType.CreatorBoost => reader.Get<CreatorBoostElement>(),
        ElementType.ZephorPass => reader.Get<ZephorPassElement>(),
        ElementType.DadevOzoruExclusiveSkin => reader.Get<DadevOzoruExclusiveSkinElement>(),
        ElementType.WelcomePack => reader.Get<WelcomePackElement>(),
        _ => reader.Get<ShopElement>(),
    };

    public void Serialize(IDataWriter writer)
    {
        writer.Put(name);
        writer.PutList(CountWidth.Byte, elements, WriteElement);
        // The order comes after the elements, so it is read correctly only if each element
        // consumed exactly the bytes it wrote.
        writer.Put(order);
    }

    public void Deserialize(IDataReader reader)
    {
        name = reader.GetString();
        elements = reader.GetList(CountWidth.Byte, ReadElement);
        order = reader.GetIntOrDefault();
    }
}
