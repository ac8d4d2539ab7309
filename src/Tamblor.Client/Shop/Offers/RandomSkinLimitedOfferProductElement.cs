namespace Tamblor.Client.Shop;

/// <summary>The tile of a random skin set in an offer, turning through the sets that it may be.</summary>
public sealed class RandomSkinSpecialOfferProductElement : SpecialOfferProductElement
{
    public required RandomSpriteFlipper flipper;
    public required RaritySwitcher bgRadial;

    private RandomSkinProductContents? randomSkinProductContents;

    /// <summary>The rarity of the sets that a random look stands for; one that names none is epic.</summary>
    public static Rarity PoolRarity(Rarity rarity) => rarity == Rarity.None ? Rarity.Epic : rarity;

    public override string GetPopupDescriptionKey() => "special-offer-element-description-randomskin".ToLsTag()
        .LocalizeVariables(ColoredRarity(randomSkinProductContents?.rarity ?? Rarity.None));

    protected override void OnDisplay(ProductContents productContent, IUserSessionData session)
    {
        if (productContent is not RandomSkinProductContents random)
        {
            return;
        }

        randomSkinProductContents = random;
        bgRadial.Set(random.rarity);
        flipper.Display(RandomLookSprites.Renders(session, PoolRarity(random.rarity)));
    }
}
