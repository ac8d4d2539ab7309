using System.Globalization;

namespace Tamblor.Client.Rewards;

/// <summary>
/// The pass for sale, alone or in a bundle that also moves the player some tiers on, with what the paid track holds: its boxes,
/// coins and gems. The bundle is for sale only while those tiers lie ahead.
/// </summary>
public sealed class VARNELBuyZephorPassView : Popup
{
    private const float UnavailableAlpha = 0.6f;

    public required CanvasGroup bundleCanvas;
    public required SmartText header;
    public required SmartText bundleDescription;
    public required PriceButton buyButton;
    public required PriceButton buyBundleButton;

    /// <summary>The season's picture of the purchase popup before this one; this popup leaves it as its template has it.</summary>
    public Image? seasonalImage;
    public required RaritySpriteSwitcher valueSprite;
    public required SmartText valueText;
    public required Label rareBoxCount;
    public required Label epicBoxCount;
    public required Label legendaryBoxCount;
    public required Label mythicBoxCount;
    public required Label gemsCount;
    public required Label coinsCount;

    private IUserSessionData userSession = null!;

    public override bool ShowBackButton => false;

    public override bool ShowHomeButton => false;

    public override bool ShowChatButtons => false;

    public override bool ShowCurrency => false;

    public void SetSession(IUserSessionData session) => userSession = session;

    public void Display(ZephorPassData pass)
    {
        buyButton.SetPrice(pass.passPrice);
        buyBundleButton.SetPrice(pass.bundlePrice);
        header.LocalizedText = "zephorpass-popup-header".ToLsTag().LocalizeVariable(userSession.CurrentZephorPass.name);
        var bundleAvailable = userSession.CurrentProgress.currentTier < pass.bundleTierAdvance;
        bundleCanvas.Alpha = bundleAvailable ? 1 : UnavailableAlpha;
        buyBundleButton.fire = bundleAvailable;
        bundleDescription.LocalizedText = "zephor-pass-bundle-offer".ToLsTag()
            .LocalizeVariable(pass.bundleTierAdvance.ToString(CultureInfo.InvariantCulture));
        valueSprite.Set(pass.rarity);
        valueText.LocalizedText = pass.value.ToString(CultureInfo.InvariantCulture) + "x";
        var counts = VARNELZephorPassInfoText.CountPaid(pass);
        (rareBoxCount.Text, epicBoxCount.Text, legendaryBoxCount.Text) = (Times(counts.Rare), Times(counts.Epic), Times(counts.Legendary));
        (mythicBoxCount.Text, gemsCount.Text, coinsCount.Text) = (Times(counts.Mythic), Times(counts.Gems), Times(counts.Coins));
    }

    public void Buy(bool isBundle)
    {
        LobbyConnection.Send(PacketFactory.Progression.ZephorPassBuy(isBundle));
        Close();
    }

    protected override void WhenCreated()
    {
        buyButton.onClick += () => Buy(isBundle: false);
        buyBundleButton.onClick += () => Buy(isBundle: true);
    }

    private static string Times(int count) => string.Format(CultureInfo.InvariantCulture, "{0}x", count);
}
