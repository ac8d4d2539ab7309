/*
 * Extends the common shop element with an event name, a price for the whole offer and the state of
 * each set. The products for single sale stay in the base list, and the extra fields follow the
 * base ones on the wire in the same order in both methods.
 */
namespace Tamblor.Common.Shop;

/// <summary>An event's skin sets, on sale one by one or all together for <c>price</c>.</summary>
public sealed class MegaOfferElement : ShopElement
{
    public string eventName = "";
    public byte value;
    public IPrice price = VirtualPrice.None;
    /// <summary>
    /// The dictionary given to the constructor is kept, not copied, so later changes by the caller
    /// show up here.
    /// </summary>
    public Dictionary<ushort, State> sets = [];

    public MegaOfferElement() : base(ElementType.MegaOffer)
    {
    }

    public MegaOfferElement(string eventName, byte value, IPrice price, Dictionary<ushort, State> sets,
        params IEnumerable<ShopProduct> products) : base(ElementType.MegaOffer, products)
    {
        this.eventName = eventName;
        this.value = value;
        this.price = price;
        this.sets = sets;
    }

    /// <summary>Whether a set of the offer can be bought.</summary>
    public enum State
    {
        Locked = 0,
        Available = 1,
        ZephorPassExclusive = 2,
        Owned = 3,
    }

    public override void Serialize(IDataWriter writer)
    {
        base.Serialize(writer);
        writer.Put(eventName);
        writer.Put(value);
        Pricing.Serialize(price, writer);
        // Inside the lambda, value is the state of one set and hides the field of that name
        // written above.
        writer.PutMap(CountWidth.Byte, sets, (w, key) => w.Put(key), (w, value) => w.Put((byte)value));
    }

    public override void Deserialize(IDataReader reader)
    {
        base.Deserialize(reader);
        eventName = reader.GetString();
        value = reader.GetByte();
        price = Pricing.Deserialize(reader);
        sets = reader.GetMap(CountWidth.Byte, r => r.GetUShort(), r => (State)r.GetByte());
    }
}
