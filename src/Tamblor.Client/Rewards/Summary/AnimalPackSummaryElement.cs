namespace Tamblor.Client.Rewards;

/// <summary>The shop's card of a character to be drawn: faces of the pool flip by, and the rarest glow.</summary>
public sealed class AnimalPackSummaryElement : SummaryElement
{
    public required RandomSpriteFlipper spriteFlipper;
    public required SceneObject glow;

    public override void Display(Item item)
    {
        base.Display(item);
        var rarity = item switch
        {
            RandomAnimalItem random => random.rarity,
            IAnimalItem animal => animalCatalog.GetRarity(animal.Animal),
            _ => Rarity.None,
        };
        glow.SetActive(rarity == Rarity.Mythic);
    }

    /// <summary>The faces to flip through, which the card's owner chooses.</summary>
    public void SetSprites(IReadOnlyList<Sprite> sprites) => spriteFlipper.Display(sprites);
}
