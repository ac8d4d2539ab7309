/*
 * Supplies the id field with its reading and writing, so a derived item needs little more than a
 * type code and a Copy.
 */
namespace Tamblor.Common.Items;

/// <summary>The base of the items that an id alone describes.</summary>
public abstract class IdentifiedItem(ItemType type, ushort id) : Item(type, 1)
{
    public ushort id = id;

    public override void Serialize(IDataWriter writer)
    {
        base.Serialize(writer);
        // The id follows the type code and quantity, and Deserialize relies on that place.
        writer.Put(id);
    }

    public override void Deserialize(IDataReader reader)
    {
        base.Deserialize(reader);
        id = reader.GetUShortOrDefault();
    }

    public override void Write(IDocument document)
    {
        base.Write(document);
        document.Set("id", id);
    }

    public override void Read(IDocument document)
    {
        base.Read(document);
        id = document.GetUShort("id");
    }
}
