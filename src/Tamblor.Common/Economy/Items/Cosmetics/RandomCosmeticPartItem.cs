/*
 * Narrows a random cosmetic by rarity and slot, without making the draw. Item.Create builds it
 * empty from the type code and then fills it through Deserialize or Read.
 */
namespace Tamblor.Common.Items;

/// <summary>A random cosmetic of a rarity for one slot.</summary>
[Item(ItemType.RandomCosmeticPart)]
public sealed class RandomCosmeticPartItem : Item
{
    public Rarity rarity;
    public CosmeticType cosmeticType;

    public RandomCosmeticPartItem() : base(ItemType.RandomCosmeticPart, 1)
    {
    }

    public RandomCosmeticPartItem(Rarity rarity, CosmeticType cosmeticType) : this()
    {
        this.rarity = rarity;
        this.cosmeticType = cosmeticType;
    }

    /// <summary>
    /// Copies the conditions of the draw; there is no drawn result to carry over.
    /// </summary>
    public override RandomCosmeticPartItem Copy() => new(rarity, cosmeticType);

    public override void Serialize(IDataWriter writer)
    {
        base.Serialize(writer);
        // Rarity and slot are one byte each, so reading them in the other order would succeed and
        // yield a wrong pair.
        writer.Put((byte)rarity);
        writer.Put((byte)cosmeticType);
    }

    public override void Deserialize(IDataReader reader)
    {
        base.Deserialize(reader);
        rarity = (Rarity)reader.GetByteOrDefault();
        cosmeticType = (CosmeticType)reader.GetByteOrDefault();
    }

    public override void Write(IDocument document)
    {
        base.Write(document);
        document.Set("rarity", (byte)rarity);
        document.Set("cosmeticType", (byte)cosmeticType);
    }

    public override void Read(IDocument document)
    {
        base.Read(document);
        rarity = (Rarity)document.GetByte("rarity");
        cosmeticType = (CosmeticType)document.GetByte("cosmeticType");
    }
}
