/*
 * Narrows a random skin set by rarity alone; the set is not drawn here.
 */
namespace Tamblor.Common.Items;

/// <summary>A random skin set of a rarity.</summary>
[Item(ItemType.RandomCosmetic)]
public sealed class RandomCosmeticItem : Item
{
    public Rarity rarity;

    /// <summary>
    /// Leaves rarity at zero, which Deserialize or Read replaces when Item.Create builds the item.
    /// </summary>
    public RandomCosmeticItem() : base(ItemType.RandomCosmetic, 1)
    {
    }

    public RandomCosmeticItem(Rarity rarity) : this()
    {
        this.rarity = rarity;
    }

    public override RandomCosmeticItem Copy() => new(rarity);

    public override void Serialize(IDataWriter writer)
    {
        base.Serialize(writer);
        // Sent as one byte after the quantity, where Deserialize expects it.
        writer.Put((byte)rarity);
    }

    public override void Deserialize(IDataReader reader)
    {
        base.Deserialize(reader);
        rarity = (Rarity)reader.GetByteOrDefault();
    }

    public override void Write(IDocument document)
    {
        base.Write(document);
        document.Set("rarity", (byte)rarity);
    }

    public override void Read(IDocument document)
    {
        base.Read(document);
        rarity = (Rarity)document.GetByte("rarity");
    }
}
