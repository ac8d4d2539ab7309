namespace Tamblor.Client.Collection;

/// <summary>The strip of a character's rune slots. At most one of them, the first that can be filled, is pointed at.</summary>
public sealed class AnimalViewRuneDisplay : Behaviour
{
    public required AnimalViewRuneElement offenseElement;
    public required AnimalViewRuneElement defenseElement;
    public required AnimalViewRuneElement utilityElement;

    public bool shouldCallToAction = true;

    public void Display(UserAnimalData animalData, UserRunesDomain domain, uint trophies)
    {
        shouldCallToAction = Config.CallToActionPointerConfig.ShouldShowBasedOnTrophies(CollectionPointers.EquipRune, trophies);
        foreach (var element in (ReadOnlySpan<AnimalViewRuneElement>)[offenseElement, defenseElement, utilityElement])
        {
            element.Display(animalData, domain);
            if (shouldCallToAction && domain.HasEmptySlotWithEquippableRuneOfType(animalData.animal, animalData.level, element.runeType))
            {
                element.callToAction.SetActive(true);
                shouldCallToAction = false;
            }
        }
    }
}
