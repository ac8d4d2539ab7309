namespace Tamblor.Client.Shop;

/// <summary>The popup of a whole cosmetic set: its four parts, what the set adds when worn, and its timer.</summary>
public sealed class CosmeticSetShopPopup : BaseShopPopup
{
    public required Image[] parts;
    public required Image setRender;
    public required List<RaritySwitcher> raritySpriteSwitchers;
    public required RemainingTimeElement timer;
    public required SmartText setName;
    public required SmartText bonusText;

    private static readonly CosmeticType[] PartOrder = [CosmeticType.Hat, CosmeticType.Outfit, CosmeticType.Bomb, CosmeticType.Weapon];

    public static string GetBonusText(CosmeticSetData set)
    {
        (string Part, bool Animates)[] bonuses =
        [
            ("hat", set.hasHatAnimation), ("weapon", set.hasWeaponAnimation), ("bomb", set.hasBombAnimation), ("outfit", set.hasOutfitAnimation),
        ];
        var texts = bonuses.Select(bonus => bonus.Animates ? "set-bonus-" + bonus.Part : "set-bonus-")
            .Select(key => LocalizationUtility.TryGetTranslation(key, out var text) ? text : null)
            .OfType<string>()
            .ToList();
        return texts.Count > 0 ? string.Join(" + ", texts)
            : LocalizationUtility.TryGetTranslation("set-bonus-none", out var none) ? none : "";
    }

    protected override void OnDisplay(ShopProduct product)
    {
        timer.SceneObject.SetActive(product.endTime != TimeStamp.None);
        if (product.endTime != TimeStamp.None)
        {
            timer.SetTime(product.endTime.ToDateTime().ToUniversalTime(), "expired".ToLsTag(), preFix: "shop-offer-ends-in".ToLsTag() + " <color=#F8BB21>");
        }

        if (product.contents.FirstOrDefault() is not SkinProductContents skin || !CosmeticSetDatabase.TryGet(skin.id, out var set))
        {
            throw new KeyNotFoundException($"ID {(product.contents.FirstOrDefault() as SkinProductContents)?.id} not found!");
        }

        setName.LocalizedText = popupTitle.LocalizedText = set.setName;
        var rarity = GenericShopProduct.SetRarity(skin.id, userSession);
        raritySpriteSwitchers.ForEach(switcher => switcher.Set(rarity));
        setRender.Sprite = set.render;
        foreach (var (part, image) in PartOrder.Zip(parts))
        {
            if (CosmeticThumbnailDatabase.Get(skin.id, part) is { } thumbnail)
            {
                image.Sprite = thumbnail;
            }
        }

        bonusText.LocalizedText = GetBonusText(set);
    }
}
