namespace Tamblor.Client.Shop;

/// <summary>A ribbon across a block of cards that says something of them all; it stays down until someone raises it.</summary>
public sealed class GenericShopElementBanner : Behaviour
{
    public required SmartText displayText;

    public void Show(bool active, string text)
    {
        SceneObject.SetActive(active);
        displayText.LocalizedText = text;
    }
}
