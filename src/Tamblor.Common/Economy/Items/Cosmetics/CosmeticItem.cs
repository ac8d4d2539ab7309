/*
 * Names one cosmetic by type and id, and exposes the pair through ICosmeticPartItem, so that
 * callers can treat it and a cosmetic pack alike.
 */
namespace Tamblor.Common.Items;

/// <summary>One cosmetic.</summary>
[Item(ItemType.Cosmetic)]
public sealed class CosmeticItem : Item, ICosmeticPartItem
{
    public ushort id;
    public CosmeticType cosmeticType;

    public CosmeticItem() : base(ItemType.Cosmetic, 1)
    {
    }

    /// <summary>
    /// Takes the type first, though the id goes first on the wire.
    /// </summary>
    public CosmeticItem(CosmeticType cosmeticType, ushort id) : this()
    {
        this.cosmeticType = cosmeticType;
        this.id = id;
    }

    public CosmeticType CosmeticType => cosmeticType;

    public ushort Id => id;

    public override CosmeticItem Copy() => new(cosmeticType, id);

    public override void Serialize(IDataWriter writer)
    {
        base.Serialize(writer);
        // Two bytes of id come before one byte of type. Deserialize has to take them in that
        // order, since the widths differ and a swap would split the id.
        writer.Put(id);
        writer.Put((byte)cosmeticType);
    }

    public override void Deserialize(IDataReader reader)
    {
        base.Deserialize(reader);
        id = reader.GetUShortOrDefault();
        cosmeticType = (CosmeticType)reader.GetByteOrDefault();
    }

    public override void Write(IDocument document)
    {
        base.Write(document);
        document.Set("id", id);
        document.Set("cosmeticType", (byte)cosmeticType);
    }

    public override void Read(IDocument document)
    {
        base.Read(document);
        id = document.GetUShort("id");
        cosmeticType = (CosmeticType)document.GetByte("cosmeticType");
    }
}
