namespace Tamblor.Client.Rewards;

/// <summary>The offer of one more box of the kind just opened, on the summary.</summary>
public sealed class UpsellElement : Behaviour
{
    public required SmartText title;
    public required PriceButton priceButton;

    public void Display(PromptUpsellBoxData offer)
    {
        priceButton.onClick = null;
        SceneObject.SetActive(offer.shouldUpsell);
        if (!offer.shouldUpsell)
        {
            return;
        }

        var box = VARNELRewardScreenViewModule.GetBoxId(offer.boxId);
        title.LocalizedText = "upsell-buy-another".ToLsTag().LocalizeVariable(box.ToLsTag());
        priceButton.SetPrice(offer.upsellPrice);
        priceButton.onClick = () =>
        {
            LobbyConnection.Send(PacketFactory.Rewards.PurchaseUpsellBoxes(offer.boxId));

            // The tutorial lobby's reward screen closes on it; in the lobby the summary stays.
            View.Close<RewardScreenView>();
            GlobalEvents.Fire(EventConstants.Reward.PRESHOW, true);
        };
    }
}
