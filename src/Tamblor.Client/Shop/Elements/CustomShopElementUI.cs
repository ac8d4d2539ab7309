namespace Tamblor.Client.Shop;

/// <summary>A block laid out by hand: it holds its texts and pictures for whoever dresses it, and does nothing of its own.</summary>
public sealed class CustomShopElementUI : ShopElementUI
{
    public SmartText? titleText;
    public SmartText? timerText;
    public SmartText? bannerText;
    public Image? titleImage;
    public Image? bannerImage;
    public Image? backgroundImage;
}
