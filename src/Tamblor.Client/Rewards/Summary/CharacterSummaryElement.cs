/*
 * Fills the card from an IAnimalItem's rarity, name and portrait; for another kind of item only
 * the base part of Display runs. The portrait's lease is held in halfBodyToken until the card is
 * disabled.
 */
namespace Tamblor.Client.Rewards;

/// <summary>A character won: portrait, name and a rarity ground, with extra shine for the rarest.</summary>
public sealed class CharacterSummaryElement : SummaryElement
{
    public required List<RaritySwitcher> raritySprites;
    public required SmartText name;
    public required Image character;
    public required StarQualityBar starQualityBar;
    public required SceneObject glowEffect;
    public required SceneObject rainbowEffect;
    public required SceneObject shineEffect;

    private readonly HeldLease<Sprite> halfBodyToken = new();

    public override void Display(Item item)
    {
        base.Display(item);
        if (item is not IAnimalItem animal)
        {
            return;
        }

        var rarity = animalCatalog.GetRarity(animal.Animal);
        TileLook.SetRarity(raritySprites, rarity);
        name.LocalizedText = animal.Animal.LocalizedName();
        starQualityBar.Display(animal.StarQuality, ProgressionTable.Current.GetMaxStarQuality(), showMysteryAtZero: true);
        // The bar is filled but hidden straight after, so the stars do not show on this card.
        starQualityBar.SceneObject.SetActive(false);
        glowEffect.SetActive(rarity == Rarity.Hyper);
        rainbowEffect.SetActive(rarity == Rarity.Hyper);
        shineEffect.SetActive(rarity == Rarity.Hyper);
        TileLook.ShowHalfBody(this, halfBodyToken, animal.Animal, character);
    }

    /// <summary>
    /// A pooled tile is switched off rather than destroyed when handed back, so the portrait is let
    /// go here.
    /// </summary>
    protected override void WhenDisabled() => halfBodyToken.Release();
}
