/*
 * Extends the common shop element with a value, a rarity and a subtitle for a special offer. Both
 * constructors fix the type to SpecialOffer, which ShopSection writes ahead of the element so that
 * its reader can choose this class again.
 */
namespace Tamblor.Common.Shop;

/// <summary>A bundle on offer for a while; <c>value</c> is how many times its price it is worth.</summary>
public sealed class SpecialOfferElement : ShopElement
{
    public byte value;
    public Rarity rarity;
    public string subtitle = "";

    public SpecialOfferElement() : base(ElementType.SpecialOffer)
    {
    }

    public SpecialOfferElement(byte value, Rarity rarity, string subtitle, params IEnumerable<ShopProduct> products)
        : base(ElementType.SpecialOffer, products)
    {
        this.value = value;
        this.rarity = rarity;
        this.subtitle = subtitle;
    }

    public override void Serialize(IDataWriter writer)
    {
        base.Serialize(writer);
        writer.Put(value);
        writer.Put((byte)rarity);
        writer.Put(subtitle);
    }

    public override void Deserialize(IDataReader reader)
    {
        // The base fields come first in the stream, so reading them later would misplace
        // everything after.
        base.Deserialize(reader);
        value = reader.GetByte();
        rarity = (Rarity)reader.GetByte();
        subtitle = reader.GetString();
    }
}
