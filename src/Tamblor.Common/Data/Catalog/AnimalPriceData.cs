/*
 * Maps rarities to prices and sends them, with Pricing handling the values in both directions
 * because IPrice is an interface.
 */
namespace Tamblor.Common.DataTypes;

/// <summary>What a character of each rarity costs.</summary>
public sealed class AnimalPriceData : ISerializableData
{
    public Dictionary<Rarity, IPrice> prices = [];

    public AnimalPriceData()
    {
    }

    public AnimalPriceData(Dictionary<Rarity, IPrice> prices)
    {
        this.prices = prices;
    }

    public void Serialize(IDataWriter writer)
    {
        writer.PutMap(CountWidth.Int, prices, (w, key) => w.Put((byte)key), (w, value) => Pricing.Serialize(value, w));
    }

    public void Deserialize(IDataReader reader)
    {
        // The count width must match the one in Serialize; SkinInfo sends the same kind of map
        // with a byte count.
        prices = reader.GetMap(CountWidth.Int, r => (Rarity)r.GetByte(), Pricing.Deserialize, uniqueKeys: true);
    }
}
