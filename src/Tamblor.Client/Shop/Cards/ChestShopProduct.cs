namespace Tamblor.Client.Shop;

/// <summary>
/// A plain box on a tall card, turning in its god rays, with how many more of it stand between the player and the drop that it
/// guarantees, and for the mega box the hyper character too once the player may draw one.
/// </summary>
public sealed class ChestShopProduct : ShopProductUI
{
    public required Image iconImage;
    public required Image shadowImage;
    public required Image backgroundImage;
    public required List<RaritySwitcher> holderRarity;
    public required RotateElement godRays;
    public required SceneObject bottomGroup;
    public required SmartText bottomText;
    public required SmartText hyperText;
    public required Graphic footerImage;

    private const float MegaRaySeconds = 20;
    private const float RaySeconds = 30;
    private const float FullTurn = 360;

    public static string BoxName(ushort id) => id switch
    {
        ChestItem.BIG_CHEST => "box-big",
        ChestItem.MEGA_CHEST or (>= ChestItem.RARE_CHEST and <= ChestItem.MYTHIC_CHEST) => "box-mega",
        _ => "box",
    };

    /// <summary>A rarity in its own colour, as the pity texts name it.</summary>
    public static string Coloured(Rarity rarity) => $"<color=#{rarity.GetColorHexCode()}>{rarity.GetLocalized()}</color>";

    /// <summary>The line under a box that says how soon its pity pays, and for the mega box the hyper line, or empty.</summary>
    public static (string Bottom, string Hyper) PityTexts(ushort boxId, UserBoxGeneratorDomain generator, int ownedAnimals)
    {
        var possible = generator.GetPityDropRarityFromBox(boxId).Keys.LastOrDefault();
        var counts = generator.GetBoxOpenCount(boxId);
        if (boxId != ChestItem.MEGA_CHEST)
        {
            return ("box-pity-description-regular-color".ToLsTag().LocalizeVariables(Coloured(possible), counts[0]), "");
        }

        if (ownedAnimals < generator.RequiredAnimalsToDrawHyper)
        {
            return ("box-pity-description-regular-color".ToLsTag().LocalizeVariables(Coloured(possible), counts[0]), "");
        }

        return (
            "box-pity-description-non-hyper-color".ToLsTag().LocalizeVariables("Hyper", counts[1]),
            "box-pity-description-hyper-color".ToLsTag().LocalizeVariables("Hyper", counts[1], counts[0]));
    }

    protected override string GetLogicalName(ShopProduct product) =>
        product.contents.FirstOrDefault() is BoxProductContents box ? BoxName(box.id).ToLsTag() : "";

    protected override void OnDisplay(ShopProduct product, ShopElement element, IUserSessionData session, bool isDadevOzoru)
    {
        if (product.contents.FirstOrDefault() is not BoxProductContents box)
        {
            throw new InvalidOperationException("Not box product!");
        }

        footerImage.Color = FooterColor(isDadevOzoru);
        var mega = box.id == ChestItem.MEGA_CHEST;
        holderRarity.ForEach(switcher => switcher.Set(mega ? Rarity.Epic : Rarity.Mythic));
        var name = BoxName(box.id);
        titleText.LocalizedText = name.ToLsTag();
        iconImage.Sprite = SpriteDatabase.GetSprite(name);
        var colour = mega ? "blue" : "red";
        shadowImage.Sprite = SpriteDatabase.GetSprite("chest-shop-element-shadow-" + colour);
        backgroundImage.Sprite = SpriteDatabase.GetSprite("chest-shop-element-background-" + colour);
        godRays.SetRotationProperties(mega ? MegaRaySeconds : RaySeconds, FullTurn);
        godRays.StartAnimation();

        var generator = session.Domain<UserBoxGeneratorDomain>();
        bottomGroup.SetActive(false);
        if (!generator.ShouldShowPities)
        {
            return;
        }

        bottomGroup.SetActive(isDadevOzoru);
        var (bottom, hyper) = PityTexts(box.id, generator, session.AnimalData.Values.Count(data => data.isOwned));
        bottomText.LocalizedText = bottom;
        hyperText.LocalizedText = hyper;
        hyperText.SceneObject.SetActive(hyper.Length > 0);
    }
}
