/*
 * Builds a horizontal road of reward stops with matching marks, and keeps one scroll target that a
 * plain opening and both return buttons lead to. Display stores the data, sizes the road, sets the
 * progress, then spawns a stop and a mark per threshold and picks the target. OnOpen leaves the
 * scroll alone, goes back to where the last claim was made, or goes to the target, as two one-shot
 * flags decide. The session has to be set before Display, which hands it to the stops.
 */
using System.Globalization;
using ItemType = Tamblor.Common.Items.ItemType;

namespace Tamblor.Client.Rewards;

/// <summary>
/// The tutorial lobby's trophy road. Unlike the lobby's it lets the player claim up to the higher of the current and the highest
/// trophies, shows the highest with a fill of its own, and marks where each league begins under its stop.
/// </summary>
public sealed class TutorialTrophyRoadView : Menu
{
    /// <summary>How far from the point of interest the road may be scrolled before the buttons back to it appear.</summary>
    private const float ReturnMargin = 0.03f;
    private const string ResourceSuffix = "resource";
    private const string SeparatorKey = "trophy-road-separator";

    public required ScrollView scrollRect;
    public required RectTransform elementContent;
    public required ScrollingBackground scrollingBackground;
    public required RectTransform content;
    public required RectTransform separatorParent;
    public required RectTransform trophyCounter;
    public required RectTransform trophyCounterHolder;
    public required SmartText trophyCounterText;
    public required RemainingTimeElement endDate;
    public required SmartButton resetScrollLeftButton;
    public required SmartButton resetScrollRightButton;
    public required SmartSlider trophyFill;
    public required SmartSlider highestTrophyFill;

    /// <summary>The width of one stop along the road.</summary>
    public float elementWidth = 700;

    public IUserSessionData session = null!;

    private readonly List<TrophyRoadElement> spawnedElements = [];
    /// <summary>
    /// Filled in step with spawnedElements, so the same index in both lists means the same stop.
    /// </summary>
    private readonly List<TrophyRoadSeparator> spawnedSeparators = [];
    private TrophyRoadData currentData = new();
    private float normalizedTrophyPosition;
    /// <summary>
    /// A share of the road from 0 to 1, set by Display and UpdateScrollTarget and read by a plain
    /// opening, ResetScroll and the return buttons.
    /// </summary>
    private float normalizedTarget;
    private float fullPixelWidth;
    private bool hasCompleted;
    private bool triggerPreventResetScroll;
    private float savedClaimScrollPosition;
    private bool hasJustClaimed;

    public override string Name => "header-trophy-road".ToLsTag();

    public override bool ShowCurrency => true;

    public IReadOnlyList<TrophyRoadElement> Elements => spawnedElements;

    public IReadOnlyList<TrophyRoadSeparator> Separators => spawnedSeparators;

    public bool HasCompleted => hasCompleted;

    public void SetSession(IUserSessionData user) => session = user;

    public void SetSeasonNumber(int season)
    {
        scrollingBackground.SetBackground(season);
    }

    public void Display(TrophyRoadData data, IReadOnlySet<ushort> claimed, uint trophies, uint highest)
    {
        data.Thresholds ??= [];
        currentData = data;
        // Stops are due up to the better of the two counts: with 300 trophies now and a highest of
        // 450, a stop at 400 can be claimed although the counter stands before it.
        var reach = Math.Max(trophies, highest);
        TryClearElements();
        var stops = data.Thresholds.Values;
        fullPixelWidth = elementWidth * stops.Count;
        content.Width = fullPixelWidth;
        trophyFill.RectTransform.Width = highestTrophyFill.RectTransform.Width = fullPixelWidth;
        // Needs currentData and fullPixelWidth from the lines above, and leaves
        // normalizedTrophyPosition ready as the fallback target at the end of this method.
        SetProgress(trophies, reach);
        SetSeasonNumber(data.Season);
        endDate.SetTime(data.EndDate, "expired".ToLsTag(), becomesRedAtSeconds: true);

        var foundClaimable = false;
        for (var index = 0; index < stops.Count; index++)
        {
            var stop = stops[index];
            var element = SpawnElement(stop.reward?.type ?? ItemType.None);
            element.Display(stop, session, isClaimed: claimed.Contains(stop.id), isReached: stop.threshold <= reach);
            TrophyRoadPlaces.Place(element.RectTransform, index, elementWidth);
            spawnedElements.Add(element);
            if (!foundClaimable && element.CanClaim)
            {
                foundClaimable = true;
                // Index 2 of 10 stops gives 0.2, which is one element width before the place of
                // that stop, since Place puts it at three widths.
                normalizedTarget = (float)index / stops.Count;
                GameLog.Info(string.Format(CultureInfo.InvariantCulture, "Found first claimable at {0}", index));
            }

            var separator = AssetCatalog.Require<Template<TrophyRoadSeparator>>(SeparatorKey).Create(separatorParent);
            TrophyRoadPlaces.Place(separator.RectTransform, index, elementWidth);
            separator.RectTransform.Size = element.RectTransform.Size;
            separator.SetTrophy(stop.threshold);
            // Leagues are looked up by trophy count, so a mark shows one only where a league's key
            // equals the stop's threshold. SetTrophy hides the league element, so SetLeague has to
            // follow it.
            if (data.Leagues.TryGetValue(stop.threshold, out var league))
            {
                separator.SetLeague(league);
            }

            spawnedSeparators.Add(separator);
        }

        if (!foundClaimable)
        {
            normalizedTarget = normalizedTrophyPosition;
        }
    }

    /// <summary>How far along the road a trophy count stands, in canvas units from its start.</summary>
    public float GetPixelWidth(uint trophies) => TrophyRoadPlaces.GetPixelWidth(currentData.Thresholds.Values, trophies, elementWidth);

    public void SetProgress(uint trophies, uint highest)
    {
        var stops = currentData.Thresholds.Values;
        // Past the last stop GetPixelWidth keeps growing: with 10 stops, the last at 1000, a count
        // of 1200 gives 12 widths. The clamp holds the marker and this fill at 10.
        var along = Math.Clamp(GetPixelWidth(trophies), 0, fullPixelWidth);
        // A road without stops has width 0, and the check avoids dividing by it.
        normalizedTrophyPosition = fullPixelWidth > 0 ? along / fullPixelWidth : 0;
        trophyFill.SetFill(normalizedTrophyPosition);
        highestTrophyFill.SetFill(fullPixelWidth > 0 ? GetPixelWidth(highest) / fullPixelWidth : 0);
        TrophyRoadPlaces.MoveTo(trophyCounter, along);
        trophyCounterText.Text = trophies.ToString(CultureInfo.InvariantCulture);
        // Judged by the highest count, so losing trophies later does not undo it. Once true, both
        // return buttons stay hidden.
        hasCompleted = stops.Count > 0 && highest >= stops[^1].threshold;
        GameLog.Info(string.Format(CultureInfo.InvariantCulture, "Set Trophy Road progress to {0} with position {1}", trophies,
            normalizedTrophyPosition).LogColor("yellow"));
    }

    /// <summary>Aims the road at the first stop that can still be claimed, or else at where the player stands.</summary>
    public void UpdateScrollTarget()
    {
        // Reads the stops' present state, so one claimed since Display is passed over and the
        // target moves to the next that is due.
        var index = spawnedElements.FindIndex(element => element.CanClaim);
        if (index < 0)
        {
            normalizedTarget = normalizedTrophyPosition;
            return;
        }

        GameLog.Info(string.Format(CultureInfo.InvariantCulture, "can claim {0} : {1}", index, spawnedElements[index].SceneObject.Name));
        normalizedTarget = (float)index / spawnedElements.Count;
        GameLog.Info(normalizedTarget.ToString(CultureInfo.InvariantCulture));
    }

    public void Claim(TrophyRoadThreshold threshold)
    {
        // Single throws unless exactly one spawned stop has this id, so the road must already be
        // displayed with it.
        var element = spawnedElements.Single(element => element.IsThresholdId(threshold.id));
        GameLog.Info($"Will claim {threshold.id}...");
        element.OnInternalClaim();
        hasJustClaimed = true;
        // Remembers the present scroll, to which hasJustClaimed sends a later opening instead of
        // the target.
        SaveScroll();
    }

    public void SaveScroll() => savedClaimScrollPosition = scrollRect.HorizontalNormalizedPosition;

    /// <summary>Opens the road scrolled to a place along it, such as the stop that gives a character.</summary>
    public void OpenAtScroll(float position)
    {
        // Raised before Open so that OnOpen skips its own scroll, whose delayed second move would
        // otherwise compete with the one asked for here.
        triggerPreventResetScroll = true;
        Open();
        ScrollTo(position);
    }

    /// <summary>The next opening keeps the scroll where it is, as after choosing whom experience is for.</summary>
    public void TriggerPreventResetScroll()
    {
        if (triggerPreventResetScroll)
        {
            GameLog.Info("TRYING TO TRIGGER PREVENT BUT ALREADY TRIGGERED???".LogColor("red"));
            return;
        }

        triggerPreventResetScroll = true;
    }

    public void ResetScroll()
    {
        GameLog.Info(string.Format(CultureInfo.InvariantCulture, "Resetting to {0}", normalizedTarget));
        ScrollTo(normalizedTarget);
    }

    public void ResetScrollLastClaimed() => ScrollTo(savedClaimScrollPosition);

    protected override void OnOpen()
    {
        base.OnOpen();
        // This flag wins over hasJustClaimed and leaves it standing, so the return to the claimed
        // stop then waits for the following opening.
        if (triggerPreventResetScroll)
        {
            triggerPreventResetScroll = false;
        }
        else if (hasJustClaimed)
        {
            hasJustClaimed = false;
            GameLog.Info(string.Format(CultureInfo.InvariantCulture, "Resetting to {0}", savedClaimScrollPosition));
            ResetScrollLastClaimed();
        }
        else
        {
            GameLog.Info(string.Format(CultureInfo.InvariantCulture, "WILL RESET TO {0}", normalizedTarget));
            ScrollTo(normalizedTarget);
            CallAfter(0, trophyCounterHolder.MarkLayoutDirty);
        }
    }

    protected override void WhenCreated()
    {
        resetScrollLeftButton.onClick += ResetScroll;
        resetScrollRightButton.onClick += ResetScroll;
        scrollRect.Scrolled += _ => UpdateResetButtons();
    }

    /// <summary>The tutorial's road has looks of its own for the single rewards only; every other kind shows as a resource.</summary>
    private TrophyRoadElement SpawnElement(ItemType type) => TrophyRoadElementKinds.SpawnElement(
        type is >= ItemType.Animal and <= ItemType.Cosmetic ? TrophyRoadElementKinds.Suffix(type) : ResourceSuffix, elementContent);

    /// <summary>A second display replaces the first one's stops and marks.</summary>
    private void TryClearElements()
    {
        // Display adds to both lists for each stop, so if either is empty there is nothing to
        // destroy.
        if (spawnedElements.Count == 0 || spawnedSeparators.Count == 0)
        {
            return;
        }

        spawnedElements.ForEach(element => element.SceneObject.Destroy());
        spawnedElements.Clear();
        spawnedSeparators.ForEach(separator => separator.SceneObject.Destroy());
        spawnedSeparators.Clear();
    }

    /// <summary>
    /// The callback runs after the immediate move and again after the delayed one, so the buttons
    /// match the settled position.
    /// </summary>
    private void ScrollTo(float position) => TrophyRoadPlaces.ScrollTo(this, scrollRect, position, UpdateResetButtons);

    /// <summary>
    /// With a target of 0.5, the left button shows above 0.53 and the right one below 0.47; in
    /// between neither does.
    /// </summary>
    private void UpdateResetButtons()
    {
        var at = scrollRect.HorizontalNormalizedPosition;
        resetScrollLeftButton.SceneObject.SetActive(!hasCompleted && at > normalizedTarget + ReturnMargin);
        resetScrollRightButton.SceneObject.SetActive(!hasCompleted && at < normalizedTarget - ReturnMargin);
    }
}
