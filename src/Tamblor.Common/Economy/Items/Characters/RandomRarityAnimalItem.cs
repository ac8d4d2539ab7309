/*
 * Carries a star quality alone, leaving both rarity and character open, and stores it after the
 * base fields in either format.
 */
namespace Tamblor.Common.Items;

/// <summary>A random character of any rarity.</summary>
[Item(ItemType.RandomRarityAnimal)]
public sealed class RandomRarityAnimalItem : Item
{
    public byte starQuality;

    public RandomRarityAnimalItem() : base(ItemType.RandomRarityAnimal, 1)
    {
    }

    /// <summary>
    /// Runs the parameterless constructor first, which sets the type code and the quantity of 1.
    /// </summary>
    public RandomRarityAnimalItem(byte starQuality) : this()
    {
        this.starQuality = starQuality;
    }

    public override RandomRarityAnimalItem Copy() => new(starQuality);

    public override void Serialize(IDataWriter writer)
    {
        base.Serialize(writer);
        writer.Put(starQuality);
    }

    public override void Deserialize(IDataReader reader)
    {
        base.Deserialize(reader);
        // Must follow the base call; read earlier, it would take a byte of the quantity for the
        // star quality.
        starQuality = reader.GetByteOrDefault();
    }

    public override void Write(IDocument document)
    {
        base.Write(document);
        document.Set("starQuality", starQuality);
    }

    public override void Read(IDocument document)
    {
        base.Read(document);
        starQuality = document.GetByte("starQuality");
    }
}
