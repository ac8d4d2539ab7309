namespace Tamblor.Common.Economy;

/// <summary>Unlocks a character at a star quality.</summary>
public sealed class AnimalItem : Item, IAnimalItem
{
    public Animal animal;
    public byte starQuality = 1;

    public AnimalItem() : base(ItemType.Animal, 1)
    {
    }

    public AnimalItem(Animal animal, byte starQuality) : this()
    {
        this.animal = animal;
        this.starQuality = starQuality;
    }

    Animal IAnimalItem.Animal => animal;

    public byte StarQuality => starQuality;

    public override AnimalItem Copy() => new(animal, starQuality);

    public override int GetHashCode() => HashCode.Combine(type, animal, starQuality);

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
