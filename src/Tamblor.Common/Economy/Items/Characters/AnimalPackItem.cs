namespace Tamblor.Common.Economy;

/// <summary>A pack that holds a character.</summary>
public sealed class AnimalPackItem(Animal animal, byte starQuality) : GrantedAnimalItem(ItemType.AnimalPack, animal, starQuality)
{
    public AnimalPackItem() : this(Data.Animal.None, 1)
    {
    }

    public override AnimalPackItem Copy() => new(animal, starQuality);
}
