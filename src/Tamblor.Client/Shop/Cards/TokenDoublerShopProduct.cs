namespace Tamblor.Client.Shop;

/// <summary>A pack of token doublers, beside how many the player has left.</summary>
public sealed class TokenDoublerShopProduct : ShopProductUI
{
    public required SmartText quantityText;
    public required SmartText doublersLeftText;
    public required Graphic footerImage;

    private const string DoublersLeft = "shop-tokendoubler-doublers-left";

    private IUserSessionData? session;

    protected override string GetLogicalName(ShopProduct product) => DoublersLeft.ToLsTag();

    protected override void OnDisplay(ShopProduct product, ShopElement element, IUserSessionData session, bool isDadevOzoru)
    {
        this.session = session;
        footerImage.Color = FooterColor(isDadevOzoru);
        quantityText.Text = $"{product.contents.FirstOrDefault()?.quantity ?? 0}";
        titleText.LocalizedText = DoublersLeft.ToLsTag();
        ShowDoublersLeft();
    }

    protected override void WhenEnabled() => ShowDoublersLeft();

    // Doublers are spent in matches, so the count is read again whenever the shop shows the card.
    private void ShowDoublersLeft() => doublersLeftText.Text = session is null ? "" : $"{session.TokenDoublers}";
}
