namespace Tamblor.Common.Economy;

/// <summary>A pack that holds an emoji.</summary>
public sealed class EmojiPackItem : Item, IEmojiItem
{
    public ushort id;

    public EmojiPackItem() : base(ItemType.EmojiPack, 1)
    {
    }

    public EmojiPackItem(ushort id) : this()
    {
        this.id = id;
    }

    public ushort Id => id;

    public override EmojiPackItem Copy() => new(id);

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
