/*
 * Describes a draw by rarity and star quality without naming a character; the draw itself is not
 * made here.
 */
namespace Tamblor.Common.Items;

/// <summary>A random character of a rarity.</summary>
[Item(ItemType.RandomAnimal)]
public sealed class RandomAnimalItem : Item
{
    public Rarity rarity;
    public byte starQuality;

    /// <summary>
    /// Item.Factory builds the item this way, so rarity and star quality stay at zero until
    /// Deserialize or Read fills them.
    /// </summary>
    public RandomAnimalItem() : base(ItemType.RandomAnimal, 1)
    {
    }

    public RandomAnimalItem(Rarity rarity, byte starQuality) : this()
    {
        this.rarity = rarity;
        this.starQuality = starQuality;
    }

    public override RandomAnimalItem Copy() => new(rarity, starQuality);

    public override void Serialize(IDataWriter writer)
    {
        base.Serialize(writer);
        // Rarity goes before star quality. Both are single bytes, so swapping them on one side
        // would raise no error and mix up the values.
        writer.Put((byte)rarity);
        writer.Put(starQuality);
    }

    public override void Deserialize(IDataReader reader)
    {
        base.Deserialize(reader);
        rarity = (Rarity)reader.GetByteOrDefault();
        starQuality = reader.GetByteOrDefault();
    }

    public override void Write(IDocument document)
    {
        base.Write(document);
        document.Set("rarity", (byte)rarity);
        document.Set("starQuality", starQuality);
    }

    public override void Read(IDocument document)
    {
        base.Read(document);
        rarity = (Rarity)document.GetByte("rarity");
        starQuality = document.GetByte("starQuality");
    }
}
