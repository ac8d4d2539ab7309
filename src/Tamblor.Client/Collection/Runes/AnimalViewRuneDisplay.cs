namespace Tamblor.Client.Collection;

/// <summary>The strip of a character's rune slots. At most one of them, the first that can be filled, is pointed at.</summary>
public sealed class AnimalViewRuneDisplay : Behaviour
{
    /// <summary>Offense, defense and utility.</summary>
    public required AnimalViewRuneElement[] elements;

    public void Display(UserAnimalData animalData, UserRunesDomain domain, uint trophies)
    {
        var shouldCallToAction = Config.CallToActionPointerConfig.ShouldShowBasedOnTrophies(CollectionPointers.EquipRune, trophies);
        foreach (var element in elements)
        {
            element.Display(animalData, domain);
            var points = shouldCallToAction
                && domain.HasEmptySlotWithEquippableRuneOfType(animalData.animal, animalData.level, element.runeType);
            element.callToAction.SetActive(points);
            shouldCallToAction &= !points;
        }
    }
}
