/*
 * Maps the names of interface parts to trophy thresholds and sends them as pairs of string and
 * unsigned integer.
 */
namespace Tamblor.Common.DataTypes;

/// <summary>The trophies that a player needs before each part of the interface is shown.</summary>
public struct ClientUIConfigData : ISerializableData
{
    /// <summary>
    /// A default struct value skips the initialiser and holds null here; calling the constructor
    /// without arguments gives an empty dictionary.
    /// </summary>
    public Dictionary<string, uint> hideBeforeTrophies = [];

    public ClientUIConfigData()
    {
    }

    public ClientUIConfigData(Dictionary<string, uint> hideBeforeTrophies)
    {
        this.hideBeforeTrophies = hideBeforeTrophies;
    }

    public readonly void Serialize(IDataWriter writer)
    {
        writer.PutMap(CountWidth.UShort, hideBeforeTrophies, (w, key) => w.Put(key), (w, value) => w.Put(value));
    }

    public void Deserialize(IDataReader reader)
    {
        hideBeforeTrophies = reader.GetMap(CountWidth.UShort, r => r.GetString(), r => r.GetUInt());
    }
}
