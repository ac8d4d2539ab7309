using System.Globalization;
using ItemType = Tamblor.Common.Items.ItemType;

namespace Tamblor.Client.Rewards;

/// <summary>
/// The trophy road: one stop an element width apart along a horizontal road, a mark under each with its trophies and level,
/// the fill of the player's progress along the whole road with a marker at its tip, and the way back to the stop that matters
/// now. Only the stops in view are kept active. It opens on the first stop that can be claimed, or else where the player stands.
/// </summary>
public sealed class VARNELTrophyRoadView : Menu
{
    /// <summary>How far from the point of interest the road may be scrolled before the buttons back to it appear.</summary>
    private const float ReturnMargin = 0.03f;

    private const string SeparatorKey = "trophy-road-separator";

    /// <summary>Frames to draw unseen: the first lays out what is in view, the next ones what the culling then lets in.</summary>
    private const int PrewarmFrames = 3;

    public required ScrollView scrollRect;
    public required RectTransform elementContent;
    public required ScrollingBackground scrollingBackground;
    public required RectTransform content;
    public required RectTransform trophyCounter;
    public required RectTransform trophyCounterHolder;
    public required SmartText trophyCounterText;
    public required RemainingTimeElement endDate;
    public required SmartButton resetScrollLeftButton;
    public required SmartButton resetScrollRightButton;
    public required SmartSlider trophyFill;
    public required CulledListLayout listLayout;
    public required TrophyRoadSeparator firstSeparator;
    public required SceneObject firstElement;
    public required SmartButton infoButton;
    public required SmartButton timerButton;

    /// <summary>The width of one stop along the road.</summary>
    public float elementWidth = 700;

    /// <summary>Room after the last stop, so that it can be scrolled clear of the edge.</summary>
    public float rightPaddingExtra = 400;

    public IUserSessionData session = null!;

    private readonly List<TrophyRoadElement> spawnedElements = [];
    private TrophyRoadData currentData = new();
    private float normalizedTrophyPosition;
    private float normalizedTarget;
    private float fullPixelWidth;
    private bool hasCompleted;
    private bool triggerPreventResetScroll;
    private float savedClaimScrollPosition;
    private bool hasJustClaimed;
    private bool initializedElement;

    public override string Name => "level road";

    public override bool ShowCurrency => true;

    public IReadOnlyList<TrophyRoadElement> Elements => spawnedElements;

    public bool HasCompleted => hasCompleted;

    /// <summary>Where the player's progress stands along the road, from 0 at its start to 1 at its last stop.</summary>
    public float NormalizedTrophyPosition => normalizedTrophyPosition;

    /// <summary>The scroll position that the road returns to.</summary>
    public float NormalizedTarget => normalizedTarget;

    public void SetSession(IUserSessionData user) => session = user;

    public void SetSeasonNumber(int season)
    {
        scrollingBackground.SetBackground(season);
    }

    public void Display(TrophyRoadData data, IReadOnlySet<ushort> claimed, uint trophies)
    {
        data.Thresholds ??= [];
        currentData = data;
        TryClearElements();
        var stops = data.Thresholds.Values;
        fullPixelWidth = elementWidth * stops.Count;
        content.Width = rightPaddingExtra + fullPixelWidth;
        trophyFill.RectTransform.Width = fullPixelWidth;
        SetProgress(trophies);
        endDate.SetTime(data.EndDate, "expired".ToLsTag(), becomesRedAtSeconds: true);
        SetupFirstLeague(data);

        var rects = new List<RectTransform>(stops.Count);
        var foundClaimable = false;
        for (var index = 0; index < stops.Count; index++)
        {
            var stop = stops[index];
            var element = SpawnElement(stop.reward?.type ?? ItemType.None, elementContent);
            element.Display(stop, session, isClaimed: claimed.Contains(stop.id), isReached: stop.threshold <= trophies);
            if (!foundClaimable && element.CanClaim)
            {
                foundClaimable = true;
                normalizedTarget = (float)index / stops.Count;
            }

            TrophyRoadPlaces.Place(element.RectTransform, index, elementWidth);
            spawnedElements.Add(element);
            rects.Add(element.RectTransform);
            var separator = AssetCatalog.Require<Template<TrophyRoadSeparator>>(SeparatorKey).Create(element.Transform);
            separator.SetTrophy(stop.threshold);
            separator.SetXPBanner(index + 1);
        }

        listLayout.UpdateElements(rects);
        initializedElement = true;
        if (!foundClaimable)
        {
            normalizedTarget = normalizedTrophyPosition;
        }
    }

    /// <summary>How far along the road a trophy count stands, in canvas units from its start.</summary>
    public float GetPixelWidth(uint trophies) => TrophyRoadPlaces.GetPixelWidth(currentData.Thresholds.Values, trophies, elementWidth);

    public void SetProgress(uint trophies)
    {
        var along = Math.Clamp(GetPixelWidth(trophies), 0, fullPixelWidth);
        normalizedTrophyPosition = fullPixelWidth > 0 ? along / fullPixelWidth : 0;
        trophyFill.SetFill(normalizedTrophyPosition);
        TrophyRoadPlaces.MoveTo(trophyCounter, along);
        trophyCounterText.Text = trophies.ToString(CultureInfo.InvariantCulture);
        hasCompleted = currentData.Thresholds.Count > 0 && trophies >= currentData.Thresholds.Values[^1].threshold;
    }

    /// <summary>
    /// A road whose first league starts with nothing opens on a mark of its own, at no trophies and level 0; any other road
    /// opens on its start decoration.
    /// </summary>
    public void SetupFirstLeague(TrophyRoadData data)
    {
        var startsAtNothing = data.Leagues.Count > 0 && data.Leagues.Keys[0] == 0;
        firstElement.SetActive(!startsAtNothing);
        firstSeparator.SceneObject.SetActive(startsAtNothing);
        if (startsAtNothing)
        {
            firstSeparator.SetTrophy(0);
            firstSeparator.SetXPBanner(0);
        }
    }

    /// <summary>Aims the road at the first stop that can be claimed, where pointers are shown at the player's trophies.</summary>
    public void UpdateScrollTarget()
    {
        var pointed = Config.CallToActionPointerConfig.ShouldShowBasedOnTrophies("trophy-road", session.HighestTrophies);
        var index = spawnedElements.FindIndex(element => element.CanClaim);
        normalizedTarget = pointed && index >= 0 ? (float)index / spawnedElements.Count : normalizedTrophyPosition;
    }

    public void Claim(TrophyRoadThreshold threshold)
    {
        spawnedElements.First(element => element.IsThresholdId(threshold.id)).OnInternalClaim();
        hasJustClaimed = true;
        SaveScroll(scrollRect.HorizontalNormalizedPosition);
        UpdateScrollTarget();
    }

    public void SaveScroll(float position) => savedClaimScrollPosition = position;

    /// <summary>Opens the road scrolled to a place along it, such as the stop that gives a character.</summary>
    public void OpenAtScroll(float position)
    {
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

    public void ResetScroll() => ScrollTo(normalizedTarget);

    public void ResetScrollLastClaimed() => ScrollTo(savedClaimScrollPosition);

    /// <summary>
    /// Lays out and paints the road once, unseen, while it is closed and where it will open, so that its first opening has only
    /// its own work left and not the shaping of every text and the painting of every picture along the way.
    /// </summary>
    public void Prewarm()
    {
        if (spawnedElements.Count == 0)
        {
            return;
        }

        DrawUnseen([.. Enumerable.Range(0, PrewarmFrames).Select(frame => (Action)(frame == 0 ? StandAtTarget : listLayout.UpdateCulling))]);
    }

    public TrophyRoadElement SpawnElement(ItemType type, Transform parent) => TrophyRoadElementKinds.SpawnElement(type, parent);

    /// <summary>A second display replaces the first one's stops, and their marks with them.</summary>
    public void TryClearElements()
    {
        spawnedElements.ForEach(element => element.SceneObject.Destroy());
        spawnedElements.Clear();
        initializedElement = false;
    }

    public void OnInfo() => ChoiceDialog.Show(new ChoiceDialogData(
        "header-trophy-road".ToLsTag(),
        "explanation-league-progress".ToLsTag().LocalizeVariable(session.Domain<LeagueProgressDomain>().TrophyResetThreshold),
        [new ChoiceOption(null, "okay".ToLsTag())]));

    public void OnScroll(float position)
    {
        resetScrollRightButton.SceneObject.SetActive(!hasCompleted && position < normalizedTarget - ReturnMargin);
        resetScrollLeftButton.SceneObject.SetActive(!hasCompleted && position > normalizedTarget + ReturnMargin);
        if (initializedElement)
        {
            listLayout.UpdateCulling();
        }
    }

    protected override void OnOpen()
    {
        base.OnOpen();
        if (triggerPreventResetScroll)
        {
            triggerPreventResetScroll = false;
        }
        else if (hasJustClaimed)
        {
            hasJustClaimed = false;
            ResetScrollLastClaimed();
        }
        else
        {
            UpdateScrollTarget();
            ScrollTo(normalizedTarget);
            CallAfter(0, AfterOpening);
        }
    }

    protected override void WhenCreated()
    {
        resetScrollLeftButton.onClick += ResetScroll;
        resetScrollRightButton.onClick += ResetScroll;
        infoButton.onClick += OnInfo;
        timerButton.onClick += OnInfo;
        scrollRect.Scrolled += _ => OnScroll(scrollRect.HorizontalNormalizedPosition);
    }

    private void StandAtTarget()
    {
        UpdateScrollTarget();
        scrollRect.HorizontalNormalizedPosition = normalizedTarget;
        listLayout.UpdateCulling();
    }

    /// <summary>The frame after opening, once the road has its layout, settles the marker and what is in view.</summary>
    private void AfterOpening()
    {
        trophyCounterHolder.MarkLayoutDirty();
        if (initializedElement)
        {
            listLayout.UpdateCulling();
        }
    }

    private void ScrollTo(float position) =>
        TrophyRoadPlaces.ScrollTo(this, scrollRect, position, () => OnScroll(scrollRect.HorizontalNormalizedPosition));
}
