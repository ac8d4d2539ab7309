/*
 * Shows one cosmetic set for sale, read from the first content of the product. OnDisplay picks the
 * timed or untimed heading, looks the set up, writes its name, rarity, four part cards and bonus
 * line, then hands the loadout to the renderer. The first time, the right panel and the glow stay
 * hidden until the renderer reports its first draw through OnDoneRendering. From then on the
 * rendered flag lets later displays skip the loading state.
 */
using Tamblor.Client.Collection;

namespace Tamblor.Client.Shop;

/// <summary>
/// The popup of a whole cosmetic set: the player's own character wearing it, its four parts, what the set adds when worn, and
/// its timer.
/// </summary>
public class CosmeticSetShopPopup : BaseShopPopup
{
    public required CosmeticSetElement head;
    public required CosmeticSetElement outfit;
    public required CosmeticSetElement bomb;
    public required CosmeticSetElement weapon;
    public required List<RaritySpriteSwitcher> raritySpriteSwitchers;
    public required RemainingTimeElement timer;
    public required SmartText setName;
    public required SmartText setNameCentered;
    public required SmartText bonusText;
    public required LoadoutRenderer loadoutRenderer;
    public required SceneObject rightPanel;
    public required SceneObject glow;

    private bool rendered;

    /// <summary>What wearing the whole set adds, part by part, in the player's language.</summary>
    public static string GetTranslation(CosmeticSetData set)
    {
        (string Part, bool Animates)[] bonuses =
        [
            ("hat", set.hasHatAnimation), ("weapon", set.hasWeaponAnimation), ("bomb", set.hasBombAnimation), ("outfit", set.hasOutfitAnimation),
        ];
        // Each part gives one key: a set with only a hat animation asks once for set-bonus-hat and
        // three times for set-bonus-. A key without a translation turns to null and OfType drops
        // it, so the join adds no stray plus sign.
        var texts = bonuses.Select(bonus => bonus.Animates ? "set-bonus-" + bonus.Part : "set-bonus-")
            .Select(key => LocalizationUtility.TryGetTranslation(key, out var text) ? text : null)
            .OfType<string>()
            .ToList();
        return texts.Count > 0 ? string.Join(" + ", texts)
            : LocalizationUtility.TryGetTranslation("set-bonus-none", out var none) ? none : "";
    }

    protected override void OnDisplay(ShopProduct product)
    {
        // TimeStamp.None means that there is no end, and the centred name shows alone. Otherwise
        // the other name label shows with the timer, so just one of the two labels is active.
        var timed = product.endTime != TimeStamp.None;
        setNameCentered.SceneObject.SetActive(!timed);
        setName.SceneObject.SetActive(timed);
        timer.SceneObject.SetActive(timed);
        if (timed)
        {
            timer.SetTime(product.endTime.ToDateTime().ToUniversalTime(), "expired".ToLsTag(), preFix: "shop-offer-ends-in".ToLsTag() + " <color=#F8BB21>");
        }

        if (product.contents.FirstOrDefault() is not SkinProductContents skin || !CosmeticSetDatabase.TryGet(skin.id, out var set))
        {
            throw new KeyNotFoundException($"ID {(product.contents.FirstOrDefault() as SkinProductContents)?.id} not found!");
        }

        setName.LocalizedText = setNameCentered.LocalizedText = set.setName;
        // This rarity is handed to the cards as well, where it overrides the set.rarity that they
        // look up themselves.
        var rarity = GenericShopProduct.SetRarity(skin.id);
        raritySpriteSwitchers.ForEach(switcher => switcher.Set(rarity));
        foreach (var (card, part) in (ReadOnlySpan<(CosmeticSetElement, CosmeticType)>)
                 [(head, CosmeticType.Hat), (outfit, CosmeticType.Outfit), (bomb, CosmeticType.Bomb), (weapon, CosmeticType.Weapon)])
        {
            card.Display(skin.id, part, rarity);
        }

        bonusText.LocalizedText = GetTranslation(set);
        if (!rendered)
        {
            // Subscribed before Set is called below, so that the handler is in place when the
            // loadout is drawn.
            loadoutRenderer.SubOnFirstRender(OnDoneRendering);
            SetLoading(true);
        }

        loadoutRenderer.Set(new Loadout(skin.id, skin.id, skin.id, skin.id), userSession.Animal);
    }

    private void OnDoneRendering()
    {
        rendered = true;
        SetLoading(false);
    }

    // Until the character is first drawn the popup shows neither the set nor what it is sold for.
    private void SetLoading(bool loading)
    {
        glow.SetActive(!loading);
        rightPanel.SetActive(!loading);
        loadoutRenderer.SetEnable(!loading);
    }
}
