/*
 * Carries the withheld theme names as a list of strings with a byte-wide count.
 */
namespace Tamblor.Common.DataTypes;

/// <summary>The names of the map themes that are withheld from players.</summary>
public sealed class MapThemeCatalog : ISerializableData
{
    public string[] excludedMapThemes = [];

    public MapThemeCatalog()
    {
    }

    public MapThemeCatalog(string[] excludedMapThemeEntries)
    {
        // The array is shared with the caller, so later edits to it show in what Serialize writes.
        excludedMapThemes = excludedMapThemeEntries;
    }

    public void Serialize(IDataWriter writer) => writer.PutList(CountWidth.Byte, excludedMapThemes, (w, entry) => w.Put(entry));

    public void Deserialize(IDataReader reader) => excludedMapThemes = reader.GetArray(CountWidth.Byte, r => r.GetString());
}
