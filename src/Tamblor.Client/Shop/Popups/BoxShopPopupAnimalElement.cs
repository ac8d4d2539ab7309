namespace Tamblor.Client.Shop;

/// <summary>A character that a box can hold, on the ground of its rarity.</summary>
public sealed class BoxShopPopupAnimalElement : CanvasBehaviour
{
    public required Image animalIcon;
    public required List<RaritySpriteSwitcher> raritySwitchers;

    // Parts of the card that its template sets and the display leaves alone.
    public SceneObject? iconHolder;
    public SceneObject? radial;
    public SceneObject? lockedGroup;
    public CosmeticType cosmeticType;

    private AddressablesToken<Sprite>? portrait;

    public void Display(Animal animal, IUserSessionData session)
    {
        var rarity = session.Domain<AnimalCatalogDomain>().GetRarity(animal);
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
