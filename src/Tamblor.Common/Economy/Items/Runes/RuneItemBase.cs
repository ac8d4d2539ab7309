/*
 * Gives rune items their shared state: one rune, which is sent after the base item's own data and
 * stored in a document as an animal byte and an id.
 */
using ItemType = Tamblor.Common.Items.ItemType;

namespace Tamblor.Common.Runes.Items;

/// <summary>The base of the items that name a rune.</summary>
public abstract class RuneItemBase(ItemType type, Rune rune) : Item(type, 1), IRuneItem
{
    /// <summary>
    /// The initializer takes the constructor parameter, while the methods use this field, so a rune
    /// read later also shows through Rune.
    /// </summary>
    public Rune rune = rune;

    public Rune Rune => rune;

    public override int GetHashCode() => rune.GetHashCode();

    public override void Serialize(IDataWriter writer)
    {
        base.Serialize(writer);
        writer.Put(rune);
    }

    public override void Deserialize(IDataReader reader)
    {
        base.Deserialize(reader);
        rune = reader.Get<Rune>();
    }

    public override void Write(IDocument document)
    {
        base.Write(document);
        document.Set("animal", (byte)rune.animal);
        document.Set("id", rune.id);
    }

    public override void Read(IDocument document)
    {
        base.Read(document);
        rune = new Rune((Animal)document.GetByte("animal"), document.GetUShort("id"));
    }
}
