namespace Tamblor.Common.Runes;

/// <summary>The key of a rune: its id and the character that it belongs to.</summary>
public record struct Rune : ISerializableData
{
    public Animal animal;
    public ushort id;

    public Rune(Animal animal, ushort id)
    {
        this.animal = animal;
        this.id = id;
    }

    public readonly void Serialize(IDataWriter writer)
    {
        writer.Put((byte)animal);
        writer.Put(id);
    }

    public void Deserialize(IDataReader reader)
    {
        animal = (Animal)reader.GetByte();
        id = reader.GetUShort();
    }
}
