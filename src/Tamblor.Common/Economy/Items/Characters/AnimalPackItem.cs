/*
 * Gives the pack its own type code over the fields and formats of GrantedAnimalItem, and hashes by
 * that code alone.
 */
namespace Tamblor.Common.Items;

/// <summary>A pack that holds a character.</summary>
[Item(ItemType.AnimalPack)]
public sealed class AnimalPackItem(Animal animal, byte starQuality) : GrantedAnimalItem(ItemType.AnimalPack, animal, starQuality)
{
    public AnimalPackItem() : this(DataTypes.Animal.None, 1)
    {
    }

    public override AnimalPackItem Copy() => new(animal, starQuality);
}
