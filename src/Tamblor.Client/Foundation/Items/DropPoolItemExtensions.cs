namespace Tamblor.Client.Foundation;

/// <summary>Draws sample rewards from a box's drop pool.</summary>
public static class DropPoolItemExtensions
{
    /// <param name="ownedAnimals">Experience for no character in particular goes to one of these.</param>
    public static Item HandleDropPoolItem(this DropPoolItem drop, IReadOnlyList<Animal> ownedAnimals)
    {
        drop.item.quantity = (ushort)GameRandom.Range(drop.min, drop.max);
        return drop.item switch
        {
            RandomCosmeticPartItem part => new CosmeticPartPackItem(0, part.cosmeticType),
            ExperienceItem { animal: Animal.None } when ownedAnimals.Count > 0 =>
                new ExperienceItem(GameRandom.Pick(ownedAnimals), drop.item.quantity),
            _ => drop.item,
        };
    }
}
