/*
 * Supplies the type code, copy and hash of the character grant; GrantedAnimalItem does the reading
 * and writing.
 */
namespace Tamblor.Common.Items;

/// <summary>Unlocks a character.</summary>
[Item(ItemType.Animal)]
public sealed class AnimalItem(Animal animal, byte starQuality) : GrantedAnimalItem(ItemType.Animal, animal, starQuality)
{
    /// <summary>
    /// The enum is qualified because plain Animal would find the inherited factory method
    /// Item.Animal.
    /// </summary>
    public AnimalItem() : this(DataTypes.Animal.None, 1)
    {
    }

    public override AnimalItem Copy() => new(animal, starQuality);

    public override int GetHashCode() => Hash(type, (uint)animal, starQuality);
}
