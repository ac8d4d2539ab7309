namespace Tamblor.Client.Shop;

/// <summary>One line of the box popup's character odds, on the ground of the rarity that it speaks of.</summary>
public sealed class BoxShopPopupTextObject : Behaviour
{
    public required SmartText regularText;
    public required SmartText hyperText;
    public required RaritySpriteSwitcher backgroundSpriteSwitcher;

    public void SetAppereance(string text, string hyper, Rarity rarity)
    {
        backgroundSpriteSwitcher.Set(rarity);
        hyperText.SceneObject.SetActive(hyper.Length > 0);
        regularText.LocalizedText = text;
        hyperText.LocalizedText = hyper;
    }

    public void SetRegularText(string text) => regularText.LocalizedText = text;
}
