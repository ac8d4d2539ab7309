/*
 * Adds a nameplate, a state marker, an invite button and a context menu to a party slot. SetReady,
 * SetLeader and SetUserState all pass through SetData, which stores the three values together and
 * redraws the marker. Set and Unset of the base class reach SetEnable here, which switches the
 * nameplate and the invite button and, when the slot empties, clears the menu and reports onEmpty.
 * SetSession may come late: without a session every feature counts as shown and the marker stays
 * hidden.
 */
namespace Tamblor.Client.Collection;

/// <summary>A party slot of the lobby: the member with nameplate and state marker, or else a button to invite a friend.</summary>
public sealed class LobbyPartyCharacterRenderer : PartyCharacterRenderer, IPointerClickHandler
{
    public required LobbyNameplate lobbyNameplate;
    public required SceneObject readyMarker;
    public required Image markerBackground;
    public required SmartText markerText;

    /// <summary>The local player's slot has none.</summary>
    public SmartButton? addButton;

    public Action<LobbyPartyCharacterRenderer>? onClicked;
    public Action<LobbyPartyCharacterRenderer>? onEmpty;

    /// <summary>Where the slot's context menu opens.</summary>
    public required Transform point;

    public readonly ContextMenuPartyData contextMenuData = new(Vector3.Zero);

    private readonly string greeting = CharacterAnimation.Greeting;
    private UserTag lastTag;
    private bool isReady;
    private bool isLeader;
    /// <summary>
    /// What SetEnable was last told; the invite button shows only while this is false.
    /// </summary>
    private bool shouldBeEnabled;
    private UserState userState;
    private IUserSessionData? userSession;

    public LobbyNameplate Nameplate => lobbyNameplate;

    /// <summary>
    /// The local player counts as online whatever state was last set.
    /// </summary>
    private bool IsOnline => IsLocalPlayer || userState != UserState.Offline;

    /// <summary>
    /// The first match wins: an offline leader reads "leader", and only the darker tint tells that
    /// they are away. The last case is never seen, because RedrawMarker hides the marker of an
    /// online member who is neither leader nor ready.
    /// </summary>
    private string MarkerKey =>
        isLeader ? "leader"
        : !IsOnline ? "user-state-offline"
        : isReady ? "ready"
        : $"user-state-{userState.KeyName()}";

    public void SetSession(IUserSessionData session) => userSession = session;

    public override void Set(PartyMember member, bool local)
    {
        base.Set(member, local);
        // Has to follow base.Set, whose SetEnable(true) shows the nameplate without asking the
        // configuration.
        lobbyNameplate.SceneObject.SetActive(Shows("nameplate"));
        lobbyNameplate.Display(member, local);
        RedrawMarker();
        if (!lastTag.Equals(member.tag.userTag))
        {
            lastTag = member.tag;
            PlayGreetingAnim();
        }
    }

    public override void Unset()
    {
        // This reaches SetEnable(false), which already takes the leader flag away, so only the
        // ready flag is left to reset. The user state keeps its last value.
        base.Unset();
        (lastTag, isReady) = (default, false);
        RedrawMarker();
    }

    /// <summary>
    /// Being ready implies being present, so the state becomes Idle; taking ready back leaves the
    /// state alone.
    /// </summary>
    public void SetReady(bool ready) => SetData(isLeader, ready, ready ? UserState.Idle : userState);

    public void SetLeader(bool leader) => SetData(leader, isReady, userState);

    /// <summary>
    /// Going offline drops the ready flag, and coming back doesn't restore it: a ready member who
    /// goes Offline and then Idle has to be set ready again.
    /// </summary>
    public void SetUserState(UserState state) => SetData(isLeader, isReady && state != UserState.Offline, state);

    public void SetData(bool leader, bool ready, UserState state)
    {
        (isLeader, isReady, userState) = (leader, ready, state);
        RedrawMarker();
    }

    public void PlayGreetingAnim() => characterAnimator?.SetTrigger(greeting);

    public void OnNewMember() => PlayGreetingAnim();

    public override void SetEnable(bool visible)
    {
        base.SetEnable(visible);
        lobbyNameplate.SceneObject.SetActive(visible);
        shouldBeEnabled = visible;
        UpdateAddButton();
        if (!visible)
        {
            contextMenuData.contexts.Clear();
            onEmpty?.Invoke(this);
            SetLeader(false);
        }
    }

    /// <summary>Tints the animal and the bomb.</summary>
    public void SetColor(float r, float g, float b, float a) => renderImage.Color = bombImage.Color = new Color(r, g, b, a);

    public void UpdateAddButton()
    {
        if (!IsLocalPlayer)
        {
            addButton?.SceneObject.SetActive(Shows("friends") && !shouldBeEnabled);
        }
    }

    /// <summary>
    /// Rebuilds the menu from nothing, so repeated calls don't pile up entries. A friend seen by a
    /// plain member gets only the profile entry; a stranger seen by the leader gets all four.
    /// </summary>
    public void PrepareContext(bool isFriend, bool isLocalPlayerLeader)
    {
        contextMenuData.target = point.Position;
        contextMenuData.contexts.Clear();
        Offer("Profile", EventConstants.User.PROFILE);
        if (!isFriend)
        {
            Offer("Add Friend", EventConstants.Friend.SEND_REQUEST);
        }

        if (isLocalPlayerLeader)
        {
            Offer("Set Leader", EventConstants.Party.SET_LEADER);
            Offer("Kick", EventConstants.Party.KICK);
        }

        // Member is read when an entry is chosen, not when the menu is built. It can't be null
        // once Set has run, as Unset leaves it in place.
        void Offer(string title, string eventKey) =>
            contextMenuData.AddAction(title, () => GlobalEvents.Fire(eventKey, Member!.tag), ContextButtonColor.Blue);
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        // An active nameplate stands for a member to click on; an empty slot ignores the click.
        if (lobbyNameplate.SceneObject.ActiveSelf)
        {
            onClicked?.Invoke(this);
        }
    }

    protected override void WhenCreated()
    {
        base.WhenCreated();
        contextMenuData.target = point.Position;
    }

    private bool Shows(string feature) => userSession?.Domain<UserUiConfigDomain>().ShouldShow(feature) ?? true;

    private void RedrawMarker()
    {
        // Comparing with false makes a missing session count as being alone.
        if (!IsOccupied || userSession?.PartySession.IsAlone != false)
        {
            readyMarker.SetActive(false);
            return;
        }

        if (IsLocalPlayer)
        {
            GameLog.Info($"LOCAL PLAYER TEST: IS LEADER {isLeader}, IS READY {isReady}, USER STATE {userState}");
        }

        readyMarker.SetActive(isLeader || isReady || !IsOnline);
        // Someone offline is drawn at half brightness but stays opaque.
        var shade = IsOnline ? 1 : 0.5f;
        SetColor(shade, shade, shade, 1);
        markerText.LocalizedText = MarkerKey.ToLsTag();
        markerBackground.Sprite = SpriteDatabase.GetSprite(isReady ? "lobby-marker-active" : "lobby-marker-inactive");
    }
}
