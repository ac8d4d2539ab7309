namespace Tamblor.Client.Shop;

/// <summary>One kind of recommendation inside the recommendation popup.</summary>
public class BasePopup : CanvasBehaviour
{
    public virtual ShopRecommendationType Type => ShopRecommendationType.None;

    public virtual void Display(IUserSessionData session, ShopRecommendationDAO dao)
    {
    }
}
