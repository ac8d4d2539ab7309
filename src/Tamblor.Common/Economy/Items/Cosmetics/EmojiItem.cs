namespace Tamblor.Common.Economy;

/// <summary>One emoji.</summary>
public sealed class EmojiItem : Item, IEmojiItem
{
    public ushort id;

    public EmojiItem() : base(ItemType.Emoji, 1)
    {
    }

    public EmojiItem(ushort id) : this()
    {
        this.id = id;
    }

    public ushort Id => id;

    public override EmojiItem Copy() => new(id);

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
