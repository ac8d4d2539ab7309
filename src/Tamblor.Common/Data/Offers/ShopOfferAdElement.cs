/*
 * Carries a type text followed by its properties, whose count travels in one byte and so cannot
 * tell more than 255.
 */
namespace Tamblor.Common.DataTypes;

/// <summary>A piece of an offer's advertisement, described by named properties.</summary>
public struct ShopOfferAdElement : ISerializableData
{
    /// <summary>
    /// A default value, such as an element of a new array, skips both initialisers and holds null.
    /// </summary>
    public string type = "";
    public Dictionary<string, string> properties = [];

    public ShopOfferAdElement()
    {
    }

    public readonly void Serialize(IDataWriter writer)
    {
        writer.Put(type);
        writer.PutMap(CountWidth.Byte, properties, (w, key) => w.Put(key), (w, value) => w.Put(value));
    }

    public void Deserialize(IDataReader reader)
    {
        type = reader.GetStringOrEmpty();
        properties = reader.GetMap(CountWidth.Byte, r => r.GetString(), r => r.GetString(), optional: true, uniqueKeys: true);
    }
}
