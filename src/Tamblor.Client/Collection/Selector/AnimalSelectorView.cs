/*
 * Adds sorting and a pointer to the roster. Two buttons change the sort type and direction through
 * UpdateSort, which reorders the collection by the key from PlaceOf and updates the labels and the
 * direction sprite. UpdateCallToAction picks the first element that can level up or take a rune,
 * and runs after each display, shortly after each sort and on opening; scrolling only updates the
 * pointers for the target already chosen. Opening also places the sort buttons by the screen's
 * shape.
 */
namespace Tamblor.Client.Collection;

/// <summary>The tutorial lobby's roster, which can be sorted and points at a character that can be improved.</summary>
public sealed class AnimalSelectorView : AnimalRosterView<AnimalSelectorElement>
{
    private const float SettleSeconds = 0.05f;

    public required ScrollView scroll;
    public required SmartButton sortTypeBtn;
    public required SmartButton sortAscendBtn;
    public required SmartText sortText;
    public required SmartText ascendingText;
    public required Image sortAscendImg;

    /// <summary>The sprites of <see cref="sortAscendImg"/> for each direction.</summary>
    public required string ascending;
    public required string descending;
    public required OutOfBoundsCallToAction outOfBoundsCallToAction;
    public required RectTransform sortButtons;
    public required RectTransform sortParentNormal;
    public required RectTransform sortParentSqueezed;

    /// <summary>Below this width to height, the sort buttons move to their squeezed place.</summary>
    public float sortSqueezeThreshold = 1.7f;

    private AnimalSortType sortType = AnimalSortType.ByLevel;
    private bool isAscending;

    public void UpdateCallToAction()
    {
        // Hidden first, so that no earlier target stays marked when no element qualifies.
        outOfBoundsCallToAction.Hide();
        if (Elements.FirstOrDefault(element => ShouldCallToAction(element.Data)) is { } target)
        {
            outOfBoundsCallToAction.SetTarget(target);
        }

        outOfBoundsCallToAction.UpdatePointers();
    }

    protected override void OnDisplayed() => UpdateCallToAction();

    protected override void WhenCreated()
    {
        base.WhenCreated();
        var types = Enum.GetValues<AnimalSortType>();
        // The remainder wraps the last type round to the first; using the value as an index relies
        // on the enum running 0, 1, 2 and so on without gaps.
        sortTypeBtn.onClick += () => UpdateSort(types[((int)sortType + 1) % types.Length], isAscending);
        sortAscendBtn.onClick += () => UpdateSort(sortType, !isAscending);
        scroll.Scrolled += _ => outOfBoundsCallToAction.UpdatePointers();

        // A new roster starts ascending.
        UpdateSort(sortType, !isAscending);
    }

    protected override void OnOpen()
    {
        base.OnOpen();
        PlaceSortButtons();
        // Layout has to catch up with the moved buttons before the pointers are worked out.
        Canvases.ForceUpdate();
        UpdateCallToAction();
    }

    private void PlaceSortButtons()
    {
        var squeezed = Screen.Aspect < sortSqueezeThreshold;
        sortButtons.SetParent(squeezed ? sortParentSqueezed : sortParentNormal);
        sortParentSqueezed.SceneObject.SetActive(squeezed);
    }

    private void UpdateSort(AnimalSortType type, bool upward)
    {
        (sortType, isAscending) = (type, upward);
        animalData.Collection.Sort((x, y) => PlaceOf(x).CompareTo(PlaceOf(y)));
        sortText.LocalizedText = sortType.GetLocalized();
        ascendingText.LocalizedText = (isAscending ? "ascending" : "descending").ToLsTag();
        sortAscendImg.Sprite = SpriteDatabase.GetSprite(isAscending ? ascending : descending);
        // Waits a moment so that the pointer is worked out from the elements' new places, not
        // their old ones.
        CallAfter(SettleSeconds, UpdateCallToAction);
    }

    // The direction turns only the middle of the three: owned ones always lead, and ties always go by id.
    private (bool IsMissing, long Measure, Animal Id) PlaceOf(AnimalSelectorElement element)
    {
        var measure = sortType switch
        {
            AnimalSortType.ByLevel => element.Data.level,
            AnimalSortType.ByTrophies => element.Data.trophies,
            _ => (long)element.Rarity,
        };
        // With levels 5 and 9, descending compares -5 with -9 and puts 9 first; a missing
        // character still follows both, since true sorts after false.
        return (!element.Data.isOwned, isAscending ? measure : -measure, element.Data.animal);
    }

    private bool ShouldCallToAction(UserAnimalData data) => (userSession.ShowsPointer(CollectionPointers.LevelUp) && data.CanUpgrade)
        || (userSession.ShowsPointer(CollectionPointers.EquipRune)
            && userSession.Domain<UserRunesDomain>().HasEmptySlotWithEquippableRune(data.animal, data.level));
}
