namespace Tamblor.Client.Shop;

/// <summary>The tile of a random part in an offer, turning through the parts that it may be.</summary>
public sealed class RandomSkinPartSpecialOfferProductElement : SpecialOfferProductElement
{
    public required RandomSpriteFlipper flipper;
    public required RaritySwitcher bgRadial;

    private RandomSkinPartProductContents? randomSkinpartProductContents;

    public override string GetPopupDescriptionKey() => "special-offer-element-description-randomskinpart".ToLsTag()
        .LocalizeVariables(ColoredRarity(randomSkinpartProductContents?.rarity ?? Rarity.None));

    /// <summary>
    /// The pictures of the parts of a slot and rarity, of the sets that the shop sells. A random part that names no slot may be
    /// any, and turns through them all.
    /// </summary>
    public static List<Sprite> Pool(RandomSkinPartProductContents random, IUserSessionData session)
    {
        CosmeticType[] slots = random.type == CosmeticType.None
            ? [CosmeticType.Hat, CosmeticType.Outfit, CosmeticType.Weapon, CosmeticType.Bomb]
            : [random.type];
        return [.. slots.SelectMany(slot => RandomLookSprites.Thumbnails(session, random.rarity, slot))];
    }

    protected override void OnDisplay(ProductContents productContent, IUserSessionData session)
    {
        if (productContent is not RandomSkinPartProductContents random)
        {
            return;
        }

        randomSkinpartProductContents = random;
        bgRadial.Set(random.rarity);
        flipper.Display(Pool(random, session));
    }
}
