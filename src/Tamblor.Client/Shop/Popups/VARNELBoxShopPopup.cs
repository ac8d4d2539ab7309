namespace Tamblor.Client.Shop;

/// <summary>
/// The popup of a rarity box: what it can hold, how many spins opening it is worth, and for a box sold by the batch a slider
/// with the free boxes that a batch earns.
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
    public required Template animalCard;
    public required Template cosmeticCard;

    private readonly List<SceneObject> spawnedElements = [];
    private ushort boxId;
    private int spinAmount = 1;
    private int minimumBonusBox;
    private int bonusBoxCount = 1;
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

    /// <summary>The free boxes that a batch of <paramref name="count"/> earns.</summary>
    public static int Bonus(int count, int minimum, int bonus) => minimum <= 0 ? 0 : count / minimum * bonus;

    protected override void OnAwake()
    {
        slider.ValueChanged += OnSliderValueChange;
        priceButton.onClick += OnClickedPurchase;
    }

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
        var multiBuy = !product.oneTime && product.price is VirtualPrice { amount: > 0 } price && price.amount >= price.originalAmount;
        isNormalPurchase = !(multiBuy && hasRecord);
        sliderParent.SetActive(!isNormalPurchase);
        UpdateVisuals(box);
        if (record is not null)
        {
            (minimumBonusBox, bonusBoxCount) = (record.purchasedBoxCount, record.bonusBoxCount);
            bonusPromptText.LocalizedText = "box-popup-bonus-prompt".ToLsTag().LocalizeVariables(minimumBonusBox, bonusBoxCount);
            slider.MinValue = 1;
            slider.MaxValue = Math.Clamp((int)record.maxBoxesPerPurchase, 1, byte.MaxValue);
            slider.WholeNumbers = true;
            slider.SetValueWithoutNotify(1);
            sliderValue.Text = "x1";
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
        var shown = GetCosmeticsRarity(rarity);
        var catalog = userSession.Domain<AnimalCatalogDomain>();
        var animals = Enum.GetValues<Animal>().Where(animal => animal != Animal.None && catalog.GetStatus(animal) == AnimalStatus.Enabled)
            .Select(animal => (Animal: animal, Rarity: catalog.GetRarity(animal)))
            .OrderByDescending(pair => pair.Rarity)
            .Where(pair => shown.Contains(pair.Rarity));
        foreach (var (animal, animalRarity) in animals)
        {
            var card = animalCard.Instantiate(spawnParent);
            card.Require<BoxShopPopupAnimalElement>().Display(animal, animalRarity);
            spawnedElements.Add(card);
        }

        var skins = userSession.Domain<SkinInfoDomain>();
        var parts = skins.GetSkinIds(rarity, includeExcludedInShop: false)
            .SelectMany(id => ((CosmeticType[])[CosmeticType.Hat, CosmeticType.Outfit, CosmeticType.Weapon, CosmeticType.Bomb])
                .Select(type => (Id: id, Type: type, Owned: userSession.Cosmetics.HasCosmetic(type, id))))
            .OrderByDescending(entry => entry.Owned);
        foreach (var (id, type, owned) in parts)
        {
            var card = cosmeticCard.Instantiate(spawnParent);
            card.Require<BoxShopPopupCosmeticElement>().Display(id, owned, type, rarity);
            spawnedElements.Add(card);
        }
    }

    private void OnClickedPurchase()
    {
        if (isNormalPurchase)
        {
            Buy();
            return;
        }

        if (currentProduct is null || !TryStartBuying())
        {
            return;
        }

        GlobalEvents.Fire(EventConstants.Reward.PRESHOW, true);
        LobbyConnection.Send(PacketFactory.Growing(LobbyProtocol.PurchaseBoxes).With(currentProduct.id).With((byte)Count));
        View.Close<VARNELShopPopupView>();
    }

    private void OnSliderValueChange(float value)
    {
        var count = (int)value;
        if (currentProduct?.price is VirtualPrice unit)
        {
            priceButton.SetPrice(new VirtualPrice(unit.CurrencyType, unit.amount * (uint)count, unit.originalAmount * (uint)count));
        }

        sliderValue.Text = $"x{count}";
        bonusGroup.SetActive(count >= minimumBonusBox);
        bonusPromptGroup.SetActive(count < minimumBonusBox);
        bonusText.LocalizedText = $"+{Bonus(count, minimumBonusBox, bonusBoxCount)} " + "free".ToLsTag();
        UpdateSpinText();
    }

    private void UpdateSpinText()
    {
        var count = sliderParent.ActiveSelf ? Count : 1;
        var bonus = Bonus(count, minimumBonusBox, bonusBoxCount);
        var totalBoxes = bonus >= 1 ? count + bonus : count;
        var totalSpins = totalBoxes * spinAmount;
        var nameKey = StringExtensions.GetBoxName(boxId);
        var boxText = totalBoxes > 1 ? $"{nameKey}-plural".ToLsTag().LocalizeVariables(totalBoxes) : $"{nameKey}-singular".ToLsTag().ToLocalized();
        var rarity = GetBoxRarity(boxId).ToString();
        var config = userSession.BoxPopupConfig;
        openSpinsText.LocalizedText = totalSpins != 1
            ? config.openSpinsPluralText.ToLsTag().LocalizeVariables(boxText, totalSpins, rarity)
            : config.openSpinsText.ToLsTag().LocalizeVariables(boxText, rarity);
        GameLog.Info($"TOTAL BOX IS {totalBoxes} and total spin is {totalSpins}");
    }
}
