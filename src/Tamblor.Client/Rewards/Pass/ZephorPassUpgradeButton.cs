namespace Tamblor.Client.Rewards;

/// <summary>The price of the next tier, which asks for it on any press, whether or not the button fires, unless a purchase of one is under way.</summary>
public sealed class ZephorPassUpgradeButton : Behaviour
{
    public required PriceButton priceButton;
    public required SceneObject loadingGroup;

    private bool isProcessing;

    public bool IsProcessing => isProcessing;

    public void SetPrice(IPrice price) => priceButton.SetPrice(price);

    public void SetIsProcessing(bool state)
    {
        isProcessing = state;
        loadingGroup.SetActive(state);
    }

    protected override void WhenCreated() => priceButton.onAnyPress += OnPressed;

    private void OnPressed()
    {
        if (!isProcessing)
        {
            GlobalEvents.Fire(EventConstants.ZephorPass.UPGRADE);
        }
    }
}
