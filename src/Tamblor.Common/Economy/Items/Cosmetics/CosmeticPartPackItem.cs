/*
 * Holds the same pair as CosmeticItem under a type code of its own, so that a pack and the bare
 * cosmetic remain different kinds. The binary layout after the type code matches CosmeticItem, but
 * the document key is itemId, not id.
 */
namespace Tamblor.Common.Items;

/// <summary>A pack that holds a cosmetic.</summary>
[Item(ItemType.CosmeticPartPack)]
public sealed class CosmeticPartPackItem : Item, ICosmeticPartItem
{
    public ushort itemId;
    public CosmeticType cosmeticType;

    public CosmeticPartPackItem() : base(ItemType.CosmeticPartPack, 1)
    {
    }

    /// <summary>
    /// Takes the id first, the reverse of the CosmeticItem constructor.
    /// </summary>
    public CosmeticPartPackItem(ushort itemId, CosmeticType cosmeticType) : this()
    {
        this.itemId = itemId;
        this.cosmeticType = cosmeticType;
    }

    public CosmeticType CosmeticType => cosmeticType;

    /// <summary>
    /// Maps the interface's name to itemId, so callers need not know which class they hold.
    /// </summary>
    public ushort Id => itemId;

    public override CosmeticPartPackItem Copy() => new(itemId, cosmeticType);

    public override void Serialize(IDataWriter writer)
    {
        base.Serialize(writer);
        writer.Put(itemId);
        writer.Put((byte)cosmeticType);
    }

    public override void Deserialize(IDataReader reader)
    {
        base.Deserialize(reader);
        itemId = reader.GetUShortOrDefault();
        cosmeticType = (CosmeticType)reader.GetByteOrDefault();
    }

    public override void Write(IDocument document)
    {
        base.Write(document);
        document.Set("itemId", itemId);
        document.Set("cosmeticType", (byte)cosmeticType);
    }

    public override void Read(IDocument document)
    {
        base.Read(document);
        itemId = document.GetUShort("itemId");
        cosmeticType = (CosmeticType)document.GetByte("cosmeticType");
    }
}
