/*
 * Turns changes in the user's characters into elements of a managed collection, then counts,
 * sorts, filters and highlights them. A session has to be set before the first Display, as it
 * supplies the catalogue that decides which characters are listed. Display is the full path;
 * RefreshElements only hands existing elements fresh data, and both end in the OnDisplayed hook
 * for subclasses. Selecting an element fires a preview event with its data, while the highlight
 * follows SetAnimal.
 */
namespace Tamblor.Client.Collection;

/// <summary>A grid of every listed character, the user's own first. Choosing one asks for its preview.</summary>
public abstract class AnimalRosterView<TElement> : Menu where TElement : AnimalElementBase
{
    public required UIElementManager<Animal, TElement, AnimalElementData> animalData;
    public required Label unlockedCountText;

    /// <summary>The season's backdrop slot, where the screen has one.</summary>
    public ScrollingBackground? scrollingBackground;

    protected IUserSessionData userSession = null!;

    private IAnimalCatalog animalCatalog = null!;
    private HashSet<Animal> shownAnimals = [];
    private Animal activeAnimal;

    public override bool ShowCurrency => false;

    public override string Name => "<ls>header-characters</ls>";

    public UIElementManager<Animal, TElement, AnimalElementData> AnimalData => animalData;

    protected IEnumerable<TElement> Elements => animalData.Collection.Elements.Values;

    public void SetUserSession(IUserSessionData session)
    {
        userSession = session;
        UpdateAnimalCatalog();
    }

    public void UpdateAnimalCatalog()
    {
        animalCatalog = userSession.Domain<AnimalCatalogDomain>();
        // A snapshot for the collection's filter, which looks characters up here; it goes stale
        // unless this method runs again when the catalogue changes.
        shownAnimals = [.. animalCatalog.GetAnimals((animal, _) => IsListed(animal))];
    }

    public void Display(IReadOnlyList<EventData<Animal, UserAnimalData>> changes)
    {
        animalData.Display([.. changes.Where(change => IsListed(change.Key)).Select(ToElementChange)]);
        var unlocked = Elements.Count(element => element.Data.isOwned && IsListed(element.Data.animal));
        unlockedCountText.Text = $"<color=#71D4EA>{unlocked}/</color>{animalData.Collection.Count}";
        // Tuples compare left to right and false sorts before true, so owned characters lead and
        // rarity, ascending, decides within each half: an owned one of a high rarity still comes
        // before a missing one of the lowest.
        animalData.Collection.Sort((x, y) => (!x.Data.isOwned, x.Rarity).CompareTo((!y.Data.isOwned, y.Rarity)));
        animalData.Collection.ApplyFilter();
        // Elements just added have no highlight yet, so the last chosen character is applied
        // again.
        SetAnimal(activeAnimal);
        OnDisplayed();
    }

    /// <summary>Redraws the entries that there are, without adding or moving any.</summary>
    public void RefreshElements()
    {
        foreach (var (animal, record) in userSession.AnimalData)
        {
            // Characters without an element, such as hidden ones, are passed over.
            if (animalData.Collection.Get(animal, out var element))
            {
                element.Display(new AnimalElementData(record, userSession));
            }
        }

        OnDisplayed();
    }

    public void SetSeasonNumber(int id) => scrollingBackground?.SetBackground(id);

    public void SetAnimal(Animal animal)
    {
        activeAnimal = animal;
        foreach (var element in Elements)
        {
            element.SetHighlight(element.Data.animal == animal);
        }
    }

    protected virtual void OnDisplayed()
    {
    }

    protected override void WhenCreated()
    {
        animalData.Collection.Filters.Add(element => shownAnimals.Contains(element.Data.animal));
        animalData.Collection.OnNewSelection += (_, element) => GlobalEvents.Fire(EventConstants.Characters.PREVIEW, element.Data);
    }

    protected override void OnUnload() => animalData.DestroyAll();

    private bool IsListed(Animal animal) => animalCatalog.GetStatus(animal) != AnimalStatus.Hidden;

    private EventData<Animal, AnimalElementData> ToElementChange(EventData<Animal, UserAnimalData> change) =>
        new(change.Type, change.Key, new AnimalElementData(change.Value, userSession));
}

/// <summary>The lobby's roster.</summary>
public sealed class VARNELAnimalSelectorView : AnimalRosterView<VARNELAnimalSelectorElement>;
