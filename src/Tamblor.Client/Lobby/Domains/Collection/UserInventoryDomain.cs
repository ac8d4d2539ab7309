namespace Tamblor.Client.Lobby;

/// <summary>Remembers, for the whole device, which cosmetics and characters no longer deserve a "new" badge.</summary>
public sealed class UserInventoryDomain : IUserInterface
{
    public bool IsUnseenCosmetic(ushort id, CosmeticType type) => !Preferences.HasKey(Key(id, type));

    public void MarkCosmeticAsSeen(ushort id, CosmeticType type) => Preferences.SetInt(Key(id, type), 1);

    public bool IsUnseenAnimal(Animal animal) => !Preferences.HasKey(Key(animal));

    public void MarkAnimalAsSeen(Animal animal) => Preferences.SetInt(Key(animal), 1);

    private static string Key(ushort id, CosmeticType type) => $"seen_cosmetic_{type}_{id}";

    private static string Key(Animal animal) => $"seen_animal_{animal}";
}
