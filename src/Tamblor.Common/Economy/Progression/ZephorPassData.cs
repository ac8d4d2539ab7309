/*
 * Describes a season of the pass: its dates, prices, tiers, end reward and the characters shown
 * for each track. Serialize and Deserialize walk the fields in the same fixed order, which differs
 * from the order of declaration, so they have to be changed together. The date properties work out
 * from the clock, at each call, whether the season is running.
 */
using System.Globalization;

namespace Tamblor.Common.Progression;

/// <summary>One season of the pass. The two maps say on which character the reward of a tier is shown.</summary>
public sealed class ZephorPassData : ISerializableData
{
    private const int DefaultSeasonDays = 60;

    public byte id;
    public string name = "Empty Zephor Pass";
    /// <summary>
    /// Both default dates are taken when the object is made, so a new pass is active at once and
    /// lasts 60 days.
    /// </summary>
    public DateTime startDate = DateTimeUtility.UtcNow;
    public DateTime endDate = DateTimeUtility.UtcNow.AddDays(DefaultSeasonDays);
    public int value;
    public Rarity rarity;
    public Dictionary<ushort, Animal> animalOnRendersFreeTier = [];
    public Dictionary<ushort, Animal> animalOnRendersPaidTier = [];
    public IPrice upgradeTierPrice = VirtualPrice.None;
    public IPrice passPrice = VirtualPrice.None;
    public IPrice bundlePrice = VirtualPrice.None;
    public byte bundleTierAdvance = 10;
    public ZephorPassTier[] tiers = [];
    public Item endReward = new();
    public ushort endRequiredTokens = 200;

    public ZephorPassData()
    {
    }

    /// <summary>
    /// Sets neither the three prices nor bundleTierAdvance, which stay free and at 10 until set by
    /// the caller or by Deserialize. The maps and the tier array are kept by reference.
    /// </summary>
    public ZephorPassData(byte id, string name, DateTime startDate, DateTime endDate, Dictionary<ushort, Animal> animalOnRendersFreeTier,
        Dictionary<ushort, Animal> animalOnRendersPaidTier, ZephorPassTier[] tiers, Item endReward, ushort endRequiredTokens, int value,
        Rarity rarity)
    {
        this.id = id;
        this.name = name;
        this.startDate = startDate;
        this.endDate = endDate;
        this.animalOnRendersFreeTier = animalOnRendersFreeTier;
        this.animalOnRendersPaidTier = animalOnRendersPaidTier;
        this.tiers = tiers;
        this.endReward = endReward;
        this.endRequiredTokens = endRequiredTokens;
        this.value = value;
        this.rarity = rarity;
    }

    public bool HasStarted => startDate <= DateTimeUtility.UtcNow;

    public bool HasEnded => endDate < DateTimeUtility.UtcNow;

    /// <summary>
    /// Both ends count as inside: the season is active at exactly startDate and still at exactly
    /// endDate. The dates have to be UTC, as comparing DateTime values ignores their kind.
    /// </summary>
    public bool IsActive => HasStarted && !HasEnded;

    /// <summary>
    /// Each tier gives a line that starts with its array index and keys: the first tier, with 50
    /// keys and id 1, begins as [0|50] ID: 1.
    /// </summary>
    public override string ToString() =>
        string.Create(
            CultureInfo.InvariantCulture, $"Zephor Pass Data:\n- Season ID: {id}\n- Start Date: {startDate}\n- End Date: {endDate}\n- Tiers: \n")
        + string.Concat(tiers.Select((tier, index) =>
            $"    [{index}|{tier.keys}] ID: {tier.id} | Free: {tier.freeReward.type} x{tier.freeReward.quantity}"
            + $" | Paid: {tier.paidReward.type} x{tier.paidReward.quantity}\n"));

    public void Serialize(IDataWriter writer)
    {
        writer.Put(id);
        writer.Put(name);
        writer.Put(bundleTierAdvance);
        Pricing.Serialize(upgradeTierPrice, writer);
        Pricing.Serialize(passPrice, writer);
        Pricing.Serialize(bundlePrice, writer);
        writer.PutDateTime(startDate);
        writer.PutDateTime(endDate);
        // The count is a single byte, which limits a season to 255 tiers.
        writer.PutList(CountWidth.Byte, tiers);
        writer.Put(endReward);
        writer.Put(endRequiredTokens);
        writer.PutMap(CountWidth.UShort, animalOnRendersFreeTier, (w, key) => w.Put(key), (w, value) => w.Put((byte)value));
        writer.PutMap(CountWidth.UShort, animalOnRendersPaidTier, (w, key) => w.Put(key), (w, value) => w.Put((byte)value));
        writer.Put(value);
        writer.Put((byte)rarity);
    }

    public void Deserialize(IDataReader reader)
    {
        id = reader.GetByte();
        name = reader.GetString();
        bundleTierAdvance = reader.GetByte();
        upgradeTierPrice = Pricing.Deserialize(reader);
        passPrice = Pricing.Deserialize(reader);
        bundlePrice = Pricing.Deserialize(reader);
        startDate = reader.GetDateTime();
        endDate = reader.GetDateTime();
        tiers = reader.GetArray<ZephorPassTier>(CountWidth.Byte);
        endReward = Item.Create(reader);
        endRequiredTokens = reader.GetUShort();
        // The maps are filled in place, whereas the tiers above are replaced, so maps given to the
        // constructor change for their owner too.
        ReadTrack(reader, animalOnRendersFreeTier);
        ReadTrack(reader, animalOnRendersPaidTier);
        value = reader.GetInt();
        rarity = (Rarity)reader.GetByte();
    }

    // The tracks are added to what the pass already shows, a tier that is named again taking its new character.
    private static void ReadTrack(IDataReader reader, Dictionary<ushort, Animal> track)
    {
        foreach ((ushort tier, Animal animal) in reader.GetMap(CountWidth.UShort, r => r.GetUShort(), r => (Animal)r.GetByte()))
        {
            // The indexer overwrites where Add would throw on a tier already present.
            track[tier] = animal;
        }
    }
}
