namespace Tamblor.Client.Shop;

/// <summary>
/// The popup of a plain box (the box, big and mega boxes): the characters that it can hold, turning over, how soon its pity
/// guarantees the best of them, what else it gives, and for the mega box the hyper character or what is still needed to draw
/// one. The box of the pass and the calendars, which is not sold, is shown here too, with no price.
/// </summary>
public sealed class BoxShopPopup : BaseShopPopup
{
    public required Image boxImage;
    public required Image cornerIcon;
    public required SmartText titleText;
    public required SmartText infoTitleText;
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
    public required SceneObject infoElementContainer;
    public required SceneObject primaryInfoElement;
    public required SceneObject secondaryInfoElement;
    public required SmartButton flipInfoButton;
    public required SmartText moreInfoText;
    public required SceneObject animalChancesElement;
    public required SceneObject dropsElement;
    public required SceneObject coinDropsElement;
    public required SceneObject gemDropsElement;
    public required SceneObject doublerDropsElement;
    public required SceneObject xpDropsElement;
    public required SmartText coinsText;
    public required SmartText gemsText;
    public required SmartText bombDoublersText;
    public required SmartText xpText;
    public required SmartText runeDropChanceText;
    public required RandomSpriteFlipper animalFlipper;
    public required SceneObject hyperAnimalEffectGroup;

    /// <summary>The regular line first, then the hyper line, then the disclaimer.</summary>
    public required List<BoxShopPopupTextObject> textObjects;

    private static readonly string[] AnimalChances = ["animal-rare", "animal-epic", "animal-legendary", "animal-mythic"];

    private BoxBatch batch = null!;
    private InfoFlip infoFlip = null!;
    private ushort boxId;
    private int spinAmount = 1;
    private bool isNormalPurchase;
    private Rarity shownRarity;

    public ushort BoxId => boxId;

    public bool IsNormalPurchase => isNormalPurchase;

    public int Count => (int)slider.Value;

    /// <summary>Whether the player owns enough characters to draw a hyper one, and how many they still lack.</summary>
    public static bool IsEligibleToUnlockHyper(IUserSessionData session, out int needed)
    {
        var owned = session.AnimalData.Values.Count(data => data.isOwned);
        needed = Math.Max(0, session.Domain<UserBoxGeneratorDomain>().RequiredAnimalsToDrawHyper - owned);
        return needed == 0;
    }

    /// <summary>The box popup shows the box of the pass and the calendars, which cannot be bought.</summary>
    public void DisplayZephorBox(IUserSessionData session)
    {
        userSession = session;
        currentProduct = null;
        unavailablePurchaseButton.SetActive(true);
        priceButton.SceneObject.SetActive(false);
        cornerIcon.Sprite = SpriteDatabase.GetSprite("box");
        sliderParent.SetActive(false);
        (isNormalPurchase, boxId) = (true, ChestItem.ZEPHOR_CHEST);
        UpdateVisuals(new BoxProductContents(ChestItem.ZEPHOR_CHEST, 1));
        (slider.MinValue, slider.MaxValue) = (1, 1);
        slider.SetValueWithoutNotify(1);
        bonusGroup.SetActive(false);
        bonusPromptGroup.SetActive(false);
        UpdateSpinText();
    }

    protected override void OnAwake()
    {
        batch = new BoxBatch(slider, sliderValue, bonusGroup, bonusPromptGroup, bonusText, bonusPromptText);
        infoFlip = new InfoFlip(infoElementContainer, primaryInfoElement, secondaryInfoElement);
        flipInfoButton.onClick += infoFlip.Flip;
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

    private void OnClickedPurchase()
    {
        if (isNormalPurchase)
        {
            Buy();
            return;
        }

        if (BuyBoxes(Count))
        {
            SceneObject.GetInParents<ShopPopupView>()?.Close();
        }
    }

    private void OnSliderValueChange(float value)
    {
        batch.ShowCount((int)value, currentProduct, priceButton);
        UpdateSpinText();
    }

    private void UpdateVisuals(BoxProductContents box)
    {
        boxImage.Sprite = ResourceSpriteDatabase.Get(box);
        cornerIcon.Sprite = SpriteDatabase.GetSprite(StringExtensions.GetBoxName(box.id));
        var nameKey = StringExtensions.GetBoxName(box.id);
        popupTitle.LocalizedText = titleText.LocalizedText = nameKey.ToLsTag();
        infoTitleText.LocalizedText = "box-popup-chances".ToLsTag().LocalizeVariables(nameKey.ToLsTag());
        var config = userSession.BoxPopupConfig;
        var data = config.boxes.GetValueOrDefault(nameKey) ?? new BoxPopupData();
        animalChancesElement.SetActive(AnimalChances.Sum(key => data.chances.GetValueOrDefault(key)) > 0);
        dropsElement.SetActive(true);
        ShowDrop(data, "coins", coinsText, coinDropsElement);
        ShowDrop(data, "gems", gemsText, gemDropsElement);
        ShowDrop(data, "token-doublers", bombDoublersText, doublerDropsElement);
        ShowDrop(data, "xp", xpText, xpDropsElement);
        spinAmount = data.drops.TryGetValue("spin-amount", out var spins) && int.TryParse(spins, out var parsed) ? parsed : 1;
        SetTextElements(box.id);
        UpdateSpinText();
        moreInfoText.LocalizedText = config.moreInfoText.ToLsTag();

        infoFlip.ShowFront();
    }

    private static void ShowDrop(BoxPopupData data, string key, SmartText text, SceneObject group)
    {
        var amount = data.drops.GetValueOrDefault(key) ?? "";
        text.Text = amount;
        group.SetActive(!string.IsNullOrWhiteSpace(amount));
    }

    /// <summary>The character odds: the rarities that the pity table guarantees, and for the mega box the hyper line or its disclaimer.</summary>
    private void SetTextElements(ushort id)
    {
        var generator = userSession.Domain<UserBoxGeneratorDomain>();
        var table = generator.GetPityDropRarityFromBox(id);
        var eligible = IsEligibleToUnlockHyper(userSession, out var needed);
        var hyperBox = id == ChestItem.MEGA_CHEST && generator.GetBoxGeneratorConfig().enableHyperPity;
        shownRarity = eligible && id == ChestItem.MEGA_CHEST ? Rarity.Hyper : table.Keys.LastOrDefault();
        animalFlipper.Display(generator.GetFullBodySpritesByRarity(shownRarity));
        hyperAnimalEffectGroup.SetActive(shownRarity == Rarity.Hyper);
        var runeRarity = shownRarity == Rarity.Hyper ? Rarity.Mythic : shownRarity;
        runeDropChanceText.LocalizedText = userSession.BoxPopupConfig.runeDropChanceText.ToLsTag().LocalizeVariables(runeRarity.GetLocalized());
        raritySwitchers.ForEach(switcher => switcher.Set(shownRarity));

        var counts = generator.GetBoxOpenCount(id);
        textObjects.ForEach(line => line.SceneObject.SetActive(false));
        var rarities = string.Join("/", table.Keys.Select(ChestShopProduct.Coloured));
        textObjects[0].SetAppereance(
            "box-info-popup-animal-text-updated-regular".ToLsTag().LocalizeVariables(rarities, counts[0]), "", table.Keys.LastOrDefault());
        textObjects[0].SceneObject.SetActive(true);
        if (eligible && hyperBox && counts.Length > 1)
        {
            textObjects[1].SetAppereance(
                "box-info-popup-animal-text-updated".ToLsTag().LocalizeVariables("Hyper", counts[1]),
                "box-info-popup-animal-text-updated-hyper".ToLsTag().LocalizeVariables("Hyper", counts[1]),
                Rarity.Hyper);
            textObjects[1].SceneObject.SetActive(true);
        }

        var disclaimer = textObjects[^1];
        disclaimer.SceneObject.SetActive(!eligible && hyperBox);
        disclaimer.SetRegularText("disclaimer-box-hyper".ToLsTag().LocalizeVariables(needed));
    }

    private void UpdateSpinText()
    {
        var count = sliderParent.ActiveSelf ? Count : 1;
        var totalBoxes = batch.TotalBoxes(count);
        var nameKey = StringExtensions.GetBoxName(boxId);
        var boxText = totalBoxes > 1 ? $"{nameKey}-plural".ToLsTag().LocalizeVariables(totalBoxes) : $"{nameKey}-singular".ToLsTag().ToLocalized();
        var config = userSession.BoxPopupConfig;

        // The texts are the rarity boxes' too, which also name the rarity of their spins: a plain box's is the best it holds.
        openSpinsText.LocalizedText = spinAmount == 1
            ? config.openSpinsText.ToLsTag().LocalizeVariables(boxText, shownRarity.GetLocalized())
            : config.openSpinsPluralText.ToLsTag().LocalizeVariables(boxText, totalBoxes * spinAmount, shownRarity.GetLocalized());
    }
}
