using System.Globalization;

namespace Tamblor.Client.Rewards;

/// <summary>
/// The trophy road: one stop a step along a horizontal road, the fill of the player's progress under them, and the way back to
/// the stop that matters now. It opens on the first stop that can be claimed, or else where the player stands.
/// </summary>
public sealed class VARNELTrophyRoadView : Menu
{
    /// <summary>How far from the point of interest the road may be scrolled before the buttons back to it appear.</summary>
    private const float ReturnMargin = 0.04f;

    public required ScrollView scrollRect;
    public required RectTransform elementContent;
    public required SmartSlider trophyFill;
    public required SmartText trophyCounterText;
    public required SmartText seasonText;
    public required RemainingTimeElement endDate;
    public required SmartButton resetScrollLeftButton;
    public required SmartButton resetScrollRightButton;
    public required SmartButton infoButton;

    public IUserSessionData session = null!;

    private readonly List<TrophyRoadElement> spawnedElements = [];
    private float normalizedTrophyPosition;
    private float normalizedTarget;
    private bool hasCompleted;
    private bool triggerPreventResetScroll;
    private bool hasJustClaimed;
    private float savedClaimScrollPosition;

    public override string Name => "level road".ToLsTag();

    public override bool ShowCurrency => true;

    public IReadOnlyList<TrophyRoadElement> Elements => spawnedElements;

    public bool HasCompleted => hasCompleted;

    /// <summary>Where the player's progress stands along the road, from 0 at its start to 1 at its end.</summary>
    public float NormalizedTrophyPosition => normalizedTrophyPosition;

    public void SetSeasonNumber(int season) =>
        seasonText.LocalizedText = "trophy-road-season".ToLsTag().LocalizeVariable(season.ToString(CultureInfo.InvariantCulture));

    public void Display(TrophyRoadData data, IReadOnlySet<ushort> claimed, uint trophies)
    {
        foreach (var element in spawnedElements)
        {
            element.SceneObject.Destroy();
        }

        spawnedElements.Clear();
        var stops = data.Thresholds.Values.ToList();
        for (var index = 0; index < stops.Count; index++)
        {
            var element = TrophyRoadElementKinds.SpawnElement(stops[index].reward, elementContent);
            element.Display(stops[index], session, index + 1, isClaimed: claimed.Contains(stops[index].id),
                isReached: stops[index].threshold <= trophies);
            spawnedElements.Add(element);
        }

        data.GetThresholds(trophies, out var previous, out var next);
        hasCompleted = stops.Count > 0 && trophies >= stops[^1].threshold;
        normalizedTrophyPosition = TrophyRoadPlaces.Position(stops, trophies);
        var firstClaimable = spawnedElements.FindIndex(element => element.CanClaim);
        normalizedTarget = firstClaimable >= 0 ? (firstClaimable + 0.5f) / stops.Count : normalizedTrophyPosition;
        for (var index = 0; index < spawnedElements.Count; index++)
        {
            spawnedElements[index].SetTrack(Math.Clamp((normalizedTrophyPosition * stops.Count) - index, 0, 1));
        }

        trophyFill.SetFill(hasCompleted ? 1 : (float)(trophies - previous.threshold) / Math.Max(1, next.threshold - previous.threshold));
        trophyCounterText.Text = hasCompleted
            ? string.Format(CultureInfo.InvariantCulture, "{0}", trophies)
            : string.Format(CultureInfo.InvariantCulture, "{0}/{1}", trophies, next.threshold);
        endDate.SceneObject.SetActive(data.EndDate > Time.UtcNow);
        if (data.EndDate > Time.UtcNow)
        {
            endDate.SetTime(data.EndDate, "trophy-road-season-over".ToLsTag(), preFix: "trophy-road-ends-in".ToLsTag());
        }
    }

    public void Claim(TrophyRoadThreshold threshold)
    {
        hasJustClaimed = true;
        savedClaimScrollPosition = scrollRect.HorizontalNormalizedPosition;
        spawnedElements.Find(element => element.IsThresholdId(threshold.id))?.OnInternalClaim();
    }

    /// <summary>Opens the road scrolled to a place along it, such as the stop that gives a character.</summary>
    public void OpenAtScroll(float position)
    {
        // The place given is the far edge of the stop's step; the road centres the stop itself.
        normalizedTarget = Math.Clamp(position - (0.5f / Math.Max(1, spawnedElements.Count)), 0, 1);
        triggerPreventResetScroll = true;
        Open();
        ScrollTo(normalizedTarget);
    }

    /// <summary>The next opening keeps the scroll where it is, as after choosing whom experience is for.</summary>
    public void TriggerPreventResetScroll() => triggerPreventResetScroll = true;

    public void ResetScroll() => ScrollTo(normalizedTarget);

    protected override void OnOpen()
    {
        base.OnOpen();
        if (hasJustClaimed)
        {
            ScrollTo(savedClaimScrollPosition, isScroll: true);
        }
        else if (!triggerPreventResetScroll)
        {
            ScrollTo(normalizedTarget);
        }

        (triggerPreventResetScroll, hasJustClaimed) = (false, false);
    }

    protected override void WhenCreated()
    {
        resetScrollLeftButton.onClick += ResetScroll;
        resetScrollRightButton.onClick += ResetScroll;
        infoButton.onClick += OnInfo;
        scrollRect.Scrolled += _ => UpdateResetButtons();
    }

    private static void OnInfo() =>
        DescriptionPopup.Show("trophy-road".ToLsTag(), "trophy-road-about".ToLsTag(), SpriteDatabase.GetSprite("icon-varnel-xp-points"));

    private void ScrollTo(float place, bool isScroll = false) => TrophyRoadPlaces.ScrollTo(scrollRect, place, isScroll, UpdateResetButtons);

    private void UpdateResetButtons()
    {
        var (at, target) = (scrollRect.HorizontalNormalizedPosition, TrophyRoadPlaces.ScrollOf(scrollRect, normalizedTarget));
        resetScrollLeftButton.SceneObject.SetActive(at > target + ReturnMargin);
        resetScrollRightButton.SceneObject.SetActive(at < target - ReturnMargin);
    }
}
