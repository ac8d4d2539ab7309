/*
 * Carries a finished purchase across the wire: its price, the items it granted and the details of
 * the payment. Serialize and Deserialize handle the same five values in the same order, and since
 * nothing in the stream names a field, a change to one method must be mirrored in the other.
 */
namespace Tamblor.Common.Shop;

/// <summary>The server's account of a finished purchase. The product id, currency and amount describe a real-money payment.</summary>
public sealed class Purchase : ISerializableData
{
    public IPrice price = VirtualPrice.None;
    public Item[] items = [];
    public string productId = "";
    public string currency = "";
    public float amount;

    public Purchase()
    {
    }

    public Purchase(IPrice price, Item[] items, string productId, string currency, float amount)
    {
        this.price = price;
        this.items = items;
        this.productId = productId;
        this.currency = currency;
        this.amount = amount;
    }

    public void Serialize(IDataWriter writer)
    {
        Pricing.Serialize(price, writer);
        // The item count is written at byte width, so Deserialize must ask for the same width.
        writer.PutList(CountWidth.Byte, items);
        writer.Put(productId);
        writer.Put(currency);
        writer.Put(amount);
    }

    public void Deserialize(IDataReader reader)
    {
        price = Pricing.Deserialize(reader);
        items = reader.GetArray(CountWidth.Byte, Item.Create);
        productId = reader.GetString();
        currency = reader.GetString();
        amount = reader.GetFloat();
    }
}
