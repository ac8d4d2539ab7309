using System.Globalization;

namespace Tamblor.Client.Shop;

/// <summary>
/// The popup of a rarity box: what it can hold, how many spins opening it is worth, and for a box sold by the batch a slider
/// with the free boxes that a batch earns. The panel of contents turns over to the box's odds, as the lobby states them.
/// </summary>
public sealed class VARNELBoxShopPopup : BaseShopPopup
{
    public required Image boxImage;
    public required Image cornerIcon;
    public required SmartText titleText;
    public required SmartText openSpinsText;
    public required SceneObject unavailablePurchaseButton;
    public required SceneObject sliderParent;
    public required Slider slider;
    public required SmartText sliderValue;
    public required List<RaritySwitcher> raritySwitchers;
    public required SceneObject bonusGroup;
    public required SceneObject bonusPromptGroup;
    public required SmartText bonusText;
    public required SmartText bonusPromptText;
    public required RectTransform spawnParent;
    public required SmartText infoTitleText;
    public required SceneObject infoElementContainer;
    public required SceneObject primaryInfoElement;
    public required SceneObject secondaryInfoElement;
    public required SmartButton flipInfoButton;
    public required SmartText moreInfoText;
    public required RectTransform chanceParent;
    public required Template chanceRow;

    public const string AnimalCardAsset = "box-shop-popup-animal-element";
    public const string CosmeticCardAsset = "box-shop-popup-cosmetic-element";

    // What every box holds some of, in the order that the back of the panel lists them.
    private static readonly (string Drop, string Sprite, string Text)[] Amounts =
    [
        ("coins", "icon-coin", "box-chance-coins"),
        ("xp", "icon-experience", "box-chance-xp"),
        ("gems", "icon-gem", "box-chance-gems"),
        ("token-doublers", "icon-doubler", "box-chance-doublers"),
    ];

    private static readonly (string Chance, Rarity Rarity)[] Characters =
    [
        ("animal-rare", Rarity.Rare),
        ("animal-epic", Rarity.Epic),
        ("animal-legendary", Rarity.Legendary),
        ("animal-mythic", Rarity.Mythic),
        ("animal-hyper", Rarity.Hyper),
    ];

    private readonly List<SceneObject> spawnedElements = [];
    private readonly List<SceneObject> chanceRows = [];
    private BoxBatch batch = null!;
    private InfoFlip infoFlip = null!;
    private ushort boxId;
    private int spinAmount = 1;
    private bool isNormalPurchase;

    public int Count => (int)slider.Value;

    public bool IsNormalPurchase => isNormalPurchase;

    public static Rarity GetBoxRarity(ushort id) => id is >= ChestItem.RARE_CHEST and <= ChestItem.MYTHIC_CHEST
        ? (Rarity)(id - ChestItem.RARE_CHEST + 1)
        : Rarity.None;

    public static Rarity[] GetCosmeticsRarity(Rarity rarity) => rarity switch
    {
        Rarity.Rare => [Rarity.None, Rarity.Rare],
        Rarity.Epic => [Rarity.Epic],
        Rarity.Legendary => [Rarity.Legendary],
        Rarity.Mythic => [Rarity.Mythic, Rarity.Hyper],
        _ => [],
    };

    protected override void OnAwake()
    {
        batch = new BoxBatch(slider, sliderValue, bonusGroup, bonusPromptGroup, bonusText, bonusPromptText);
        infoFlip = new InfoFlip(infoElementContainer, primaryInfoElement, secondaryInfoElement);
        slider.ValueChanged += OnSliderValueChange;
        priceButton.onClick += OnClickedPurchase;
        flipInfoButton.onClick += infoFlip.Flip;
    }

    /// <summary>The odds of a box, as lines of what it can hold: amounts first, then each chance that is above nothing.</summary>
    public static IEnumerable<(string Sprite, string Text, string Value)> Odds(BoxPopupData data)
    {
        foreach (var (drop, sprite, text) in Amounts)
        {
            if (data.drops.TryGetValue(drop, out var amount) && !string.IsNullOrWhiteSpace(amount))
            {
                yield return (sprite, text.ToLsTag(), amount);
            }
        }

        foreach (var (chance, rarity) in Characters)
        {
            if (data.chances.GetValueOrDefault(chance) > 0)
            {
                yield return ("icon-characters", "box-chance-character".ToLsTag().LocalizeVariables(rarity.GetLocalized()), Percent(data.chances[chance]));
            }
        }

        if (data.chances.GetValueOrDefault("emoji") > 0)
        {
            yield return ("icon-emoji", "box-chance-emoji".ToLsTag(), Percent(data.chances["emoji"]));
        }
    }

    /// <summary>A chance of the box popup's configuration, which is a percentage, as a player reads it.</summary>
    public static string Percent(float chance) => chance.ToString("0.#", CultureInfo.InvariantCulture) + "%";

    protected override void OnDisplay(ShopProduct product)
    {
        if (product.contents.FirstOrDefault() is not BoxProductContents box)
        {
            throw new InvalidOperationException("TRYING TO SHOW BOX SHOP POPUP BUT CONTENT IS NOT BOX PRODUCT CONTENT");
        }

        boxId = box.id;
        unavailablePurchaseButton.SetActive(false);
        priceButton.SceneObject.SetActive(true);
        var hasRecord = userSession.Domain<UserShopDomain>().boxes.TryGetValue(boxId, out var record);
        isNormalPurchase = !BoxBatch.SellsByTheBatch(product, hasRecord);
        sliderParent.SetActive(!isNormalPurchase);
        UpdateVisuals(box);
        if (record is not null)
        {
            batch.SetTerms(record);
        }

        bonusGroup.SetActive(false);
        bonusPromptGroup.SetActive(sliderParent.ActiveSelf);
        UpdateSpinText();
    }

    private void UpdateVisuals(BoxProductContents box)
    {
        boxImage.Sprite = ResourceSpriteDatabase.Get(box);
        cornerIcon.Sprite = boxImage.Sprite;
        var nameKey = StringExtensions.GetBoxName(box.id);
        popupTitle.LocalizedText = titleText.LocalizedText = nameKey.ToLsTag();
        spinAmount = userSession.BoxPopupConfig.boxes.TryGetValue(nameKey, out var data) &&
            data.drops.TryGetValue("spin-amount", out var spins) && int.TryParse(spins, out var parsed) ? parsed : 1;
        spawnedElements.ForEach(card => card.Destroy());
        spawnedElements.Clear();
        var rarity = GetBoxRarity(box.id);
        raritySwitchers.ForEach(switcher => switcher.Set(rarity));
        ShowOdds(nameKey, data);
        var shown = GetCosmeticsRarity(rarity);
        var catalog = userSession.Domain<AnimalCatalogDomain>();
        var animals = Enum.GetValues<Animal>().Where(animal => animal != Animal.None && catalog.GetStatus(animal) == AnimalStatus.Enabled)
            .Select(animal => (Animal: animal, Rarity: catalog.GetRarity(animal)))
            .OrderByDescending(pair => pair.Rarity)
            .Where(pair => shown.Contains(pair.Rarity));
        foreach (var (animal, animalRarity) in animals)
        {
            var card = AssetDB.Instantiate<BoxShopPopupAnimalElement>(AnimalCardAsset, spawnParent);
            card.Display(animal, animalRarity);
            spawnedElements.Add(card.SceneObject);
        }

        var skins = userSession.Domain<SkinInfoDomain>();
        var parts = skins.GetSkinIds(rarity, includeExcludedInShop: false)
            .SelectMany(id => ((CosmeticType[])[CosmeticType.Hat, CosmeticType.Outfit, CosmeticType.Weapon, CosmeticType.Bomb])
                .Select(type => (Id: id, Type: type, Owned: userSession.Cosmetics.HasCosmetic(type, id))))
            .OrderByDescending(entry => entry.Owned);
        foreach (var (id, type, owned) in parts)
        {
            var card = AssetDB.Instantiate<BoxShopPopupCosmeticElement>(CosmeticCardAsset, spawnParent);
            card.Display(id, owned, type, rarity);
            spawnedElements.Add(card.SceneObject);
        }
    }

    private void ShowOdds(string nameKey, BoxPopupData? data)
    {
        infoTitleText.LocalizedText = "box-popup-chances".ToLsTag().LocalizeVariables(nameKey.ToLsTag());
        moreInfoText.LocalizedText = userSession.BoxPopupConfig.moreInfoText.ToLsTag();
        chanceRows.ForEach(row => row.Destroy());
        chanceRows.Clear();
        foreach (var (sprite, text, value) in data is null ? [] : Odds(data))
        {
            var row = chanceRow.Instantiate(chanceParent);
            row.Require<BoxChanceRow>().Display(sprite, text, value);
            chanceRows.Add(row);
        }

        infoFlip.ShowFront();
        flipInfoButton.SceneObject.SetActive(chanceRows.Count > 0);
    }

    private void OnClickedPurchase()
    {
        if (isNormalPurchase)
        {
            Buy();
            return;
        }

        if (BuyBoxes(Count))
        {
            View.Close<VARNELShopPopupView>();
        }
    }

    private void OnSliderValueChange(float value)
    {
        batch.ShowCount((int)value, currentProduct, priceButton);
        UpdateSpinText();
    }

    private void UpdateSpinText()
    {
        var count = sliderParent.ActiveSelf ? Count : 1;
        var totalBoxes = batch.TotalBoxes(count);
        var totalSpins = totalBoxes * spinAmount;
        var nameKey = StringExtensions.GetBoxName(boxId);
        var boxText = totalBoxes > 1 ? $"{nameKey}-plural".ToLsTag().LocalizeVariables(totalBoxes) : $"{nameKey}-singular".ToLsTag().ToLocalized();
        var rarity = GetBoxRarity(boxId).ToString();
        var config = userSession.BoxPopupConfig;
        openSpinsText.LocalizedText = totalSpins != 1
            ? config.openSpinsPluralText.ToLsTag().LocalizeVariables(boxText, totalSpins, rarity)
            : config.openSpinsText.ToLsTag().LocalizeVariables(boxText, rarity);
        Log.Debug($"TOTAL BOX IS {totalBoxes} and total spin is {totalSpins}");
    }
}
