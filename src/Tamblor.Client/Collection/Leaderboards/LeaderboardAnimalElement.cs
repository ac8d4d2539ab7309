/*
 * Shows one character and reports clicks through OnClicked; its picture arrives through a
 * callback, possibly after the button has moved on to another character.
 */
namespace Tamblor.Client.Collection;

/// <summary>A character's button in a list of characters: its rarity's background and its half-body picture.</summary>
public sealed class LeaderboardAnimalElement : SelectableElement
{
    public required RaritySpriteSwitcher[] animalBgSwitchers;
    public required Image portrait;

    private readonly HeldLease<Sprite> halfBodyTracker = new();

    public event Action<LeaderboardAnimalElement>? OnClicked;

    public Animal Animal { get; private set; }

    public void Set(Animal newAnimal, int rarity)
    {
        // Assigned before the picture is asked for, since ShowHalfBody compares against it.
        Animal = newAnimal;
        Array.ForEach(animalBgSwitchers, switcher => switcher.Set((Rarity)rarity));
        AnimalDatabase.GetHalfBody(newAnimal, lease => ShowHalfBody(newAnimal, lease));
    }

    public override void OnPointerClick(PointerEventData eventData)
    {
        base.OnPointerClick(eventData);
        OnClicked?.Invoke(this);
    }

    protected override void WhenDestroyed() => halfBodyTracker.Release();

    private void ShowHalfBody(Animal owner, AddressablesToken<Sprite> lease)
    {
        // If Set is called for A and then B, and A's picture comes last, owner A no longer equals
        // Animal and the portrait keeps B's.
        if (halfBodyTracker.Keep(lease, !IsDestroyed && owner == Animal))
        {
            portrait.Sprite = lease.item;
        }
    }
}
