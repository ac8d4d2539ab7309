/*
 * Bundles the skin sets, the ids excluded in the shop, two price tables and a selling flag for
 * sending. Sets have ushort ids, the key type of excludeInShop and priceOverrides too, and
 * choosing between the two price tables is left to callers. The fields carry no tags on the wire,
 * so both methods must keep one order.
 */
namespace Tamblor.Common.DataTypes;

/// <summary>The skin sets and their prices: by rarity, unless a set has a price of its own.</summary>
public struct SkinInfo : ISerializableData
{
    public SkinSet[] skins = [];
    public HashSet<ushort> excludeInShop = [];
    public Dictionary<Rarity, IPrice> prices = [];
    public Dictionary<ushort, IPrice> priceOverrides = [];
    public bool shouldSellInInventory;

    public SkinInfo()
    {
    }

    public SkinInfo(SkinSet[] skins, HashSet<ushort> excludeInShop, Dictionary<Rarity, IPrice> prices,
        Dictionary<ushort, IPrice> priceOverrides, bool shouldSellInInventory)
    {
        this.skins = skins;
        this.excludeInShop = excludeInShop;
        this.prices = prices;
        this.priceOverrides = priceOverrides;
        this.shouldSellInInventory = shouldSellInInventory;
    }

    public readonly void Serialize(IDataWriter writer)
    {
        // SkinSet writes itself, so no writer function is passed.
        writer.PutList(CountWidth.UShort, skins);
        writer.PutList(CountWidth.UShort, excludeInShop, (w, entry) => w.Put(entry));
        // The prices by rarity use a byte count and the overrides a ushort count; a mismatch on
        // reading would misplace what follows.
        writer.PutMap(CountWidth.Byte, prices, (w, key) => w.Put((byte)key), (w, value) => Pricing.Serialize(value, w));
        writer.PutMap(CountWidth.UShort, priceOverrides, (w, key) => w.Put(key), (w, value) => Pricing.Serialize(value, w));
        writer.Put(shouldSellInInventory);
    }

    public void Deserialize(IDataReader reader)
    {
        skins = reader.GetArray<SkinSet>(CountWidth.UShort);
        excludeInShop = reader.GetSet(CountWidth.UShort, r => r.GetUShort());
        prices = reader.GetMap(CountWidth.Byte, r => (Rarity)r.GetByte(), Pricing.Deserialize);
        priceOverrides = reader.GetMap(CountWidth.UShort, r => r.GetUShort(), Pricing.Deserialize);
        shouldSellInInventory = reader.GetBool();
    }
}
