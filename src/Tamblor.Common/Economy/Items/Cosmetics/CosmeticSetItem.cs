namespace Tamblor.Common.Economy;

/// <summary>A whole skin set.</summary>
public sealed class CosmeticSetItem : Item
{
    public ushort id;

    public CosmeticSetItem() : base(ItemType.CosmeticSet, 1)
    {
    }

    public CosmeticSetItem(ushort id) : this()
    {
        this.id = id;
    }

    public override CosmeticSetItem Copy() => new(id);

    public override void Serialize(IDataWriter writer)
    {
        base.Serialize(writer);
        writer.Put(id);
    }

    public override void Deserialize(IDataReader reader)
    {
        base.Deserialize(reader);
        id = reader.GetUShortOrDefault();
    }

    public override void Write(IDocument document)
    {
        base.Write(document);
        document.Set("id", id);
    }

    public override void Read(IDocument document)
    {
        base.Read(document);
        id = document.GetUShort("id");
    }
}
