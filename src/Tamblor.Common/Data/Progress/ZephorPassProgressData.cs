/*
 * Holds one player's season state and carries it in two forms: a document with named fields and a
 * binary message with unnamed ones. Write and Read meet through the key constants, while Serialize
 * and Deserialize meet only through the order of their calls. Paid and free tiers are separate
 * sets, so the same tier can be recorded once in each.
 */
namespace Tamblor.Common.DataTypes;

/// <summary>How far a player has come in one season's pass, and which rewards they have taken.</summary>
public sealed class ZephorPassProgressData : ISerializableData, IDocumentable
{
    /// <summary>
    /// These strings are the stored field names; changing one leaves documents written earlier
    /// without a match.
    /// </summary>
    public const string ID = "id";
    public const string KEYS = "keys";
    public const string CURRENT_TIER = "tier";
    public const string CLAIMED_PAID_TIERS = "claimed-paid";
    public const string CLAIMED_FREE_TIERS = "claimed-free";

    public byte id;
    public ushort keys;
    public byte currentTier;
    public HashSet<ushort> claimedPaidTiers = [];
    public HashSet<ushort> claimedFreeTiers = [];

    public override string ToString() =>
        $"Zephor Pass Progress:\n- Season ID: {id}\n- Current Keys: {keys}\n- Current Tier: {currentTier}\n"
        + $"- Claimed Free {Describe(claimedFreeTiers)}\n- Claimed Paid {Describe(claimedPaidTiers)}";

    /// <summary>
    /// Tiers 1 and 2 give "[2]: 1, 2, " with the trailing separator kept, and an empty set gives
    /// "[0]: ".
    /// </summary>
    private static string Describe(HashSet<ushort> tiers) => $"[{tiers.Count}]: {string.Concat(tiers.Select(tier => $"{tier}, "))}";

    public void Write(IDocument document)
    {
        document.Set(ID, id);
        document.Set(KEYS, keys);
        document.Set(CURRENT_TIER, currentTier);
        document.Set(CLAIMED_PAID_TIERS, claimedPaidTiers);
        document.Set(CLAIMED_FREE_TIERS, claimedFreeTiers);
    }

    public void Read(IDocument document)
    {
        id = document.GetByte(ID);
        keys = document.GetUShort(KEYS);
        currentTier = document.GetByte(CURRENT_TIER);
        claimedPaidTiers = document.GetUShortSet(CLAIMED_PAID_TIERS);
        claimedFreeTiers = document.GetUShortSet(CLAIMED_FREE_TIERS);
    }

    public void Serialize(IDataWriter writer)
    {
        writer.Put(id);
        writer.Put(keys);
        writer.Put(currentTier);
        writer.PutList(CountWidth.UShort, claimedPaidTiers, (w, entry) => w.Put(entry));
        writer.PutList(CountWidth.UShort, claimedFreeTiers, (w, entry) => w.Put(entry));
    }

    public void Deserialize(IDataReader reader)
    {
        id = reader.GetByte();
        keys = reader.GetUShort();
        currentTier = reader.GetByte();
        // UnionWith adds to the tiers already held and drops repeats, so a fresh instance ends up
        // with the message's tiers alone. Read assigns the document's sets instead.
        claimedPaidTiers.UnionWith(reader.GetArray(CountWidth.UShort, r => r.GetUShort()));
        claimedFreeTiers.UnionWith(reader.GetArray(CountWidth.UShort, r => r.GetUShort()));
    }
}
