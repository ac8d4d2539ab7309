/*
 * Drives the seasonal daily reward from loading to claim. Loading fetches the session and its
 * rewards domain; creating the view hands it the session, subscribes to client events and lobby
 * messages, and hooks the clock check onto the update event. OnClaimDaily sends a claim without
 * changing any local state, and OnDailyResponse adds the item and moves the tracking record on
 * once the answer is OK. Two times pace the work: nextCheck holds back the look at the clock, and
 * nextRefresh holds back requests for a new record.
 */
using Tamblor.Client.Collection;
using ItemType = Tamblor.Common.Items.ItemType;

namespace Tamblor.Client.Rewards;

/// <summary>
/// The seasonal calendar's controller: shows the tracked calendar, sends the claim of the day that has come (asking first whom
/// experience is for), books the answer, and asks the lobby where the player stands once every day is claimed and a new one is due.
/// </summary>
public sealed class DailyRewardViewComponent : ViewComponent<DailyRewardView>
{
    public const string SEASONAL_DAILY_REWARDS = "seasonal-daily-rewards";

    /// <summary>How often the clock is looked at while nothing else happens.</summary>
    private const float CheckSeconds = 360;

    /// <summary>The least time between two requests for the tracking record.</summary>
    private const float RefreshSeconds = 10;

    /// <summary>
    /// Both this and the domain below are filled in OnLoaded; until then they are null in spite of
    /// their types.
    /// </summary>
    private IUserSessionData session = null!;
    private DailyRewardsDomain dailyRewardsDomain = null!;
    private DailyRewardElement? lastClaimableElement;
    private float nextCheck;
    private float nextRefresh;

    protected override void OnLoaded()
    {
        session = UserSession.GetCurrent();
        dailyRewardsDomain = session.Domain<DailyRewardsDomain>();
        base.OnLoaded();
    }

    protected override void OnCreatedView(DailyRewardView createdView)
    {
        base.OnCreatedView(createdView);
        view.SetUserSession(session);
        GlobalEvents.Sub<int>(EventConstants.Daily.SEASONAL_DAILY_CLAIM, OnClaimDaily);
        GlobalEvents.Sub<DailyRewardElement>(EventConstants.Daily.SET_CLAIMABLE, OnSetClaimable);
        GlobalEvents.Sub(EventConstants.User.UPDATED, OnUserUpdated);
        GlobalEvents.Sub(EventConstants.User.UPDATED_ITEMS, OnUserUpdated);
        LobbyConnection.Sub<CalendarResponseDAO>(LobbyProtocol.DailyResponse, OnDailyResponse);
        LobbyConnection.Sub<ConfigUpdateDAO>(LobbyProtocol.ConfigUpdate, OnConfigUpdated);
        view.ShowCalendars(GetCurrentCalendars());
        OrvekEvents.onUpdate += CheckClaimAvailable;
    }

    protected override void OpenView()
    {
        GlobalEvents.Fire(EventConstants.Ads.REQUEST_OFFER, "dailyRewardsOpen");
        base.OpenView();
        ScrollToClaimable();
        // A time in the past lets the call below through its guard. Without it, opening the view
        // within 360 seconds of the last check would leave the current claim as it was last drawn.
        nextCheck = Time.Now - 1;
        CheckClaimAvailable();
    }

    /// <summary>
    /// Unhooks what OnCreatedView hooked, since the update event would otherwise go on calling a
    /// component that has been unloaded. If no view was ever created, removing the handler does
    /// nothing.
    /// </summary>
    protected override void OnPostUnloaded()
    {
        OrvekEvents.onUpdate -= CheckClaimAvailable;
        base.OnPostUnloaded();
    }

    /// <summary>
    /// Gives an empty sequence, not an error, when the seasonal key is absent or no calendar under
    /// it has the tracked id.
    /// </summary>
    private IEnumerable<RewardCalendar> GetCurrentCalendars() =>
        dailyRewardsDomain.Rewards.Where(entry => entry.Key == SEASONAL_DAILY_REWARDS)
            .SelectMany(entry => entry.Value.Where(calendar => calendar.Id == dailyRewardsDomain.SeasonalDaily.Id));

    /// <summary>
    /// The calendar is null when this returns false, whatever its type says, so callers must test
    /// the result before they read it.
    /// </summary>
    private bool TryGetCurrentCalendar(string name, ushort id, out RewardCalendar calendar)
    {
        calendar = dailyRewardsDomain.Rewards.GetValueOrDefault(name)?.Find(entry => entry.Id == id)!;
        return calendar is not null;
    }

    /// <summary>
    /// Runs on every update while hooked, and returns at once until nextCheck is reached.
    /// </summary>
    private void CheckClaimAvailable()
    {
        if (Time.Now < nextCheck)
        {
            return;
        }

        var tracking = dailyRewardsDomain.SeasonalDaily;
        // CurrentIndex is the next day to claim, so it equals the count when nothing is left: with
        // 7 rewards, 0 to 6 can be claimed and 7 means the calendar is finished. Only then is a
        // new tracking record asked for.
        if (dailyRewardsDomain.IsClaimable && Time.Now > nextRefresh
            && TryGetCurrentCalendar(SEASONAL_DAILY_REWARDS, tracking.Id, out var calendar) && calendar.RewardList.Count == tracking.CurrentIndex)
        {
            LobbyConnection.Send(PacketFactory.Progression.RequestRefresh());
            // The regular check comes far less often than this limit; it matters for OpenView and
            // Rebuild, which force a check and could otherwise send a request each time.
            nextRefresh = Time.Now + RefreshSeconds;
        }

        nextCheck = Time.Now + CheckSeconds;
        view.UpdateCurrentClaim();
    }

    private void ScrollToClaimable()
    {
        // Passes only for an element that has been reported and not destroyed since, so a stale
        // reference is never scrolled to.
        if (lastClaimableElement is { IsDestroyed: false } element)
        {
            view.ScrollToElement(element);
        }
    }

    private void OnSetClaimable(DailyRewardElement element) => lastClaimableElement = element;

    private void OnClaimDaily(int index)
    {
        var tracking = dailyRewardsDomain.SeasonalDaily;
        // Turns away a day other than the current one, a tracked calendar that is not in the
        // domain, and an index past the end: with 3 rewards, index 3 stops here. The calendar test
        // must stay before the count, which reads its result.
        if (index != tracking.CurrentIndex || !TryGetCurrentCalendar(SEASONAL_DAILY_REWARDS, tracking.Id, out var calendar)
            || index >= calendar.RewardList.Count)
        {
            return;
        }

        var item = calendar.RewardList[index];
        // Currencies are claimed without more ado, and other items announce the coming reward
        // first. Experience that some animal can still take leaves through the picker, whose
        // callback sends the claim, so that case must return or the claim would go out twice. With
        // all animals maxed out, the player is told and the claim is sent with no animal.
        switch (item.type)
        {
            case ItemType.Coins or ItemType.Gems or ItemType.StarPoints:
                break;
            case ItemType.Experience when !session.Domain<AnimalCatalogDomain>().HasAllMaxedOutAnimals():
                GlobalEvents.Fire(EventConstants.ExperiencePicker.PICK, new ExperiencePickData(
                    animal => LobbyConnection.Send(PacketFactory.Progression.ClaimSeasonalDaily(animal)), item.quantity));
                return;
            case ItemType.Experience:
                Notice.Show("all-animals-maxed-out".ToLsTag());
                break;
            default:
                GlobalEvents.Fire(EventConstants.Reward.PRESHOW, true);
                break;
        }

        LobbyConnection.Send(PacketFactory.Progression.ClaimSeasonalDaily(Animal.None));
    }

    private void OnDailyResponse(CalendarResponseDAO answer)
    {
        if (answer.Response != LobbyResponseCode.OK)
        {
            Notice.Show(answer.Response.GetDescription());
            // Answers the PRESHOW with true that OnClaimDaily may have fired, as no reward will
            // follow.
            GlobalEvents.Fire(EventConstants.Reward.PRESHOW, false);
            return;
        }

        if (answer.Item is { } item)
        {
            session.AddSingleItem(item);
            if (item.type is ItemType.Coins or ItemType.Gems or ItemType.StarPoints)
            {
                view.FlyItems(item);
            }
            else
            {
                GlobalEvents.Fire<List<Item>>(EventConstants.Reward.SHOW, [item]);
            }
        }

        // The item above is booked for any calendar, but this record belongs to the seasonal one
        // alone. It must move before Rebuild, which draws from it and tests whether the last day
        // is now claimed.
        if (answer.Calendar == SEASONAL_DAILY_REWARDS)
        {
            var tracking = dailyRewardsDomain.SeasonalDaily;
            tracking.CurrentIndex++;
            tracking.LastClaimDate = Time.UtcNow;
        }

        Rebuild();
    }

    private void OnConfigUpdated(ConfigUpdateDAO update)
    {
        if (update.Update is DailyRewardConfig)
        {
            view.ShowCalendars(GetCurrentCalendars());
        }
    }

    private void OnUserUpdated()
    {
        // Lifts what is left of the wait between requests, so the next check may ask again as soon
        // as the clock has passed this moment.
        nextRefresh = Time.Now;
        view.ShowCalendars(GetCurrentCalendars());
        view.UpdateCurrentClaim();
    }

    private void Rebuild()
    {
        view.ShowCalendars(GetCurrentCalendars());
        nextCheck = Time.Now - 1;
        CheckClaimAvailable();
    }
}
