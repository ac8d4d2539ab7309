/*
 * Builds a tile for each visible event and keeps it under the event's id, so that later calls can
 * find it. Display rebuilds the whole row from the session's static and dynamic events, while
 * SelectEvent, OnClaimReward and OnClaimFailed work on the tiles already there. SetUserSession
 * must come before the view opens or a claim is answered, since those paths use the stored session
 * and Display uses its argument. The pointer to a claimable tile is worked out again after a
 * display, an opening and a claim, and updated on scrolling.
 */
using System.Globalization;
using Tamblor.Client.Collection;
using ItemType = Tamblor.Common.Items.ItemType;

namespace Tamblor.Client.Rewards;

/// <summary>The events on offer side by side: a click on one makes it the party's next match, or claims its free reward.</summary>
public sealed class GameEventSelectorView : Menu
{
    private const string PointerId = "gamemode-selector";
    private const float RedrawDelaySeconds = 0.05f;
    private const string ClaimSound = "reward-tokens";

    /// <summary>The view that makes a custom game.</summary>
    public const string CustomGameCreatePopup = "varnelcustomgamecreatepopup";

    public required SmartButton customGameButton;
    public required Template<GameEventElement> elementTemplate;
    public required RectTransform elementParent;
    public required RectTransform customGamePopupTransform;
    public required ScrollingBackground scrollingBackground;
    public required OutOfBoundsCallToAction outOfBoundsCallToAction;
    public required ScrollView scrolLRect;

    /// <summary>Lays the tiles out in a row, where the template leaves that to it rather than to a row of its own.</summary>
    public HorizontalListLayout? list;

    /// <summary>
    /// Holds only the tiles of the last Display. Ids must be unique among the shown events, as a
    /// later tile takes the entry of an earlier one.
    /// </summary>
    private readonly Dictionary<string, GameEventElement> elements = [];
    private IUserSessionData userSession = null!;

    public override string Name => "header-gamemode".ToLsTag();

    public IReadOnlyDictionary<string, GameEventElement> Elements => elements;

    public void SetUserSession(IUserSessionData session) => userSession = session;

    public void Display(IUserSessionData session)
    {
        scrollingBackground.SetBackground(session.CurrentZephorPass.id);
        foreach (var child in elementParent.Children.ToArray())
        {
            child.SceneObject.Destroy();
        }

        // The tiles just destroyed must not be found by a later lookup.
        elements.Clear();
        var domain = session.Domain<GameEventDomain>();
        foreach (var data in domain.staticEvents.Concat(domain.dynamicEvents))
        {
            // A skipped event has no entry in elements, which is why every lookup by id allows for
            // a missing tile.
            if (!GameEventDomain.ShouldBeVisible(session.TotalTrophies, data))
            {
                continue;
            }

            var element = elementTemplate.Create(elementParent);
            element.Display(session, data);
            // The choice is read from the domain on each rebuild, so the highlight outlives the
            // tiles.
            element.SetHighlight(data.eventId == domain.SelectedEventId);
            elements[data.eventId] = element;
        }

        // Must run before the pointers are set, because they compare the tiles by their X
        // positions.
        list?.UpdateElements([.. elements.Values.Select(element => element.RectTransform)]);
        SetCallToActionPointers(session);
    }

    public void SetCallToActionPointers(IUserSessionData session)
    {
        // Hiding first means that each way out below, whether too few or too many trophies or
        // nothing to claim, leaves no old pointer behind.
        outOfBoundsCallToAction.Hide();
        if (!Config.CallToActionPointerConfig.ShouldShowBasedOnTrophies(PointerId, session.HighestTrophies))
        {
            return;
        }

        var domain = session.Domain<GameEventDomain>();
        // Takes the leftmost claimable tile: with two at X 400 and X 120, the one at 120 becomes
        // the target. A claimable event without a tile gives null in the lookup, and OfType drops
        // it.
        var claimable = domain.staticEvents.Concat(domain.dynamicEvents)
            .Where(data => data.claimStatus == GameEventClaimStatus.Claimable)
            .Select(data => elements.GetValueOrDefault(data.eventId))
            .OfType<GameEventElement>()
            .OrderBy(element => element.pointerPoint.Position.X)
            .FirstOrDefault();
        if (claimable is not null)
        {
            outOfBoundsCallToAction.SetTarget(claimable);
            outOfBoundsCallToAction.UpdatePointers();
        }
    }

    /// <summary>
    /// An id that has no tile clears the highlight from the whole row.
    /// </summary>
    public void SelectEvent(string eventId)
    {
        foreach (var (id, element) in elements)
        {
            element.SetHighlight(string.Equals(id, eventId, StringComparison.Ordinal));
        }
    }

    /// <summary>
    /// Only shows the gain; nothing is added to the session here. Without a tile there is no origin
    /// for the flight, so an unknown id is logged and shows nothing.
    /// </summary>
    public void OnClaimReward(string eventId, Item[] items)
    {
        if (!elements.TryGetValue(eventId, out var element))
        {
            GameLog.Error($"TRYING TO REWARD BUT COULD NOT FIND EVENT ID {eventId}");
            return;
        }

        SetCallToActionPointers(userSession);
        Vector2 origin = element.FlyingResourceOrigin();
        foreach (var item in items.MergeItemsQuantity())
        {
            // Currencies fly to the header and tokens have an event of their own; any other kind
            // gets just the notice below.
            if (item.type is ItemType.Coins or ItemType.Gems or ItemType.StarPoints)
            {
                GlobalEvents.Fire(EventConstants.FlyingResource.FLY_HEADER, new HeaderFlyItemData(item, origin, 0));
            }
            else if (item.type == ItemType.Tokens)
            {
                GlobalEvents.Fire(EventConstants.FlyingResource.FLY_TOKENS, new FlyTokensData((int)item.quantity, origin, 0));
            }

            // Kept silent because ClaimSound plays once after the loop, however many items there
            // are.
            Notice.Show(string.Format(CultureInfo.InvariantCulture, "+{0} {1}", item.quantity, item.GetName()), sound: false);
        }

        Audio.Play(ClaimSound);
    }

    public void OnClaimFailed(string eventId)
    {
        if (elements.TryGetValue(eventId, out var element))
        {
            // Undoes the SetCanClaim(false) that the tile ran on its click, so the player can try
            // again.
            element.SetCanClaim(true);
        }
        else
        {
            GameLog.Error($"TRYING TO RESET CLAIM BUT COULD NOT FIND EVENT ID {eventId}");
        }
    }

    public void OnCustomGame()
    {
        var menu = new ContextMenuData(customGamePopupTransform.Position.AsVector2(), faceLeft: true);
        menu.AddAction("join".ToLsTag(), new Invokable(() =>
        {
            GlobalEvents.Fire(EventConstants.CustomGame.JOIN);
            Close();
        }), ContextButtonColor.Blue);
        menu.AddAction("create".ToLsTag(), new Invokable(() =>
        {
            // The event's name is put together here as "varnelcustomgamecreatepopup-open", so a
            // change to the constant also changes which event is fired.
            GlobalEvents.Fire(CustomGameCreatePopup + "-open");
            Close();
        }), ContextButtonColor.Green);
        GlobalEvents.Fire(EventConstants.ContextMenu.OPEN, menu);
    }

    public void OnScroll() => outOfBoundsCallToAction.UpdatePointers();

    public void DelayedRedraw() => SetCallToActionPointers(userSession);

    protected override void OnOpen()
    {
        base.OnOpen();
        // Sets the pointers again 0.05 seconds after opening, from the positions the tiles have by
        // then.
        Tween.Timer(RedrawDelaySeconds).SetOnComplete(DelayedRedraw);
    }

    protected override void WhenCreated()
    {
        customGameButton.onClick += OnCustomGame;
        scrolLRect.Scrolled += _ => OnScroll();
    }
}
