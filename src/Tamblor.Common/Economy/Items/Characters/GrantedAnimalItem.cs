/*
 * Stores a character and star quality for its derived items and moves them in both formats, after
 * the base fields. Item.Create has read the type code before Deserialize runs, so reading starts
 * at the quantity.
 */
namespace Tamblor.Common.Items;

/// <summary>The base of the items that grant a character at a star quality.</summary>
public abstract class GrantedAnimalItem(ItemType type, Animal animal, byte starQuality) : Item(type, 1), IAnimalItem
{
    /// <summary>
    /// Initialised from the constructor parameter of the same name. In the methods, and in the Copy
    /// of derived classes, the name means this field, so values read later are the ones used.
    /// </summary>
    public Animal animal = animal;
    public byte starQuality = starQuality;

    Animal IAnimalItem.Animal => animal;

    public byte StarQuality => starQuality;

    public override void Serialize(IDataWriter writer)
    {
        base.Serialize(writer);
        writer.Put((byte)animal);
        writer.Put(starQuality);
    }

    public override void Deserialize(IDataReader reader)
    {
        base.Deserialize(reader);
        animal = (Animal)reader.GetByteOrDefault();
        starQuality = reader.GetByteOrDefault();
    }

    public override void Write(IDocument document)
    {
        base.Write(document);
        document.Set("animal", (byte)animal);
        document.Set("starQuality", starQuality);
    }

    public override void Read(IDocument document)
    {
        base.Read(document);
        animal = (Animal)document.GetByte("animal");
        starQuality = document.GetByte("starQuality");
    }
}
