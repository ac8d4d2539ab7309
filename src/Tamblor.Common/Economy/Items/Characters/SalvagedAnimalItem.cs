/*
 * Records what came of a character that the user already had: both star qualities and the
 * compensation. The values are handed in ready-made, and nothing here works out the reward. They
 * travel after the base fields, by position in the binary form and by name in the document form.
 */
namespace Tamblor.Common.Items;

/// <summary>A duplicate character that was turned into dadev ozoru.</summary>
[Item(ItemType.SalvagedAnimal)]
public sealed class SalvagedAnimalItem : Item, IAnimalItem
{
    public Animal animal;
    public byte ownedStarQuality;
    public byte receivedStarQuality;
    public uint dadevOzoruReward;

    public SalvagedAnimalItem() : base(ItemType.SalvagedAnimal, 1)
    {
    }

    public SalvagedAnimalItem(Animal animal, byte ownedStarQuality, byte receivedStarQuality, uint dadevOzoruReward) : this()
    {
        this.animal = animal;
        this.ownedStarQuality = ownedStarQuality;
        this.receivedStarQuality = receivedStarQuality;
        this.dadevOzoruReward = dadevOzoruReward;
    }

    Animal IAnimalItem.Animal => animal;

    /// <summary>
    /// Callers that see the item through IAnimalItem get the quality of the duplicate, not of the
    /// one owned.
    /// </summary>
    public byte StarQuality => receivedStarQuality;

    public override SalvagedAnimalItem Copy() => new(animal, ownedStarQuality, receivedStarQuality, dadevOzoruReward);

    /// <summary>
    /// Folds the fields in order, so owned 1 with received 2 hashes differently from owned 2 with
    /// received 1.
    /// </summary>
    public override int GetHashCode() => Hash(type, (uint)animal, ownedStarQuality, receivedStarQuality, dadevOzoruReward);

    public override void Serialize(IDataWriter writer)
    {
        base.Serialize(writer);
        writer.Put((byte)animal);
        writer.Put(ownedStarQuality);
        // Both star qualities are bytes, so Deserialize must keep owned before received; a swap
        // would not fail but exchange them.
        writer.Put(receivedStarQuality);
        writer.Put(dadevOzoruReward);
    }

    public override void Deserialize(IDataReader reader)
    {
        base.Deserialize(reader);
        animal = (Animal)reader.GetByteOrDefault();
        ownedStarQuality = reader.GetByteOrDefault();
        receivedStarQuality = reader.GetByteOrDefault();
        dadevOzoruReward = reader.GetUIntOrDefault();
    }

    public override void Write(IDocument document)
    {
        base.Write(document);
        document.Set("animal", (byte)animal);
        document.Set("ownedStarQuality", ownedStarQuality);
        document.Set("receivedStarQuality", receivedStarQuality);
        document.Set("dadevOzoruReward", dadevOzoruReward);
    }

    public override void Read(IDocument document)
    {
        base.Read(document);
        animal = (Animal)document.GetByte("animal");
        ownedStarQuality = document.GetByte("ownedStarQuality");
        receivedStarQuality = document.GetByte("receivedStarQuality");
        dadevOzoruReward = document.GetUInt("dadevOzoruReward");
    }
}
