/*
 * Fills one section of the shop: Init walks the section's elements by ascending order, builds a
 * widget for each from the asset that its type selects, and displays those that agree to be shown.
 * Displayed widgets are collected in elements, the list that Unload goes through later; a refused
 * widget stays in the scene, inactive and outside that list.
 */
namespace Tamblor.Client.Shop;

/// <summary>A section's row of elements.</summary>
public sealed class ShopSectionUI : CanvasBehaviour
{
    public required RectTransform rectTransform;

    public List<ShopElementUI> elements = [];

    public ShopSection section = new();

    private IUserSessionData? userSession;

    /// <summary>The asset of each kind of element; every kind without one of its own is a generic element.</summary>
    public static string ElementAsset(ElementType type) => "shop-element-" + type switch
    {
        ElementType.SpecialOffer => "special-offer",
        ElementType.MegaOffer => "megaoffer",
        ElementType.ConnectQyId => "connect",
        ElementType.CreatorBoost => "creatorboost",
        ElementType.ZephorPass => "zephorpass",
        ElementType.RewardedAds => "rewarded-ads",
        ElementType.WelcomePack => "welcome-pack",
        _ => "generic",
    };

    public void Init(ShopSection section, IUserSessionData session, bool isDadevOzoru)
    {
        (this.section, userSession) = (section, session);
        // OrderBy is a stable sort, so elements with equal order keep the sequence in which the
        // section lists them.
        foreach (var element in section.elements.OrderBy(element => element.order))
        {
            // The widget has to exist before it can be asked, so ShouldDisplay answers from the
            // session before Display passes it the element.
            var ui = CreateElementUI(element);
            if (ui.ShouldDisplay(session))
            {
                ui.Display(element, session, isDadevOzoru);
                elements.Add(ui);
            }
            else
            {
                ui.SceneObject.SetActive(false);
            }
        }
    }

    public ShopElementUI CreateElementUI(ShopElement element) => AssetDB.Instantiate<ShopElementUI>(ElementAsset(element.type), rectTransform);

    public void Unload() => elements.ForEach(element => element.Unload());
}
