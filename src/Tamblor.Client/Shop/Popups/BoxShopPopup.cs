namespace Tamblor.Client.Shop;

/// <summary>
/// The popup of a plain box (the box, big and mega boxes): the characters that it can hold, turning over, how soon its pity
/// guarantees the best of them, what else it gives, and for the mega box the hyper character or what is still needed to draw
/// one. The box of the pass and the calendars, which is not sold, is shown here too, with no price.
/// </summary>
public sealed class BoxShopPopup : BoxPopupBase
{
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

    /// <summary>Whether the player owns enough characters to draw a hyper one, and how many they still lack.</summary>
    public static bool IsEligibleToUnlockHyper(IUserSessionData session, out int needed)
    {
        var owned = session.AnimalData.Values.Count(data => data.isOwned);
        needed = Math.Max(0, session.Domain<UserBoxGeneratorDomain>().RequiredAnimalsToDrawHyper - owned);
        return needed == 0;
    }

    /// <summary>The pity table whose rarities a box promises: the box's soft, the big box's medium, the mega and ultra boxes' hard.</summary>
    public static Dictionary<Rarity, double> GetPityDropRarityFromBox(BoxGeneratorConfigUpdate settings, ushort id) => id switch
    {
        ChestItem.ZEPHOR_CHEST => settings.softPityDropTable,
        ChestItem.BIG_CHEST => settings.mediumPityDropTable,
        ChestItem.MEGA_CHEST or ChestItem.ULTRA_CHEST => settings.hardPityDropTable,
        _ => throw new ArgumentException("Box ID is not supported!"),
    };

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

    protected override void UpdateVisuals(BoxProductContents box)
    {
        SetVisuals(box);
        ShowPrimaryInfo();
    }

    private void SetVisuals(BoxProductContents box)
    {
        boxImage.Sprite = ResourceSpriteDatabase.Get(box);
        var nameKey = StringExtensions.GetBoxName(box.id);
        popupTitle.LocalizedText = titleText.LocalizedText = infoTitleText.LocalizedText = nameKey.ToLsTag();
        var config = userSession.BoxPopupConfig;
        var data = config.boxes[nameKey];
        animalChancesElement.SetActive(AnimalChances.Sum(key => data.chances.GetValueOrDefault(key)) > 0);
        dropsElement.SetActive(true);
        ShowDrop(data, "coins", coinsText, coinDropsElement);
        ShowDrop(data, "gems", gemsText, gemDropsElement);
        ShowDrop(data, "token-doublers", bombDoublersText, doublerDropsElement);
        ShowDrop(data, "xp", xpText, xpDropsElement);
        spinAmount = SpinAmount(config, nameKey);
        UpdateSpinText();
        cornerIcon.Sprite = boxImage.Sprite;
        SetTextElements(box.id);
        moreInfoText.LocalizedText = config.moreInfoText.ToLsTag();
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
        var settings = generator.GetBoxGeneratorConfig();
        var table = GetPityDropRarityFromBox(settings, id);
        var eligible = IsEligibleToUnlockHyper(userSession, out var needed);
        var hyperBox = id == ChestItem.MEGA_CHEST && settings.enableHyperPity;
        var shownRarity = eligible && id == ChestItem.MEGA_CHEST ? Rarity.Hyper : table.Keys.LastOrDefault();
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

    protected override void UpdateSpinText()
    {
        var totalBoxes = TotalBoxes();
        var boxText = BoxText(boxId, totalBoxes);
        var config = userSession.BoxPopupConfig;
        openSpinsText.LocalizedText = spinAmount == 1
            ? config.openSpinsText.ToLsTag().LocalizeVariables(boxText)
            : config.openSpinsPluralText.ToLsTag().LocalizeVariables(boxText, totalBoxes * spinAmount);
    }
}
