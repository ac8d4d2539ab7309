/*
 * Keeps an element for each character it is told of and lets a filter decide which are shown. The
 * session must be set before the first Display, since both the element data and the set of enabled
 * characters come from it. A selection leaves as a global event, which ExperiencePickerComponent
 * answers.
 */
namespace Tamblor.Client.Collection;

/// <summary>The characters that can still take experience, for the player to pick one.</summary>
public sealed class ExperiencePickerView : Menu
{
    public required UIElementManager<Animal, AnimalElement, AnimalElementData> animalsList;
    public required SmartText txtAmount;

    private IUserSessionData userSession = null!;
    private IAnimalCatalog animalCatalog = null!;
    private HashSet<Animal> shownAnimals = [];

    public override string Name => "";

    public override bool ShowCurrency => false;

    public IEnumerable<AnimalElement> Shown =>
        animalsList.Collection.Elements.Values.Where(element => element.SceneObject.ActiveSelf);

    public void SetUserSession(IUserSessionData session)
    {
        userSession = session;
        UpdateAnimalCatalog();
    }

    /// <summary>
    /// Rebuilds the set that the filter reads but does not run the filter, so the rows follow only
    /// at the next Display.
    /// </summary>
    public void UpdateAnimalCatalog()
    {
        animalCatalog = userSession.Domain<AnimalCatalogDomain>();
        shownAnimals = [.. animalCatalog.GetAnimals((_, entry) => entry.status == AnimalStatus.Enabled)];
    }

    public void Display(IReadOnlyList<EventData<Animal, UserAnimalData>> changes)
    {
        animalsList.Display([.. changes.Select(change =>
            new EventData<Animal, AnimalElementData>(change.Type, change.Key, new AnimalElementData(change.Value, userSession)))]);
        // Rows go by ascending rarity; the filter runs again because a change can alter ownership
        // or level.
        animalsList.Collection.Sort((x, y) => x.Rarity.CompareTo(y.Rarity));
        animalsList.Collection.ApplyFilter();
    }

    public void UpdateAmount(int amount) => txtAmount.LocalizedText =
        "experience-picker-amount".ToLsTag().LocalizeVariable(amount.ToString(System.Globalization.CultureInfo.InvariantCulture));

    protected override void WhenCreated()
    {
        // The field is read at each run, so a replaced set needs no new filter.
        animalsList.Collection.Filters.Add(element =>
            element.Data.isOwned && !element.Data.IsMaxLevel && shownAnimals.Contains(element.Data.animal));
        animalsList.Collection.OnNewSelection += (animal, _) => GlobalEvents.Fire(EventConstants.ExperiencePicker.PICKED_ANIMAL, animal);
    }

    protected override void OnUnload()
    {
        base.OnUnload();
        animalsList.DestroyAll();
    }
}
