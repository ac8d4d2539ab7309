/*
 * Passes game-event messages on to the selector view. Creating the view stores the session in it,
 * draws it and subscribes the handlers; from then on UPDATED rebuilds the tiles, CLAIMED and
 * CLAIM_FAIL go to the tile with the given id, and SELECTED moves the highlight and closes the
 * view.
 */
namespace Tamblor.Client.Rewards;

/// <summary>Keeps the event selector in step with the offered events, and closes it once the server has taken a choice.</summary>
public sealed class GameEventSelectorViewComponent : ViewComponent<GameEventSelectorView>
{
    private IUserSessionData userSession = null!;

    protected override void OnCreatedView(GameEventSelectorView createdView)
    {
        base.OnCreatedView(createdView);
        userSession = UserSession.GetCurrent();
        // Display does not store the session it is given, so the view needs it here for claims and
        // delayed redraws.
        view.SetUserSession(userSession);
        view.Display(userSession);
        GlobalEvents.Sub<GameEventData>(EventConstants.GameEvent.SELECTED, OnSelected);
        GlobalEvents.Sub(EventConstants.GameEvent.UPDATED, OnUpdated);
        GlobalEvents.Sub<(string, Item[])>(EventConstants.GameEvent.CLAIMED, OnRewardClaimed);
        GlobalEvents.Sub<string>(EventConstants.GameEvent.CLAIM_FAIL, OnClaimFailed);
    }

    private void OnSelected(GameEventData selected)
    {
        view.SelectEvent(selected.eventId);
        CloseView();
    }

    private void OnUpdated() => view.Display(userSession);

    private void OnRewardClaimed((string id, Item[] items) claim) => view.OnClaimReward(claim.id, claim.items);

    private void OnClaimFailed(string id) => view.OnClaimFailed(id);
}
