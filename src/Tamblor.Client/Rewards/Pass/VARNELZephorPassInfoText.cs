using System.Globalization;
using Tamblor.Client.Collection;
using ItemType = Tamblor.Common.Items.ItemType;

namespace Tamblor.Client.Rewards;

/// <summary>
/// The pass screen's panel of what the pass holds: its name and worth, the boxes, coins and gems of the paid track, and the most
/// valuable reward, shown live, to which a tap scrolls the ladder.
/// </summary>
public sealed class VARNELZephorPassInfoText : CanvasBehaviour
{
    private const Animal DefaultWearer = (Animal)1;

    /// <summary>The screen that holds the panel, found when the panel is made.</summary>
    public VARNELZephorPassView zephorPassView = null!;
    public required SmartText seasonNumberText;
    public required SmartText seasonNameText;
    public required AnimalRenderer infoAnimalRenderer;
    public required Label epicBoxesCount;
    public required Label legendaryBoxesCount;
    public required Label rareBoxesCount;
    public required Label mythicBoxesCount;
    public required Label coinsCount;
    public required Label gemsCount;
    public required Image[] skins;
    public required RaritySpriteSwitcher valueRarity;
    public required Label valueText;
    public required SmartButton button;

    private (Item Item, int Tier)? toHighlight;
    private readonly List<ushort> cosmeticSetsList = [];
    private SkinInfoDomain skinInfoDomain = null!;
    private AnimalCatalogDomain animalCatalog = null!;

    public (Item Item, int Tier)? Highlighted => toHighlight;

    /// <summary>
    /// The order in which rewards are worth showing: characters above all else, by rarity; then whole looks, by rarity and then tier;
    /// then the later tier. Either argument may be the better one, so that a sort finds the same best reward whatever its order.
    /// </summary>
    public static int CompareHighlightedItems(
        (Item Item, int Tier) x, (Item Item, int Tier) y, AnimalCatalogDomain catalog, SkinInfoDomain skins)
    {
        switch (x.Item, y.Item)
        {
            case (IAnimalItem first, IAnimalItem second):
                return catalog.GetRarity(first.Animal).CompareTo(catalog.GetRarity(second.Animal));
            case (IAnimalItem, _):
                return 1;
            case (_, IAnimalItem):
                return -1;
            case (CosmeticSetItem first, CosmeticSetItem second):
                var byRarity = skins.GetSkinSetRarity(first.id).CompareTo(skins.GetSkinSetRarity(second.id));
                return byRarity != 0 ? byRarity : x.Tier.CompareTo(y.Tier);
            case (CosmeticSetItem, _):
                return 1;
            case (_, CosmeticSetItem):
                return -1;
            default:
                return x.Tier.CompareTo(y.Tier);
        }
    }

    public void Display(IUserSessionData session, ZephorPassData pass, bool viewingCurrent)
    {
        skinInfoDomain = session.Domain<SkinInfoDomain>();
        animalCatalog = session.Domain<AnimalCatalogDomain>();
        seasonNumberText.LocalizedText = pass.name;
        seasonNameText.LocalizedText = pass.name;

        // The season's sticker names the colour of its title.
        var (sticker, _) = SeasonalStickerComponent.Get(viewingCurrent ? VARNELZephorPassView.CurrentSticker : VARNELZephorPassView.PreviousSticker);
        if (Color.TryParseHtml(sticker.titleColorHex ?? "", out var title))
        {
            seasonNumberText.Color = title;
        }

        IterateThroughItems(pass);
        SetHighlightedItem(pass);
        valueRarity.Set(pass.rarity);
        valueText.Text = pass.value.ToString(CultureInfo.InvariantCulture) + "x";
        var hasSets = cosmeticSetsList.Count > 0;
        for (var k = 0; k < skins.Length; k++)
        {
            skins[k].SceneObject.SetActive(hasSets);
            if (k < cosmeticSetsList.Count && CosmeticSetDatabase.TryGet(cosmeticSetsList[k], out var set))
            {
                skins[k].Sprite = set.render;
            }
        }
    }

    protected override void WhenCreated()
    {
        zephorPassView ??= SceneObject.GetInParents<VARNELZephorPassView>()!;
        button.onClick += () =>
        {
            if (toHighlight is { Tier: var tier })
            {
                zephorPassView.ScrollTo(tier);
            }
        };
    }

    /// <summary>What the paid track holds of boxes by rarity, coins and gems.</summary>
    public static PaidTrackCounts CountPaid(ZephorPassData pass)
    {
        var paid = pass.tiers.Select(tier => tier.paidReward).ToList();
        return new PaidTrackCounts(
            Boxes(ChestItem.RARE_CHEST), Boxes(ChestItem.EPIC_CHEST), Boxes(ChestItem.LEGENDARY_CHEST), Boxes(ChestItem.MYTHIC_CHEST),
            paid.Where(item => item.type == ItemType.Coins).Sum(item => item.quantity),
            paid.Where(item => item.type == ItemType.Gems).Sum(item => item.quantity));

        int Boxes(ushort id) => paid.Count(item => item is ChestItem chest && chest.id == id);
    }

    private void IterateThroughItems(ZephorPassData pass)
    {
        cosmeticSetsList.Clear();
        List<(Item Item, int Tier)> rewards = [];
        for (var tier = 0; tier < pass.tiers.Length; tier++)
        {
            if (pass.tiers[tier].paidReward is CosmeticSetItem set)
            {
                cosmeticSetsList.Add(set.id);
            }

            rewards.Add((pass.tiers[tier].freeReward, tier));
            rewards.Add((pass.tiers[tier].paidReward, tier));
        }

        var counts = CountPaid(pass);
        (rareBoxesCount.Text, epicBoxesCount.Text, legendaryBoxesCount.Text) = (Times(counts.Rare), Times(counts.Epic), Times(counts.Legendary));
        (mythicBoxesCount.Text, coinsCount.Text, gemsCount.Text) = (Times(counts.Mythic), Times(counts.Coins), Times(counts.Gems));
        rewards.Sort((x, y) => CompareHighlightedItems(x, y, animalCatalog, skinInfoDomain));
        Log.Debug($"[ZP] Rewards by worth: {string.Join(", ", rewards.Select(reward => $"{reward.Item.type}@{reward.Tier}"))}");
        toHighlight = rewards.Count > 0 ? rewards[^1] : null;
    }

    private void SetHighlightedItem(ZephorPassData pass)
    {
        infoAnimalRenderer.SetEnable(false);
        switch (toHighlight?.Item)
        {
            case IAnimalItem animal:
                infoAnimalRenderer.SetEnable(true);
                infoAnimalRenderer.Set(Loadout.Default, animal.Animal);
                break;
            case CosmeticSetItem set:
                var wearer = pass.animalOnRendersPaidTier.TryGetValue(set.id, out var paid) ? paid
                    : pass.animalOnRendersFreeTier.GetValueOrDefault(set.id, DefaultWearer);
                infoAnimalRenderer.SetEnable(true);
                infoAnimalRenderer.Set(new Loadout(set.id, set.id, set.id, set.id), wearer);
                break;
        }
    }

    private static string Times(int count) => string.Format(CultureInfo.InvariantCulture, "x{0}", count);
}

/// <summary>The boxes by rarity, coins and gems of a pass's paid track.</summary>
public readonly record struct PaidTrackCounts(int Rare, int Epic, int Legendary, int Mythic, int Coins, int Gems);
