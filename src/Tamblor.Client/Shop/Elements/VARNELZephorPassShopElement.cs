using ItemType = Tamblor.Common.Items.ItemType;

namespace Tamblor.Client.Shop;

/// <summary>The edition's season pass block: it counts the rarity boxes, the coins and the gems that the paid track holds.</summary>
public sealed class VARNELZephorPassShopElement : ZephorPassShopElement
{
    public required SmartText rareBoxCount;
    public required SmartText epicBoxCount;
    public required SmartText legendaryBoxCount;
    public required SmartText mythicBoxCount;

    // The edition counts its seasons from the pass before the first.
    protected override void ShowSeason() => seasonText.LocalizedText = "season".ToLsTag() + " " + (bpData.id - 1);

    protected override void ShowStickerColour(SeasonalStickerData sticker)
    {
    }

    protected override void ShowTrack()
    {
        rareBoxCount.Text = Count(Boxes(bpData, ChestItem.RARE_CHEST));
        epicBoxCount.Text = Count(Boxes(bpData, ChestItem.EPIC_CHEST));
        legendaryBoxCount.Text = Count(Boxes(bpData, ChestItem.LEGENDARY_CHEST));
        mythicBoxCount.Text = Count(Boxes(bpData, ChestItem.MYTHIC_CHEST));
        coinsCount.Text = Count(Sum(bpData, ItemType.Coins));

        // The edition's track pays gems where the plain one pays experience, in the same place.
        xpCount.Text = Count(Sum(bpData, ItemType.Gems));
    }
}
