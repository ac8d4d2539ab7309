using ItemType = Tamblor.Common.Items.ItemType;

namespace Tamblor.Client.Shop;

/// <summary>Asks a player whose progress is kept on this device alone to link an account, with the reward that linking mails them.</summary>
public sealed class ConnectShopElement : ShopElementUI
{
    /// <summary>Opens the account screen: its view's opening event.</summary>
    public const string OpenEvent = "qyauthview-open";

    public required Image rewardImage;
    public required SmartText prompText;
    public required SmartButton connectButton;

    private const float SetScale = 1;
    private const float ItemScale = 0.7f;

    public override bool ShouldDisplay(IUserSessionData session) => !session.IsLinkedToQYID;

    protected override void OnDisplay(ShopElement shopElement, IUserSessionData session, bool isDadevOzoru)
    {
        if (shopElement is not ConnectQyIdElement connect)
        {
            throw new InvalidOperationException("Trying to display Connect shop element but is NOT ConnectQyIdElement");
        }

        var reward = connect.reward;
        rewardImage.Sprite = reward.GetSprite();
        rewardImage.Transform.LocalScale = new Vector3(reward.type == ItemType.CosmeticSet ? SetScale : ItemScale);
        var name = reward.GetName(true) + (reward.type == ItemType.CosmeticSet ? " " + "shop-product-skin".ToLsTag() : "");
        prompText.LocalizedText = "shop-qyconnect".ToLsTag().LocalizeVariables(name);
    }

    protected override void WhenCreated() => connectButton.onClick += () => GlobalEvents.Fire(OpenEvent);
}
