namespace Tamblor.Client.Shop;

/// <summary>The popup of token doublers alone: how many the player has, and how many the product adds.</summary>
public sealed class TokenDoublerShopPopup : BaseShopPopup
{
    public required SmartText doublersLeftText;
    public required SmartText doublersAmountText;

    protected override void OnDisplay(ShopProduct product)
    {
        doublersLeftText.Text = $"{UserSession.GetCurrent().TokenDoublers}";
        doublersAmountText.Text = $"{product.contents.FirstOrDefault()?.quantity ?? 0}";
    }
}
