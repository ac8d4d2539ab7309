/*
 * Holds the rune tables and moves them over the wire as three maps, one after another. The rune
 * ids in the per-character sets are keys into the first map, though nothing here checks that they
 * exist there. Deserialize replaces all three maps and must read them in the order and count
 * widths that Serialize uses.
 */
namespace Tamblor.Common.Runes;

/// <summary>Every rune by id, the runes of each character, and the character level at which each slot type opens.</summary>
public sealed class RuneCatalog : ISerializableData
{
    public Dictionary<ushort, RuneData> data = [];
    public Dictionary<Animal, HashSet<ushort>> runes = [];
    public Dictionary<RuneType, byte> slots = [];

    public void Serialize(IDataWriter writer)
    {
        writer.PutMap(CountWidth.Int, data, (w, key) => w.Put(key), (w, value) => w.Put(value));
        // Each entry is a character byte, then an int-width count, then the ids.
        writer.PutMap(CountWidth.Int, runes, (w, key) => w.Put((byte)key), (w, value) => w.PutList(CountWidth.Int, value,
            (w, entry) => w.Put(entry)));
        writer.PutMap(CountWidth.Byte, slots, (w, key) => w.Put((byte)key), (w, value) => w.Put(value));
    }

    public void Deserialize(IDataReader reader)
    {
        data = reader.GetMap(CountWidth.Int, r => r.GetUShort(), r => r.Get<RuneData>());
        runes = reader.GetMap(CountWidth.Int, r => (Animal)r.GetByte(), r => r.GetSet(CountWidth.Int, r => r.GetUShort()));
        slots = reader.GetMap(CountWidth.Byte, r => (RuneType)r.GetByte(), r => r.GetByte());
    }
}
