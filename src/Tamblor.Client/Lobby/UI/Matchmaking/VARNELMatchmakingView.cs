using Tamblor.Client.Collection;

namespace Tamblor.Client.Lobby;

/// <summary>The wait for a match: the party, how many players have been found, and a tip.</summary>
public sealed class VARNELMatchmakingView : Menu
{
    private const int TipCount = 10;
    private const float EmptySeatAlpha = 0.25f;

    /// <summary>The live pictures are asked for as the screen is made, and drawn in the frames that follow.</summary>
    private const int PrewarmFrames = 3;

    /// <summary>The parts of the screen that the unseen drawing of its pictures left out, to be shown again.</summary>
    private readonly List<SceneObject> leftOut = [];

    /// <summary>How long the wait is expected to take; the screen never says.</summary>
    public Label? expectedTime;

    public required SmartText searchingText;
    public required SmartText queueInfoText;
    public required SmartText tipText;
    public required SmartButton leaveButton;

    /// <summary>Shown or hidden with the place that holds it.</summary>
    public required SmartButton chatButton;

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
    private PartySlots<PartyCharacterRenderer> slots => field ??= new(localRender, leftRender, rightRender);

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

    /// <summary>The look of a custom game on its way: no counts and no companions.</summary>
    public void SetCustomGameState(CustomGameDomain customGame)
    {
        SetPlayerCount(0, 0);
        ShowCompanions(false);
        GameLog.Info("ENTERING CUSTOM GAME");
        searchingText.LocalizedText = "custom-game-entering".ToLsTag();
    }

    /// <summary>
    /// Draws the party's live pictures once, unseen, while the screen is closed and the lobby is in sight, so that pressing "Play"
    /// finds their targets made and first drawn. The rest of the screen is left out meanwhile: its texts and drawings would take
    /// room on the lobby's atlas page, and the roster opened after it would spread over two pages, in half as many draws again.
    /// </summary>
    public void Prewarm() => DrawUnseen([LeaveAllButThePartyOut, .. Enumerable.Repeat(Settle, PrewarmFrames - 1)], PutBackLeftOut);

    public void SetShowLeaveButton(bool show) => leaveButton.SceneObject.SetActive(show);

    public void SetShowChatButton(bool show) => (chatButton.SceneObject.Transform.Parent?.SceneObject ?? chatButton.SceneObject).SetActive(show);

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

    public void AssignMember(PartyMember member, bool local)
    {
        GameLog.Info($"<color=yellow>Assigning {member.tag}...</color>");
        if (Exists(member))
        {
            UpdatePartyMember(member, local);
        }
        else
        {
            FindFreeSlot(local).Set(member, local);
        }
    }

    public void UpdatePartyMember(PartyMember member, bool isLocal)
    {
        FindMemberSlot(member, isLocal).Set(member, isLocal);
        GameLog.Info($"Updating Party Member for {member.tag}");
    }

    public void RemoveMember(UserTag tag) => slots.RemoveMember(tag);

    /// <summary>The user's own place stays.</summary>
    public void DisbandParty() => slots.DisbandParty();

    public bool Exists(PartyMember member) => slots.Exists(member);

    public PartyCharacterRenderer FindFreeSlot(bool local) => slots.FindFreeSlot(local);

    public PartyCharacterRenderer FindMemberSlot(PartyMember member, bool local) => slots.FindMemberSlot(member, local);

    public PartyCharacterRenderer FindExistingSlot(UserTag tag) => slots.FindExistingSlot(tag);

    protected override void OnOpen()
    {
        PutBackLeftOut();
        base.OnOpen();
        tipText.LocalizedText = $"matchmaking-tip-{GameRandom.Range(0, TipCount)}".ToLsTag();
    }

    private static void Settle()
    {
    }

    /// <summary>Leaves the pictures of the party alone in the screen, without even their shadows, which are drawings too.</summary>
    private void LeaveAllButThePartyOut()
    {
        PartyCharacterRenderer[] party = [localRender, leftRender, rightRender];
        var parts = SceneObject.Transform.Children.ToArray().Select(child => child.SceneObject)
            .Where(part => !party.Any(place => place.SceneObject == part))
            .Concat(party.SelectMany(place => (SceneObject?[])[place.playerShadowImage, place.bombShadowImage]).OfType<SceneObject>());
        foreach (var part in parts.Where(part => part.ActiveSelf))
        {
            leftOut.Add(part);
            part.SetActive(false);
        }
    }

    private void PutBackLeftOut()
    {
        leftOut.ForEach(part => part.SetActive(true));
        leftOut.Clear();
    }

    private void ShowCompanions(bool show)
    {
        slots.Second.SceneObject.SetActive(show);
        slots.Third.SceneObject.SetActive(show);
    }
}
