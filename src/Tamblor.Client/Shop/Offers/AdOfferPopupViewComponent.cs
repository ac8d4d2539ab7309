/*
 * Turns placement requests into an open popup. A request is dropped, served from cachedAd or sent
 * to the lobby, whose answer comes back through OnOfferAds; cached and fresh offers both end in
 * DisplayPlacement. The three collections are keyed by placement and together decide which of
 * these happens. Clicks on tiles take a separate path, through the description bubble, which also
 * needs the frame update to notice presses.
 */
namespace Tamblor.Client.Shop;

/// <summary>
/// Asks the lobby for the offer of a placement once a lobby visit, keeps its answers for half a minute, and shows an offer in
/// its popup, after which the placement rests for the cooldown that came with it.
/// </summary>
public sealed class AdOfferPopupViewComponent : ViewComponent<AdOfferPopupView>
{
    private const double cacheCooldownInSeconds = 30;

    /// <summary>
    /// Request adds to this set and nothing here removes from it, so a placement is sent to the
    /// lobby at most once in this component's life.
    /// </summary>
    private readonly HashSet<string> requestedPlacements = [];
    private readonly Dictionary<string, DateTime> placementsOnCooldown = [];
    private readonly Dictionary<string, (DateTime Arrived, SpecialOfferElement Element, int CooldownMs)> cachedAd = [];
    private IUserSessionData userSession = null!;
    private OfferDescriptionBubble? descriptionBubble;

    protected override void OnCreatedView(AdOfferPopupView createdView)
    {
        base.OnCreatedView(createdView);
        userSession = UserSession.GetCurrent();
        LobbyConnection.Sub<OfferAdDAO>(LobbyProtocol.OfferAds, OnOfferAds);
        GlobalEvents.Sub<string>(EventConstants.Ads.REQUEST_OFFER, OnRequestOffer);
        GlobalEvents.Sub<string>(EventConstants.Ads.REQUEST_OFFER_IMMEDIATE, OnRequestOfferImmediate);
        GlobalEvents.Sub<ISpecialOfferProductElement>(EventConstants.Shop.DESCRIPTION_REQUEST, OnProductClicked);
        OrvekEvents.onUpdate += OnOrvekUpdate;
    }

    protected override void OnPreUnloaded()
    {
        // The event is reached through OrvekEvents and not through the view, so without this the
        // handler would stay subscribed after the unload.
        OrvekEvents.onUpdate -= OnOrvekUpdate;
        base.OnPreUnloaded();
    }

    private void OnProductClicked(ISpecialOfferProductElement element) => DescriptionBubble.OnClicked(element);

    private void OnOrvekUpdate() => descriptionBubble?.OnUpdate();

    /// <summary>
    /// Built on the first click; the frame update reads the field instead, so it creates nothing
    /// while no tile has been clicked.
    /// </summary>
    private OfferDescriptionBubble DescriptionBubble =>
        descriptionBubble ??= new OfferDescriptionBubble(view.TriggerDescriptionPopup, view.SetDescriptionPopupActive);

    private void OnRequestOffer(string placement)
    {
        // The rest ends at the stored moment itself, as only times before it are refused.
        if (requestedPlacements.Contains(placement) ||
            (placementsOnCooldown.TryGetValue(placement, out var until) && DateTimeUtility.UtcNow < until))
        {
            return;
        }

        if (ShowCached(placement))
        {
            return;
        }

        placementsOnCooldown.Remove(placement);
        Request(placement);
    }

    /// <summary>
    /// Unlike OnRequestOffer this passes over the cooldown, but a placement already requested is
    /// still ignored.
    /// </summary>
    private void OnRequestOfferImmediate(string placement)
    {
        if (!requestedPlacements.Contains(placement) && !ShowCached(placement))
        {
            Request(placement);
        }
    }

    private void Request(string placement)
    {
        requestedPlacements.Add(placement);
        LobbyConnection.Send(PacketFactory.AdOffers.SendAdOfferPlacement(placement));
    }

    private bool ShowCached(string placement)
    {
        if (!cachedAd.TryGetValue(placement, out var cached))
        {
            return false;
        }

        // An answer that arrived at 12:00:00 is still shown at 12:00:30; at 12:00:31 it is removed
        // and the caller goes on to send a request.
        if ((DateTimeUtility.UtcNow - cached.Arrived).TotalSeconds <= cacheCooldownInSeconds)
        {
            DisplayPlacement(cached.Element, placement, cached.CooldownMs);
            return true;
        }

        cachedAd.Remove(placement);
        return false;
    }

    private void OnOfferAds(OfferAdDAO dao)
    {
        // A placement without an offer gets neither a cache entry nor a cooldown, yet stays in
        // requestedPlacements and is not asked for again.
        if (!dao.AdFound)
        {
            return;
        }

        cachedAd[dao.Placement] = (DateTimeUtility.UtcNow, dao.Data.shopElement, dao.CooldownMs);
        DisplayPlacement(dao.Data.shopElement, dao.Placement, dao.CooldownMs);
    }

    private void DisplayPlacement(SpecialOfferElement element, string placement, int cooldownMs)
    {
        // The cooldown counts from the showing and not from the arrival, so showing a cached offer
        // starts it afresh: 60000 ms from 12:00:00 lasts until 12:01:00.
        placementsOnCooldown[placement] = DateTimeUtility.UtcNow.AddMilliseconds(cooldownMs);
        view.Display(element, placement, userSession);
        OrvekAnalytics.RecordOfferAdImpression(element.products.FirstOrDefault()?.id ?? "", placement);
        OpenView();
    }
}
