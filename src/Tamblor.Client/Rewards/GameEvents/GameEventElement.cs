/*
 * Draws one event tile and turns clicks on it into global events. Display works out the lock,
 * replaces the background and fills in the texts and pictures, and it can be called again with
 * other data. SetCanClaim keeps canClaim in step with the glow, the claim group, the banner and
 * the info button. A click reads that flag to fire either CLAIM or SELECT with the event's id;
 * booking the reward is left to whoever listens.
 */
using System.Globalization;

namespace Tamblor.Client.Rewards;

/// <summary>One event in the selector: its mode, its pictures, whether it is locked, and its free reward if it has one.</summary>
public sealed class GameEventElement : CanvasBehaviour, ICallToAction
{
    private const string TrophyText = "<sprite index=40>{0}";
    private const string LockedBackground = "locked";
    private const float LockedIconAlpha = 0.6f;
    private const float LockedNameAlpha = 0.75f;

    public required SmartButton button;
    public required SmartButton infoButton;
    public required RectTransform backgroundParent;
    public required RectTransform flyPoint;
    public required SceneObject eventBadgeGroup;
    public required SceneObject bannerGroup;
    public required SceneObject timerGroup;
    public required SceneObject lockGroup;
    public required SceneObject claimGroup;
    public required Image gameModeIcon;
    public required Image eventIcon;
    public required Image highlight;
    public required SmartText gameModeName;
    public required SmartText eventName;
    public required SmartText eventDescription;
    public required SmartText bannerTitle;
    public required Label trophyCount;
    public required RemainingTimeElement expireTimer;
    public required GlowingElement glowingElement;
    public required RectTransform pointerPoint;
    public Direction pointerDirection = Direction.Top;

    private bool canClaim;
    private bool isLocked;

    public GameEventData currentData { get; private set; } = new();

    public RectTransform TargetRect => pointerPoint;

    public Direction Direction => pointerDirection;

    /// <summary>Whether the user can play this event.</summary>
    public static bool IsUnlocked(IUserSessionData session, GameEventData data) =>
        data.requiredTrophies == 0
        || (session.HighestTrophies >= data.requiredTrophies && session.GameModes.Contains((byte)data.gameMode));

    public Vector2 FlyingResourceOrigin() => flyPoint.Position.AsVector2();

    public void Display(IUserSessionData session, GameEventData data)
    {
        // The data and the lock must be stored before anything else, because ShowBackground,
        // ShowsBanner and SetCanClaim read these fields rather than take them as arguments.
        currentData = data;
        // A requirement of 0 is open to everyone; any other needs both the trophies and the mode.
        // With 300 required, a player whose highest is 450 still finds the tile locked if the mode
        // is not among the session's modes.
        isLocked = !IsUnlocked(session, data);
        ShowBackground(data);

        // Joining the two texts shows the badge when either has content; a null counts as empty.
        eventBadgeGroup.SetActive(!isLocked && !string.IsNullOrWhiteSpace(data.eventName + data.eventDescription));
        bannerGroup.SetActive(ShowsBanner(data.claimStatus != GameEventClaimStatus.Claimable));
        timerGroup.SetActive(!isLocked && data.endTimeStamp != TimeStamp.None);
        lockGroup.SetActive(isLocked);
        SetCanClaim(data.claimStatus == GameEventClaimStatus.Claimable);

        data.ShowEventIcon(eventIcon);
        gameModeName.LocalizedText = data.ModeName();
        gameModeIcon.Sprite = data.ModeSprite(mode => mode.icon);
        eventName.LocalizedText = data.eventName;
        eventDescription.LocalizedText = data.eventDescription;
        bannerTitle.LocalizedText = data.bannerText;

        // A tile that is locked only because its mode is not owned yet would show a negative count; it shows none.
        long missing = (long)data.requiredTrophies - session.TotalTrophies;
        // The gap is measured from TotalTrophies, although the lock goes by HighestTrophies. With
        // 300 required, a total of 240 shows 60, while a total of 320 gives -20 and shows 0.
        trophyCount.Text = string.Format(CultureInfo.InvariantCulture, TrophyText, Math.Max(missing, 0));

        gameModeIcon.Color = Color.White.WithAlpha(isLocked ? LockedIconAlpha : 1);
        eventIcon.Color = Color.White.WithAlpha(isLocked ? LockedIconAlpha : 1);
        gameModeName.Color = Color.White.WithAlpha(isLocked ? LockedNameAlpha : 1);
        // An event without an end leaves the timer as it was; timerGroup has already been switched
        // off above.
        if (data.endTimeStamp != TimeStamp.None)
        {
            expireTimer.SetTime(data.endTimeStamp.ToDateTime(), "expired".ToLsTag());
        }
    }

    /// <summary>
    /// Also called from the selector view, to offer the reward again after a failed claim. The
    /// banner gets the new value as an argument because canClaim still holds the old one there, and
    /// canClaim must be set before SetupDescription, which reads it.
    /// </summary>
    public void SetCanClaim(bool claimable)
    {
        glowingElement.SetGlow(claimable);
        claimGroup.SetActive(claimable);
        bannerGroup.SetActive(ShowsBanner(!claimable));
        canClaim = claimable;
        SetupDescription(currentData);
    }

    public void SetupDescription(GameEventData data)
    {
        // Every Display and SetCanClaim comes through here, so old handlers are dropped first;
        // otherwise they would pile up and one click would open the popup several times.
        infoButton.onClick = null;
        if (string.IsNullOrWhiteSpace(data.descriptionContent))
        {
            infoButton.SceneObject.SetActive(false);
            return;
        }

        // The info button gives way to a waiting reward and to the lock, and comes back when
        // SetCanClaim(false) runs on an unlocked tile.
        infoButton.SceneObject.SetActive(!canClaim && !isLocked);
        infoButton.onClick += () => GameEventDescriptionPopup.Show(data);
    }

    public void SetHighlight(bool on) => highlight.Enabled = on;

    public void OnClicked()
    {
        if (!canClaim)
        {
            GlobalEvents.Fire(EventConstants.GameEvent.SELECT, currentData.eventId);
            return;
        }

        GlobalEvents.Fire(EventConstants.GameEvent.CLAIM, currentData.eventId);

        // A second click selects, rather than claiming again.
        SetCanClaim(false);
    }

    protected override void WhenCreated() => button.onClick += OnClicked;

    private bool ShowsBanner(bool notClaimable) => notClaimable && !isLocked && !string.IsNullOrWhiteSpace(currentData.bannerText);

    private void ShowBackground(GameEventData data)
    {
        // Loops over a copy, since destroying children can change the collection being walked.
        foreach (var child in backgroundParent.Children.ToArray())
        {
            child.SceneObject.Destroy();
        }

        // Every locked tile shares one background, whatever the event's own id. The prefab must
        // carry a GameEventElementBackground, which draws the mode first and then swaps its plates
        // if locked.
        var background = GameModeDatabase.GetBackground(isLocked ? LockedBackground : data.backgroundId).Instantiate(backgroundParent)
            .Require<GameEventElementBackground>();
        background.Display(data.gameMode);
        if (isLocked)
        {
            background.SetLocked();
        }
    }
}
