/*
 * Fills the popup for one rarity box. UpdateVisuals runs SetVisuals, which sets the pictures and
 * titles, reads the spins per box and rebuilds the cards, and then shows the primary info.
 * Characters are filtered through GetCosmeticsRarity, while cosmetic parts are fetched for the
 * box's own rarity. UpdateSpinText multiplies the stored spinAmount by the current number of
 * boxes, so it relies on SetVisuals having run for the same box.
 */
namespace Tamblor.Client.Shop;

/// <summary>
/// The popup of a rarity box: the characters and cosmetic parts of its rarity that it can hold, how many spins opening it is
/// worth, and for a box sold by the batch a slider with the free boxes that a batch earns.
/// </summary>
public sealed class VARNELBoxShopPopup : BoxPopupBase
{
    public required RectTransform spawnParent;
    public required GridLayout gridLayout;

    public const string AnimalCardAsset = "box-shop-popup-animal-element";
    public const string CosmeticCardAsset = "box-shop-popup-cosmetic-element";

    /// <summary>
    /// Cards of one skin follow this order, as long as they are alike in being owned or not.
    /// </summary>
    private static readonly CosmeticType[] PartOrder = [CosmeticType.Hat, CosmeticType.Outfit, CosmeticType.Weapon, CosmeticType.Bomb];

    /// <summary>
    /// Holds the cards of the last build, so that the next one can destroy them and the row count
    /// can be taken from them.
    /// </summary>
    private readonly List<SceneObject> spawnedElements = [];

    /// <summary>
    /// Relies on the chest ids running in the same unbroken order as the rarities: RARE_CHEST gives
    /// rarity value 1, the id after it 2. An id outside the range gives None.
    /// </summary>
    public static Rarity GetBoxRarity(ushort id) => id is >= ChestItem.RARE_CHEST and <= ChestItem.MYTHIC_CHEST
        ? (Rarity)(id - ChestItem.RARE_CHEST + 1)
        : Rarity.None;

    /// <summary>
    /// Despite the name, SetVisuals uses this to choose characters. A rare box also takes those of
    /// rarity None and a mythic box the Hyper ones; any other rarity yields an empty list and so no
    /// character cards.
    /// </summary>
    public static Rarity[] GetCosmeticsRarity(Rarity rarity) => rarity switch
    {
        Rarity.Rare => [Rarity.None, Rarity.Rare],
        Rarity.Epic => [Rarity.Epic],
        Rarity.Legendary => [Rarity.Legendary],
        Rarity.Mythic => [Rarity.Mythic, Rarity.Hyper],
        _ => [],
    };

    protected override void UpdateVisuals(BoxProductContents box)
    {
        SetVisuals(box);
        ShowPrimaryInfo();
    }

    private void SetVisuals(BoxProductContents box)
    {
        boxImage.Sprite = ResourceSpriteDatabase.Get(box);
        cornerIcon.Sprite = boxImage.Sprite;
        var nameKey = StringExtensions.GetBoxName(box.id);
        popupTitle.LocalizedText = titleText.LocalizedText = infoTitleText.LocalizedText = nameKey.ToLsTag();
        spinAmount = SpinAmount(userSession.BoxPopupConfig, nameKey);
        spawnedElements.ForEach(card => card.Destroy());
        spawnedElements.Clear();
        var rarity = GetBoxRarity(box.id);
        raritySwitchers.ForEach(switcher => switcher.Set(rarity));
        // Owned parts come first; the sort is stable, so within each half the skins keep their
        // order and their parts that of PartOrder.
        var parts = userSession.Domain<SkinInfoDomain>().GetSkinIds(rarity, includeExcludedInShop: false)
            .SelectMany(id => PartOrder.Select(type => (Id: id, Type: type, Owned: userSession.Cosmetics.HasCosmetic(type, id))))
            .OrderByDescending(entry => entry.Owned)
            .ToList();
        var catalog = userSession.Domain<AnimalCatalogDomain>();
        var enabled = catalog.GetAnimals((animal, entry) => animal != Animal.None && entry.status == AnimalStatus.Enabled).ToList();

        // The cards wait for the user's characters: a catalogue that is ahead of them builds nothing.
        if (enabled.Any(animal => !userSession.AnimalData.ContainsKey(animal)))
        {
            return;
        }

        var shown = GetCosmeticsRarity(rarity);
        foreach (var animal in enabled.OrderByDescending(catalog.GetRarity).Where(animal => shown.Contains(catalog.GetRarity(animal))))
        {
            var card = AssetDB.Instantiate<BoxShopPopupAnimalElement>(AnimalCardAsset, spawnParent);
            card.Display(animal, userSession);
            spawnedElements.Add(card.SceneObject);
        }

        foreach (var (id, type, owned) in parts)
        {
            var card = AssetDB.Instantiate<BoxShopPopupCosmeticElement>(CosmeticCardAsset, spawnParent);
            card.Display(id, owned, type);
            spawnedElements.Add(card.SceneObject);
        }

        // Rounds up to whole rows: 10 cards in 4 columns give (10 + 3) / 4 = 3 rows, where plain
        // division would cut off the last two cards.
        var rows = (spawnedElements.Count + gridLayout.Columns - 1) / gridLayout.Columns;
        spawnParent.Height = (gridLayout.CellSize.Y + gridLayout.Spacing.Y) * rows;
    }

    protected override void UpdateSpinText()
    {
        var totalBoxes = TotalBoxes();
        var totalSpins = totalBoxes * spinAmount;
        var boxText = BoxText(boxId, totalBoxes);
        var rarity = GetBoxRarity(boxId).ToString();
        var config = userSession.BoxPopupConfig;
        // The two texts number their variables differently: the plural one takes the spin count
        // second and the rarity third, the singular one has no count. 3 boxes of 2 spins make 6
        // and use the plural, as does a total of 0.
        openSpinsText.LocalizedText = totalSpins != 1
            ? config.openSpinsPluralText.ToLsTag().LocalizeVariables(boxText, totalSpins, rarity)
            : config.openSpinsText.ToLsTag().LocalizeVariables(boxText, rarity);
        Log.Debug($"TOTAL BOX IS {totalBoxes} and total spin is {totalSpins}");
    }
}
