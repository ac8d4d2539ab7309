/*
 * Bundles a locale, a version and a key-to-text map, and reads them back in the order they were
 * written.
 */
namespace Tamblor.Common.DataTypes;

/// <summary>The texts of one language, as the lobby sends them.</summary>
public struct LocalizationData : ISerializableData
{
    public string locale = "";
    public int version;
    public Dictionary<string, string> localizations = [];

    public LocalizationData()
    {
    }

    public LocalizationData(string locale, int version, Dictionary<string, string> localizations)
    {
        this.locale = locale;
        this.version = version;
        // The caller's dictionary is kept, not copied, so later changes to it show here.
        this.localizations = localizations;
    }

    public readonly void Serialize(IDataWriter writer)
    {
        writer.Put(locale);
        writer.Put(version);
        // The count is an Int here, where AnimalCatalog uses Byte, so reader and writer must agree
        // on it.
        writer.PutMap(CountWidth.Int, localizations, (w, key) => w.Put(key), (w, value) => w.Put(value));
    }

    public void Deserialize(IDataReader reader)
    {
        locale = reader.GetString();
        version = reader.GetInt();
        localizations = reader.GetMap(CountWidth.Int, r => r.GetString(), r => r.GetString());
    }
}
