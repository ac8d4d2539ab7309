namespace Tamblor.Common.Economy;

/// <summary>A pack that holds a character.</summary>
public sealed class AnimalPackItem : Item, IAnimalItem
{
    public Animal animal;
    public byte starQuality = 1;

    public AnimalPackItem() : base(ItemType.AnimalPack, 1)
    {
    }

    public AnimalPackItem(Animal animal, byte starQuality) : this()
    {
        this.animal = animal;
        this.starQuality = starQuality;
    }

    Animal IAnimalItem.Animal => animal;

    public byte StarQuality => starQuality;

    public override AnimalPackItem Copy() => new(animal, starQuality);

    public override void Serialize(IDataWriter writer)
    {
        base.Serialize(writer);
        writer.Put((byte)animal);
        writer.Put(starQuality);
    }

    public override void Deserialize(IDataReader reader)
    {
        base.Deserialize(reader);
        animal = (Animal)reader.GetByteOrDefault();
        starQuality = reader.GetByteOrDefault();
    }

    public override void Write(IDocument document)
    {
        base.Write(document);
        document.Set("animal", (byte)animal);
        document.Set("starQuality", starQuality);
    }

    public override void Read(IDocument document)
    {
        base.Read(document);
        animal = (Animal)document.GetByte("animal");
        starQuality = document.GetByte("starQuality");
    }
}
