namespace Tamblor.Client.Shop;

/// <summary>The lobby's suggestion of what to buy, in the inner popup of its kind.</summary>
public sealed class ShopProductRecommendationPopup : Popup
{
    public required BasePopup[] popups;

    private readonly Dictionary<ShopRecommendationType, BasePopup> popupsDictionary = [];

    public void Initialize()
    {
        popupsDictionary.Clear();
        foreach (var popup in popups)
        {
            popupsDictionary[popup.Type] = popup;
        }
    }

    /// <summary>Whether there is an inner popup for the suggestion, which is then shown.</summary>
    public bool Display(IUserSessionData session, ShopRecommendationDAO dao)
    {
        Array.ForEach(popups, popup => popup.SceneObject.SetActive(false));
        if (!popupsDictionary.TryGetValue(dao.Type, out var shown))
        {
            GameLog.Error($"COULD NOT FIND SHOP RECOMMENDATION POPUP WITH TYPE {dao.Type}");
            return false;
        }

        shown.SceneObject.SetActive(true);
        shown.Display(session, dao);
        return true;
    }
}
