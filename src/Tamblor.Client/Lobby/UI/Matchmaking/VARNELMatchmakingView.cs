using Tamblor.Client.Collection;

namespace Tamblor.Client.Lobby;

/// <summary>The wait for a match: the party, how many players have been found, and a tip.</summary>
public sealed class VARNELMatchmakingView : Menu
{
    private const int TipCount = 10;
    private const float EmptySeatAlpha = 0.25f;

    public required SmartText searchingText;
    public required SmartText queueInfoText;
    public required SmartText tipText;
    public required SmartButton leaveButton;

    /// <summary>Holds the chat button.</summary>
    public required SceneObject chatButton;

    /// <summary>The chat button's count of the lines not yet read.</summary>
    public required NotificationElement chatNotification;
    public required ChatButton chatButtonObject;

    /// <summary>One for each place in the queue.</summary>
    public required Image[] animalIcons;
    public required PartyCharacterRenderer localRender;
    public required PartyCharacterRenderer leftRender;
    public required PartyCharacterRenderer rightRender;
    public required RectTransform leaveButtonRect;
    public required float normalLeaveButtonPos;

    /// <summary>Where the leave button is clear of a party invitation.</summary>
    public required float altLeaveButtonPos;

    /// <summary>The event that the queue is for; nothing of it is shown.</summary>
    public GameEventData? lastGameModeEvent { get; private set; }

    /// <summary>The party's three places, the user's own first.</summary>
    public PartySlots<PartyCharacterRenderer> slots => field ??= new(localRender, leftRender, rightRender);

    public override bool CanEscape => false;

    public override bool ShowBackButton => false;

    public override bool ShowHomeButton => false;

    public override bool ShowChatButtons => false;

    public override bool ShowCurrency => false;

    /// <summary>While either number is 0, no count is shown.</summary>
    public void SetPlayerCount(int currentPlayer, int maxPlayer)
    {
        var isKnown = currentPlayer > 0 && maxPlayer > 0;
        ShowCompanions(true);
        if (isKnown)
        {
            GameLog.Info($"Setting current player to {currentPlayer}, max to {maxPlayer}");
        }

        searchingText.LocalizedText = (isKnown && currentPlayer >= maxPlayer ? "matchmaking-entering" : "matchmaking-search").ToLsTag();
        queueInfoText.SceneObject.SetActive(isKnown);
        queueInfoText.LocalizedText = "matchmaking-players-found".ToLsTag()
            .LocalizeVariable($"<color=#72FFFF>{currentPlayer}</color>/{maxPlayer}");
        foreach (var (seat, icon) in animalIcons.Index())
        {
            icon.SceneObject.SetActive(isKnown && seat < maxPlayer);
            icon.Alpha = seat < currentPlayer ? 1 : EmptySeatAlpha;
        }
    }

    public void SetCustomGameState()
    {
        SetPlayerCount(0, 0);
        ShowCompanions(false);
        GameLog.Info("ENTERING CUSTOM GAME");
        searchingText.LocalizedText = "custom-game-entering".ToLsTag();
    }

    public void SetShowLeaveButton(bool show) => leaveButton.SceneObject.SetActive(show);

    public void SetShowChatButton(bool show) => chatButton.SetActive(show);

    public void SetChatNotificationCount(int count) => chatNotification.Display(count);

    public void SetGameModeEvent(GameEventData gameModeEvent)
    {
        if (!string.Equals(lastGameModeEvent?.eventId, gameModeEvent.eventId, StringComparison.Ordinal))
        {
            lastGameModeEvent = gameModeEvent;
        }
    }

    public void SetLeaveButtonPositioning(bool isAlternate)
    {
        leaveButtonRect.AnchoredPosition = leaveButtonRect.AnchoredPosition with { Y = isAlternate ? altLeaveButtonPos : normalLeaveButtonPos };
    }

    protected override void OnOpen()
    {
        base.OnOpen();
        tipText.LocalizedText = $"matchmaking-tip-{GameRandom.Range(0, TipCount)}".ToLsTag();
    }

    private void ShowCompanions(bool show)
    {
        slots.Second.SceneObject.SetActive(show);
        slots.Third.SceneObject.SetActive(show);
    }
}
