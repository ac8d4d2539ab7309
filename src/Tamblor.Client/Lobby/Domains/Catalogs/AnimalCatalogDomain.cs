/*
 * Answers questions about a character from one catalogue, which SetCatalog or a configuration
 * update replaces whole. The single-character getters go through Find, so they share its fallback
 * for a character without an entry, while GetAnimals walks the listed entries themselves. Only an
 * update from the lobby announces the change; SetCatalog is silent.
 */
namespace Tamblor.Client.Lobby;

/// <summary>The lobby's catalogue of characters. One that it does not list is hidden.</summary>
public sealed class AnimalCatalogDomain : IUserInterface, IAnimalCatalog
{
    private static readonly AnimalCatalogEntry Unlisted =
        new(AnimalStatus.Hidden, Rarity.None, AnimalArchetypes.Balanced, AbilityType.Whirlwind, "ERROR");

    private AnimalCatalog catalog = new();

    /// <summary>
    /// Null until OnUserInit has run; HasAllMaxedOutAnimals then asks the current session instead.
    /// </summary>
    private IUserSessionData? userSession;

    public void OnUserInit(IUserSessionData session)
    {
        userSession = session;
        ConfigUpdateDAO.Sub(ConfigUpdateType.AnimalCatalog, OnConfigUpdate);
    }

    public void SetCatalog(AnimalCatalog newCatalog) => catalog = newCatalog;

    public Rarity GetRarity(Animal animal) => Find(animal).rarity;

    public AbilityType GetAbilityType(Animal animal) => Find(animal).abilityType;

    public AnimalArchetypes GetArchetype(Animal animal) => Find(animal).archetype;

    public AnimalStatus GetStatus(Animal animal) => Find(animal).status;

    public string GetSpeedText(Animal animal) => Find(animal).speedText;

    /// <summary>
    /// Lazy: the filter runs as the result is enumerated, and it never sees an unlisted character.
    /// </summary>
    public IEnumerable<Animal> GetAnimals(Func<Animal, AnimalCatalogEntry, bool> filter) =>
        catalog.entries.Where(entry => filter(entry.Key, entry.Value)).Select(entry => entry.Key);

    /// <summary>Whether no playable character of the user has any use for experience.</summary>
    public bool HasAllMaxedOutAnimals() => (userSession ?? UserSession.GetCurrent()).AnimalData.Values
        .Where(data => data.isOwned && GetStatus(data.animal) == AnimalStatus.Enabled)
        .All(data => data.IsMaxLevel);

    private AnimalCatalogEntry Find(Animal animal) => catalog.entries.GetValueOrDefault(animal, Unlisted);

    private void OnConfigUpdate(ConfigUpdateDAO.ConfigUpdate update)
    {
        if (update is AnimalCatalogConfigUpdate push)
        {
            // Stored before the event, so that its listeners already read the new catalogue.
            catalog = push.catalog;
            GlobalEvents.Fire(EventConstants.User.UPDATED_ANIMAL_CATALOG);
        }
    }
}
