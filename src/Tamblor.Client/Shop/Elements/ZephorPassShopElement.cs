using ItemType = Tamblor.Common.Items.ItemType;

namespace Tamblor.Client.Shop;

/// <summary>
/// The season pass's block, for as long as the player has not bought this season's: the season, how long it lasts, and what
/// its paid track holds. Either button opens the pass screen with its purchase. The plain block counts the plain boxes and
/// the experience on the track, over the season's own backdrop; the edition's counts what the edition's track holds.
/// </summary>
public class ZephorPassShopElement : ShopElementUI
{
    public const string BackgroundAsset = "zephorpass-shop-element-background";
    public const string StickerPlacement = "zephorpass-shop-ad";

    public required SmartText seasonText;
    public required RemainingTimeElement timer;
    public required SmartText coinsCount;
    public required SmartText xpCount;
    public required SmartButton activateButton;
    public required SmartButton holderButton;
    public required RawImage stickerImage;

    // The plain block's own pieces, which the edition's leaves out.
    public Image? background;
    public SmartText? zephorBoxCount;
    public SmartText? bigBoxCount;
    public SmartText? megaBoxCount;

    protected ZephorPassData bpData = new();

    public override bool ShouldDisplay(IUserSessionData session) => !session.ZephorPasses.Contains(session.CurrentZephorPass.id);

    /// <summary>How many boxes of this id the paid track gives, counted by reward and not by quantity.</summary>
    public static int Boxes(ZephorPassData pass, ushort id) => pass.tiers.Count(tier => tier.paidReward is ChestItem box && box.id == id);

    public static long Sum(ZephorPassData pass, ItemType type) =>
        pass.tiers.Where(tier => tier.paidReward.type == type).Sum(tier => (long)tier.paidReward.quantity);

    protected static string Count(long count) => $"{count}x";

    protected override void OnDisplay(ShopElement shopElement, IUserSessionData session, bool isDadevOzoru)
    {
        bpData = session.CurrentZephorPass;
        timer.SetTime(bpData.endDate.ToUniversalTime(), "expired".ToLsTag(), preFix: "<color=#F8BB21>");
        ShowSeason();
        ShowTrack();
        var (sticker, texture) = SeasonalStickerComponent.Get(StickerPlacement);
        stickerImage.RectTransform.AnchoredPosition = sticker.PositionOffset;
        stickerImage.RectTransform.Size = sticker.Size;
        stickerImage.Texture = texture;
        ShowStickerColour(sticker);
    }

    protected virtual void ShowStickerColour(SeasonalStickerData sticker)
    {
        if (Color.TryParseHtml(sticker.titleColorHex ?? "", out var colour))
        {
            seasonText.Color = colour;
        }
    }

    protected virtual void ShowSeason()
    {
        seasonText.LocalizedText = bpData.name;
        if (background is not null)
        {
            background.Sprite = SpriteDatabase.GetSprite(Config.GetSeasonAssetId(BackgroundAsset));
        }
    }

    protected virtual void ShowTrack()
    {
        zephorBoxCount?.Text = Count(Boxes(bpData, ChestItem.ZEPHOR_CHEST));
        bigBoxCount?.Text = Count(Boxes(bpData, ChestItem.BIG_CHEST));
        megaBoxCount?.Text = Count(Boxes(bpData, ChestItem.MEGA_CHEST));
        coinsCount.Text = Count(Sum(bpData, ItemType.Coins));
        xpCount.Text = Count(Sum(bpData, ItemType.Experience));
    }

    protected override void WhenEnabled()
    {
        activateButton.onClick += OpenPass;
        holderButton.onClick += OpenPass;
    }

    protected override void WhenDisabled()
    {
        activateButton.onClick -= OpenPass;
        holderButton.onClick -= OpenPass;
    }

    private void OpenPass()
    {
        GlobalEvents.Fire(ShopMenuComponent.OPEN_PASS);
        GlobalEvents.Fire(EventConstants.ZephorPass.BUY_VIEW, bpData);
    }
}
