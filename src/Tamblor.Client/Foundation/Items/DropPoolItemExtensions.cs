using Tamblor.Client.Lobby;

namespace Tamblor.Client.Foundation;

/// <summary>Draws sample rewards from a box's drop pool.</summary>
public static class DropPoolItemExtensions
{
    /// <summary>Experience for no character in particular goes to one of those that the user owns.</summary>
    public static Item HandleDropPoolItem(this DropPoolItem drop, IUserSessionData userSessionData)
    {
        drop.item.quantity = (ushort)GameRandom.Range(drop.min, drop.max);
        return drop.item switch
        {
            RandomCosmeticPartItem part => new CosmeticPartPackItem(0, part.cosmeticType),
            ExperienceItem { animal: Animal.None } when Owned(userSessionData) is { Count: > 0 } owned =>
                new ExperienceItem(GameRandom.Pick(owned), drop.item.quantity),
            _ => drop.item,
        };
    }

    private static List<Animal> Owned(IUserSessionData userSessionData) =>
        [.. userSessionData.AnimalData.Values.Where(animal => animal.isOwned).Select(animal => animal.animal)];
}
