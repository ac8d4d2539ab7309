using ItemType = Tamblor.Common.Items.ItemType;

namespace Tamblor.Client.Rewards;

/// <summary>
/// The seasonal calendar: its days from the first, cleared, claimable or locked, the time until the next one, and the coins and
/// gems of a claimed day flying from it into the header.
/// </summary>
public sealed class DailyRewardView : Popup
{
    public required UIElementManager<int, DailyRewardElement, DailyRewardElementData> seasonalDaily;
    public required ScrollView scrollRect;
    public required RemainingTimeElement timer;
    public required SmartText unlockText;

    private readonly Queue<DailyRewardElement> selectedElementQueue = new();
    private DailyRewardsDomain dailyRewardsDomain = null!;
    private IUserSessionData userSession = null!;

    public IReadOnlyDictionary<int, DailyRewardElement> Elements => seasonalDaily.Collection.Elements;

    public void SetUserSession(IUserSessionData session) =>
        (userSession, dailyRewardsDomain) = (session, session.Domain<DailyRewardsDomain>());

    public void ShowCalendars(IEnumerable<RewardCalendar> calendars)
    {
        var tracking = dailyRewardsDomain.SeasonalDaily;
        foreach (var calendar in calendars.Where(calendar => calendar.Name == DailyRewardViewComponent.SEASONAL_DAILY_REWARDS))
        {
            var days = calendar.RewardList;
            seasonalDaily.RemoveIfNot(Enumerable.Range(0, days.Count), silently: true);
            var due = dailyRewardsDomain.IsClaimable;
            for (var index = 0; index < days.Count; index++)
            {
                var data = new DailyRewardData(index < tracking.CurrentIndex, due && index == tracking.CurrentIndex, days[index],
                    DayLabel(index));
                seasonalDaily.Set(index, new DailyRewardElementData(data, userSession));
            }
        }
    }

    /// <summary>Sets the clock, and makes the current day claimable once its time has come.</summary>
    public void UpdateCurrentClaim()
    {
        var tracking = dailyRewardsDomain.SeasonalDaily;
        timer.SetTime(tracking.NextClaimDate, "event-claim-available".ToLsTag(), becomesRedAtSeconds: false,
            preFix: "next-claim-in".ToLsTag() + "<color=#F8CA33>", showPrefixOnExpire: false);
        if (seasonalDaily.Collection.Get(tracking.CurrentIndex, out var today) && !today.Data.AvailableClaim)
        {
            var data = new DailyRewardData(false, dailyRewardsDomain.IsClaimable, today.Data.Item, today.Data.Day);
            seasonalDaily.Set(tracking.CurrentIndex, new DailyRewardElementData(data, userSession));
        }
    }

    /// <summary>Flies a granted amount from the oldest day chosen that waits for one.</summary>
    public void FlyItems(Item item)
    {
        if (selectedElementQueue.TryDequeue(out var origin))
        {
            var centre = origin.RectTransform.WorldRect.Center;
            GlobalEvents.Fire(EventConstants.FlyingResource.FLY_HEADER, new HeaderFlyItemData(item, centre, 0));
        }
    }

    public void ScrollToElement(DailyRewardElement element) => CoroutineUtility.Start(ScrollNextFrame(element));

    protected override void WhenCreated() => seasonalDaily.Collection.OnNewSelection += OnSelected;

    protected override void OnOpen()
    {
        base.OnOpen();
        unlockText.SceneObject.SetActive(false);
        timer.SceneObject.SetActive(true);
    }

    private static string DayLabel(int index) =>
        "day".ToLsTag().LocalizeVariable((index + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));

    // Once the claim time has passed, a chosen day asks to be claimed. Only the day to claim next waits for its coins or gems to
    // fly from it: the claim of any other is never sent, and it would stay first in the queue.
    private void OnSelected(int index, DailyRewardElement element)
    {
        var tracking = dailyRewardsDomain.SeasonalDaily;
        if (!(tracking.NextClaimDate < Time.UtcNow))
        {
            return;
        }

        GlobalEvents.Fire(EventConstants.Daily.SEASONAL_DAILY_CLAIM, index);
        if (index == tracking.CurrentIndex && element.Data.Item.type is ItemType.Coins or ItemType.Gems)
        {
            selectedElementQueue.Enqueue(element);
        }
    }

    private IEnumerator<Wait> ScrollNextFrame(DailyRewardElement element)
    {
        yield return Wait.Frame;
        if (!IsDestroyed && !element.IsDestroyed)
        {
            scrollRect.StopMovement();
            scrollRect.ScrollToCenter(element.RectTransform, isVertical: true);
        }
    }
}
