/*
 * Turns the buy-part event into an open popup. The event carries only an id and a type, so
 * OnBuyPart looks up rarity and price in the skin domain at that moment. Session and domain are
 * stored before the subscription, which is what lets the handler use them without null checks.
 */
namespace Tamblor.Client.Shop;

/// <summary>Opens the offer of a single cosmetic part, at the price of its set's rarity.</summary>
public sealed class BuyCosmeticPartPopupComponent : ViewComponent<BuyCosmeticPartPopup>
{
    private IUserSessionData? userSession;
    private SkinInfoDomain? skinInfoDomain;

    protected override void OnCreatedView(BuyCosmeticPartPopup createdView)
    {
        base.OnCreatedView(createdView);
        userSession = UserSession.GetCurrent();
        skinInfoDomain = userSession.Domain<SkinInfoDomain>();
        GlobalEvents.Sub<(ushort, CosmeticType)>(EventConstants.Cosmetic.BUY_PART, OnBuyPart);
    }

    private void OnBuyPart((ushort, CosmeticType) part)
    {
        var (id, type) = part;
        var skins = skinInfoDomain!;
        view.Display(userSession!, id, type, CosmeticExtensions.GetCosmeticRarity(id, skins), skins.GetSkinPartPrice(id));
        OpenView();
    }
}
