/*
 * Shows one resource content on an offer tile, either as an icon with an amount or as a particular
 * rune. OnDisplay first looks the rune up in the session's catalog, and that result decides which
 * groups are visible and which pictures are filled in. The static helpers choose the icon, the
 * amount style and the description key from the content alone, so they need no tile.
 */
namespace Tamblor.Client.Shop;

/// <summary>The tile of a resource in an offer: its picture and how many, or the rune that a pack of runes names.</summary>
public sealed class ResourceSpecialOfferProductElement : SpecialOfferProductElement
{
    public required Image icon;
    public required SmartText quantityText;
    public required SmartText bonusEnergyText;
    public required SmartText greenQuantityText;
    public required SceneObject quantityGroup;
    public required RaritySwitcher radial;
    public required Image runeIcon;
    public required Image runeAnimalIcon;
    public required RaritySwitcher runeShape;
    public required SceneObject runeGroup;

    /// <summary>Whether a kind shows its amount as a plain number rather than as a count of things.</summary>
    public static bool IsPlainQuantity(ProductContentsType type) => type is ProductContentsType.Coins or ProductContentsType.Gems
        or ProductContentsType.TokenDoublers or ProductContentsType.DadevOzoru;

    /// <summary>The doublers' picture without its own "x2", which the amount beside it would repeat.</summary>
    public static Sprite ResourceIcon(ProductContents content) => content.type == ProductContentsType.TokenDoublers
        ? SpriteDatabase.GetSprite("resource-token-doubler-without-x2")
        : ResourceSpriteDatabase.Get(content);

    /// <summary>
    /// The key ends in the box's id, in "runepack-specific" for a pack with a nonzero rune id, or
    /// else in the lower-cased type name. With prefix "p-", box 3 gives "p-boxes-3" and Coins gives
    /// "p-coins".
    /// </summary>
    public static string DescriptionKey(ProductContents content, string prefix) => content switch
    {
        BoxProductContents box => $"{prefix}boxes-{box.id}",
        RunePackProductContents { rune.id: not 0 } => $"{prefix}runepack-specific",
        _ => prefix + content.type.ToString().ToLowerInvariant(),
    };

    public override string GetPopupDescriptionKey() => DescriptionKey(content, "special-offer-element-description-").ToLsTag();

    protected override void OnDisplay(ProductContents productContent, IUserSessionData session)
    {
        var type = productContent.type;
        var plain = IsPlainQuantity(type);
        // Stays null for other contents, for a pack whose rune id is 0 and for an id that the
        // catalog lacks. All of these fall back to the ordinary icon.
        var rune = productContent is RunePackProductContents { rune.id: not 0 } pack
            && session.Domain<UserRunesDomain>().Catalog.data.TryGetValue(pack.rune.id, out var record) ? record : null;
        runeGroup.SetActive(rune is not null);
        icon.SceneObject.SetActive(rune is null);
        quantityText.SceneObject.SetActive(plain);
        // NoAds shows no amount at all, and BonusEnergy has its own text, so both are kept out of
        // the counted group.
        quantityGroup.SetActive(rune is null && !plain && type is not (ProductContentsType.NoAds or ProductContentsType.BonusEnergy));
        bonusEnergyText.SceneObject.SetActive(type == ProductContentsType.BonusEnergy);
        quantityText.Text = $"{productContent.quantity}";
        greenQuantityText.Text = $"{productContent.quantity}x";
        if (rune is null)
        {
            icon.Sprite = ResourceIcon(productContent);
            return;
        }

        runeIcon.Sprite = RuneIconDatabase.Get(rune);
        runeShape.Set(rune.rarity);
        // The icon arrives through a callback, by which time the tile may be gone, so the picture
        // is set only while it lives. The token is disposed either way.
        AnimalDatabase.GetIcon(((RunePackProductContents)productContent).rune.animal, token =>
        {
            if (this.IsAlive())
            {
                runeAnimalIcon.Sprite = token.item;
            }

            token.Dispose();
        });
    }
}
