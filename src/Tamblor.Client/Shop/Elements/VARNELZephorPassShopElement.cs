namespace Tamblor.Client.Shop;

/// <summary>
/// The season pass's block, for as long as the player has not bought this season's: what its paid track holds in boxes, coins
/// and gems, and how long the season lasts. Either button opens the pass screen with its purchase.
/// </summary>
public sealed class VARNELZephorPassShopElement : ShopElementUI
{
    public required SmartText seasonText;
    public required RemainingTimeElement timer;
    public required SmartText rareBoxCount;
    public required SmartText epicBoxCount;
    public required SmartText legendaryBoxCount;
    public required SmartText mythicBoxCount;
    public required SmartText coinsCount;
    public required SmartText xpCount;
    public required SmartButton activateButton;
    public required SmartButton holderButton;

    private ZephorPassData bpData = new();

    public override bool ShouldDisplay(IUserSessionData session) => !session.ZephorPasses.Contains(session.CurrentZephorPass.id);

    /// <summary>How many boxes of this id the paid track gives, counted by reward and not by quantity.</summary>
    public static int Boxes(ZephorPassData pass, ushort id) => pass.tiers.Count(tier => tier.paidReward is ChestItem box && box.id == id);

    public static long Sum(ZephorPassData pass, ItemType type) =>
        pass.tiers.Where(tier => tier.paidReward.type == type).Sum(tier => (long)tier.paidReward.quantity);

    protected override void OnDisplay(ShopElement shopElement, IUserSessionData session, bool isDadevOzoru)
    {
        bpData = session.CurrentZephorPass;
        seasonText.LocalizedText = bpData.name;
        timer.SetTime(bpData.endDate.ToUniversalTime(), "expired".ToLsTag(), preFix: "<color=#F8BB21>");
        rareBoxCount.Text = $"{Boxes(bpData, ChestItem.RARE_CHEST)}x";
        epicBoxCount.Text = $"{Boxes(bpData, ChestItem.EPIC_CHEST)}x";
        legendaryBoxCount.Text = $"{Boxes(bpData, ChestItem.LEGENDARY_CHEST)}x";
        mythicBoxCount.Text = $"{Boxes(bpData, ChestItem.MYTHIC_CHEST)}x";
        coinsCount.Text = $"{Sum(bpData, ItemType.Coins)}x";
        xpCount.Text = $"{Sum(bpData, ItemType.Gems)}x";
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
        GlobalEvents.Fire(EventConstants.ZephorPass.OPEN_FROM_SHOP);
        GlobalEvents.Fire(EventConstants.ZephorPass.BUY_VIEW, bpData);
    }
}
