/*
 * Holds the fields common to shop elements and serves both as the base of the special kinds and as
 * the class for kinds without one. Shorter constructors pass defaults down to the longest, which
 * does the assigning. Subclasses override Serialize and Deserialize, call the base first and then
 * handle their own fields.
 */
using System.Diagnostics.CodeAnalysis;

namespace Tamblor.Common.Shop;

/// <summary>A row or group of products of one kind inside a shop section.</summary>
public class ShopElement : ISerializableData
{
    public int order;
    public string name = "";
    public ElementType type;
    public TimeStamp endTime;
    public List<ShopProduct> products = [];

    public ShopElement()
    {
    }

    public ShopElement(ElementType type, params IEnumerable<ShopProduct> products) : this(type, TimeStamp.None, products)
    {
    }

    public ShopElement(ElementType type, TimeStamp endTime, params IEnumerable<ShopProduct> products) : this(0, "", type, endTime, products)
    {
    }

    public ShopElement(int order, string name, ElementType type, TimeStamp endTime, params IEnumerable<ShopProduct> products)
    {
        this.order = order;
        this.name = name;
        this.type = type;
        this.endTime = endTime;
        // The products are copied into a new list, so the caller's collection can change without
        // affecting this element, though the product objects are shared.
        this.products = [.. products];
    }

    public bool TryGetProduct(string productId, [NotNullWhen(true)] out ShopProduct? product)
    {
        product = products.FirstOrDefault(candidate => candidate.id == productId);
        return product is not null;
    }

    public bool Contains(string productId) => TryGetProduct(productId, out _);

    public virtual void Serialize(IDataWriter writer)
    {
        // ShopSection has already written this same byte once to select the class; this copy
        // restores the field.
        writer.Put((byte)type);
        writer.Put(endTime);
        writer.PutList(CountWidth.Byte, products);
        writer.Put(name);
        writer.Put(order);
    }

    public virtual void Deserialize(IDataReader reader)
    {
        type = (ElementType)reader.GetByte();
        // Unlike a time stamp on its own, the end of an element's offer must be there.
        endTime = new TimeStamp(reader.GetDateTime());
        products = reader.GetList<ShopProduct>(CountWidth.Byte);
        // Name and order come after the products, and subclass fields follow them, so a new base
        // field shifts the layout of every subclass.
        name = reader.GetStringOrEmpty();
        order = reader.GetIntOrDefault();
    }
}
