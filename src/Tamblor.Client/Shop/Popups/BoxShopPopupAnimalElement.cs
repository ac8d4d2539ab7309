namespace Tamblor.Client.Shop;

/// <summary>A character that a box can hold, on the ground of its rarity.</summary>
public sealed class BoxShopPopupAnimalElement : CanvasBehaviour
{
    public required Image animalIcon;
    public required List<RaritySwitcher> raritySwitchers;

    private AddressablesToken<Sprite>? portrait;

    public void Display(Animal animal, Rarity rarity)
    {
        raritySwitchers.ForEach(switcher => switcher.Set(rarity));
        AnimalDatabase.GetHalfBody(animal, token =>
        {
            portrait?.Dispose();
            portrait = token;
            if (this.IsAlive())
            {
                animalIcon.Sprite = token.item;
            }
        });
    }

    protected override void WhenDestroyed() => portrait?.Dispose();
}
