namespace Tamblor.Client.Shop;

/// <summary>Opens the offer of a single cosmetic part, at the price of its set's rarity.</summary>
public sealed class BuyCosmeticPartPopupComponent : ViewComponent<BuyCosmeticPartPopup>
{
    protected override void OnCreatedView(BuyCosmeticPartPopup createdView)
    {
        base.OnCreatedView(createdView);
        var session = UserSession.GetCurrent();
        var skins = session.Domain<SkinInfoDomain>();
        GlobalEvents.Sub<(ushort, CosmeticType)>(EventConstants.Cosmetic.BUY_PART, part =>
        {
            var (id, type) = part;
            var rarity = CosmeticExtensions.GetCosmeticRarity(id, skins);
            view.Display(session, id, type, rarity, skins.GetSkinPartPrice(id));
            OpenView();
        });
    }
}
