/*
 * Records a duplicate cosmetic and the coins given for it. The amount is passed in, not computed
 * here, and the three values follow the base fields in both formats.
 */
namespace Tamblor.Common.Items;

/// <summary>A duplicate cosmetic that was turned into <c>Amount</c> coins.</summary>
[Item(ItemType.SalvagedCosmeticPart)]
public sealed class SalvagedCosmeticPartItem : Item
{
    public CosmeticType CosmeticType;
    public ushort CosmeticId;
    /// <summary>
    /// Separate from the inherited quantity, which the constructors set to 1. As a ushort it holds
    /// at most 65535 coins.
    /// </summary>
    public ushort Amount;

    public SalvagedCosmeticPartItem() : base(ItemType.SalvagedCosmeticPart, 1)
    {
    }

    public SalvagedCosmeticPartItem(CosmeticType cosmeticType, ushort cosmeticId, ushort amount) : this()
    {
        CosmeticType = cosmeticType;
        CosmeticId = cosmeticId;
        Amount = amount;
    }

    public override SalvagedCosmeticPartItem Copy() => new(CosmeticType, CosmeticId, Amount);

    /// <summary>
    /// Folds in all three fields, so 10 and 20 coins for the same cosmetic hash differently.
    /// </summary>
    public override int GetHashCode() => Hash(type, (uint)CosmeticType, CosmeticId, Amount);

    public override void Serialize(IDataWriter writer)
    {
        base.Serialize(writer);
        writer.Put((byte)CosmeticType);
        writer.Put(CosmeticId);
        writer.Put(Amount);
    }

    public override void Deserialize(IDataReader reader)
    {
        base.Deserialize(reader);
        CosmeticType = (CosmeticType)reader.GetByteOrDefault();
        CosmeticId = reader.GetUShortOrDefault();
        Amount = reader.GetUShortOrDefault();
    }

    public override void Write(IDocument document)
    {
        base.Write(document);
        // These document keys start with a capital, unlike those of SalvagedAnimalItem, and Read
        // must use the same spelling.
        document.Set("CosmeticType", (byte)CosmeticType);
        document.Set("CosmeticId", CosmeticId);
        document.Set("Amount", Amount);
    }

    public override void Read(IDocument document)
    {
        base.Read(document);
        CosmeticType = (CosmeticType)document.GetByte("CosmeticType");
        CosmeticId = document.GetUShort("CosmeticId");
        Amount = document.GetUShort("Amount");
    }
}
