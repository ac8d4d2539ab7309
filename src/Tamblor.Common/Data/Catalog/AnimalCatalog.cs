/*
 * Carries the character entries over the wire as a map; Deserialize replaces the whole dictionary
 * rather than merging into it.
 */
namespace Tamblor.Common.DataTypes;

/// <summary>Which characters exist and how each is offered.</summary>
public sealed class AnimalCatalog : ISerializableData
{
    public IReadOnlyDictionary<Animal, AnimalCatalogEntry> entries = new Dictionary<Animal, AnimalCatalogEntry>();

    public AnimalCatalog()
    {
    }

    public AnimalCatalog(IReadOnlyDictionary<Animal, AnimalCatalogEntry> entries)
    {
        this.entries = entries;
    }

    public void Serialize(IDataWriter writer)
    {
        // Keys travel as one byte, so an Animal value above 255 would lose its high bits;
        // Deserialize must read with the same width.
        writer.PutMap(CountWidth.Byte, entries, (w, key) => w.Put((byte)key), (w, value) => w.Put(value));
    }

    public void Deserialize(IDataReader reader)
    {
        entries = reader.GetMap(CountWidth.Byte, r => (Animal)r.GetByte(), r => r.Get<AnimalCatalogEntry>());
    }
}
