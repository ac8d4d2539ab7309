namespace Tamblor.Client.Lobby;

/// <summary>Which characters exist and what kind each is, as the lobby and the match read it.</summary>
public interface IAnimalCatalog
{
    IEnumerable<Animal> GetAnimals(Func<Animal, AnimalCatalogEntry, bool> filter);

    Rarity GetRarity(Animal animal);

    /// <summary>The character's special ability.</summary>
    AbilityType GetAbilityType(Animal animal);

    AnimalArchetypes GetArchetype(Animal animal);

    AnimalStatus GetStatus(Animal animal);

    string GetSpeedText(Animal animal);
}
