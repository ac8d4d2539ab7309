namespace Tamblor.Common.Economy;

/// <summary>A duplicate rune that was turned into dadev ozoru.</summary>
public sealed class SalvagedRuneItem : Item, IRuneItem
{
    public Rune rune;
    public uint dadevOzoruReward;

    public SalvagedRuneItem() : base(ItemType.SalvagedRune, 1)
    {
    }

    public SalvagedRuneItem(Rune rune, uint dadevOzoruReward) : this()
    {
        this.rune = rune;
        this.dadevOzoruReward = dadevOzoruReward;
    }

    public Rune Rune => rune;

    public override SalvagedRuneItem Copy() => new(rune, dadevOzoruReward);

    public override int GetHashCode() => HashCode.Combine(type, rune, dadevOzoruReward);

    public override void Serialize(IDataWriter writer)
    {
        base.Serialize(writer);
        writer.Put(rune);
        writer.Put(dadevOzoruReward);
    }

    public override void Deserialize(IDataReader reader)
    {
        base.Deserialize(reader);
        rune = reader.Get<Rune>();
        dadevOzoruReward = reader.GetUInt();
    }

    public override void Write(IDocument document)
    {
        base.Write(document);
        document.Set("animal", (byte)rune.animal);
        document.Set("id", rune.id);
        document.Set("dadevOzoruReward", dadevOzoruReward);
    }

    public override void Read(IDocument document)
    {
        base.Read(document);
        rune = new Rune((Animal)document.GetByte("animal"), document.GetUShort("id"));
        dadevOzoruReward = document.GetUInt("dadevOzoruReward");
    }
}
