/*
 * Adds a target character to the quantity that Item already carries and stores, in both the binary
 * and the document form.
 */
namespace Tamblor.Common.Items;

/// <summary>Experience points for a character; with no character, the player picks one.</summary>
[Item(ItemType.Experience)]
public sealed class ExperienceItem : Item
{
    public Animal animal;

    public ExperienceItem() : base(ItemType.Experience, 0)
    {
    }

    public ExperienceItem(Animal animal, ushort quantity) : this()
    {
        this.animal = animal;
        this.quantity = quantity;
    }

    /// <summary>
    /// Keeps the quantity, which here is the number of points and not a fixed 1.
    /// </summary>
    public override ExperienceItem Copy() => new(animal, quantity);

    /// <summary>
    /// Leaves the quantity out, so 10 and 50 points for one character hash alike.
    /// </summary>
    public override int GetHashCode() => Hash(type, (uint)animal);

    public override void Serialize(IDataWriter writer)
    {
        base.Serialize(writer);
        writer.Put((byte)animal);
    }

    public override void Deserialize(IDataReader reader)
    {
        base.Deserialize(reader);
        // Comes last because Serialize puts the character after the base fields.
        animal = (Animal)reader.GetByteOrDefault();
    }

    public override void Write(IDocument document)
    {
        base.Write(document);
        document.Set("animal", (byte)animal);
    }

    public override void Read(IDocument document)
    {
        base.Read(document);
        animal = (Animal)document.GetByte("animal");
    }
}
