namespace Tamblor.Common.Economy;

/// <summary>A pack that holds a rune.</summary>
public sealed class RunePackItem : Item, IRuneItem
{
    public Rune rune;

    public RunePackItem() : base(ItemType.RunePack, 1)
    {
    }

    public RunePackItem(Rune rune) : this()
    {
        this.rune = rune;
    }

    public Rune Rune => rune;

    public override RunePackItem Copy() => new(rune);

    public override int GetHashCode() => HashCode.Combine(type, rune);

    public override void Serialize(IDataWriter writer)
    {
        base.Serialize(writer);
        writer.Put(rune);
    }

    public override void Deserialize(IDataReader reader)
    {
        base.Deserialize(reader);
        rune = reader.Get<Rune>();
    }

    public override void Write(IDocument document)
    {
        base.Write(document);
        document.Set("animal", (byte)rune.animal);
        document.Set("id", rune.id);
    }

    public override void Read(IDocument document)
    {
        base.Read(document);
        rune = new Rune((Animal)document.GetByte("animal"), document.GetUShort("id"));
    }
}
