/*
 * Shows the welcome offer by instantiating the card under the element's prefabId into spawnHolder
 * and filling it with the element's texts, value, rarity and end time in UTC.
 */
namespace Tamblor.Client.Shop;

/// <summary>The block of the welcome offer, whose card is the template that the catalogue names.</summary>
public sealed class WelcomePackShopElement : ShopElementUI
{
    public required RectTransform spawnHolder;

    private WelcomePackElement? shown;
    private WelcomePackProduct? pack;

    public WelcomePackProduct? Pack => pack;

    protected override void OnDisplay(ShopElement shopElement, IUserSessionData session, bool isDadevOzoru)
    {
        var element = (WelcomePackElement)shopElement;
        // Only adKey decides whether the standing card is kept, so other values that change under
        // the same key do not redraw it.
        if (pack is not null && shown?.adKey == element.adKey)
        {
            return;
        }

        shown = element;
        var previous = pack;
        pack = AssetDB.Instantiate<WelcomePackProduct>(element.prefabId, spawnHolder);
        previous?.SceneObject.Destroy();
        pack.Display(element.adKey, element.headerText, element.topText, element.middleText, element.bottomText, $"{element.value}x",
            element.rarity, element.endTime.ToDateTime().ToUniversalTime());
    }
}
