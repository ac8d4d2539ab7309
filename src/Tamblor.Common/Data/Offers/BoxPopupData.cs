/*
 * Holds two maps with string keys, written one after the other, chances first; BoxPopupConfig
 * nests one such record under each box key.
 */
namespace Tamblor.Common.DataTypes;

/// <summary>The odds and drops shown for one kind of box.</summary>
public sealed class BoxPopupData : ISerializableData
{
    public Dictionary<string, float> chances = [];
    public Dictionary<string, string> drops = [];

    public void Serialize(IDataWriter writer)
    {
        writer.PutMap(CountWidth.Int, chances, (w, key) => w.Put(key), (w, value) => w.Put(value));
        writer.PutMap(CountWidth.Int, drops, (w, key) => w.Put(key), (w, value) => w.Put(value));
    }

    public void Deserialize(IDataReader reader)
    {
        // The values are floats here and strings below, so the two reads cannot change places.
        chances = reader.GetMap(CountWidth.Int, r => r.GetString(), r => r.GetFloat());
        drops = reader.GetMap(CountWidth.Int, r => r.GetString(), r => r.GetString());
    }
}
