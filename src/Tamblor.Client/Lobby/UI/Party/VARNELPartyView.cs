using Tamblor.Client.Collection;

namespace Tamblor.Client.Lobby;

/// <summary>The stage of the main screen, on which the player stands with up to two companions.</summary>
public sealed class VARNELPartyView : View, IPartyStage
{
    private const string PartyFinderFeature = "party-finder";

    public required PartySlots<LobbyPartyCharacterRenderer> slots;
    public required SceneObject leave;
    public required GraphicInteractArea backgroundButton;
    public required ContextMenuPartyView contextMenuView;
    public required PartyFinderButton leftPartyFinderButton;
    public required PartyFinderButton rightPartyFinderButton;

    private IUserSessionData userSession = null!;
    private CustomGameDomain? customGameDomain;

    /// <summary>Wires the slots and the space behind them to the menu, and starts with the player alone on the stage.</summary>
    public void Create()
    {
        backgroundButton.onGraphicClick = _ => CloseContext();
        foreach (var slot in slots.All)
        {
            slot.onClicked = slot == slots.Local ? _ => CloseContext() : OnPartyMemberClicked;
            slot.onEmpty = OnEmptyPartyMember;
        }

        slots.DisbandParty();
    }

    public LobbyNameplate GetLocalNameplate() => slots.Local.Nameplate;

    public void SubLocalSlotOnFirstRender(Action callback) => slots.Local.SubOnFirstRender(callback);

    public void AssignMember(PartyMember member, bool local)
    {
        slots.AssignMember(member, local);
        DisplayLeavePartyPanel();
    }

    public void UpdateMember(PartyMember member, bool local)
    {
        slots.UpdateMember(member, local);
        DisplayLeavePartyPanel();
    }

    public void RemoveMember(UserTag tag)
    {
        slots.RemoveMember(tag);
        DisplayLeavePartyPanel();
    }

    public void DisbandParty()
    {
        GameLog.Error("Party disbanded");
        slots.Local.SetLeader(false);
        slots.Local.SetReady(false);
        slots.DisbandParty();
        DisplayLeavePartyPanel();
        UpdatePartyFinderButton();
    }

    public void SetUserState(UserTag tag, UserState state)
    {
        GameLog.Info($"WILL UPDATE {tag} to {state}");
        slots.TryGetSlotByTag(tag)?.SetUserState(state);
    }

    public void SetData(UserTag tag, bool ready, bool leader, UserState state) => slots.TryGetSlotByTag(tag)?.SetData(leader, ready, state);

    public void SetMemberReady(PartyMember member) => slots.TryGetSlotByTag(member.tag)?.SetReady(member.isReady);

    /// <summary>The mark goes by the tag letter for letter.</summary>
    public void SetLeader(UserTag tag)
    {
        foreach (var slot in slots.Occupied)
        {
            slot.SetLeader(slot.Member!.tag == tag);
        }
    }

    /// <summary>No tag is the empty one, so no slot keeps the mark.</summary>
    public void HideLeader() => SetLeader(new UserTag(""));

    public void GreetAll()
    {
        foreach (var slot in slots.Occupied)
        {
            slot.PlayGreetingAnim();
        }
    }

    public void CloseContext() => contextMenuView.Close();

    /// <summary>The party finder's buttons, hidden in a custom game, each showing whether the party is searching.</summary>
    public void UpdatePartyFinderButton()
    {
        if (customGameDomain?.IsInGame == true)
        {
            rightPartyFinderButton.SceneObject.SetActive(false);
            leftPartyFinderButton.SceneObject.SetActive(false);
            return;
        }

        UpdateButtons(userSession.Domain<UserUiConfigDomain>());
        foreach (var finder in (PartyFinderButton[])[rightPartyFinderButton, leftPartyFinderButton])
        {
            if (userSession.IsInPartyFinder)
            {
                finder.SetToSearching();
            }
            else
            {
                finder.SetToDefault(userSession.IsPartyLeader);
            }
        }
    }

    /// <summary>One empty place offers the party finder, the third or else the second, and the empty places offer friends.</summary>
    public void UpdateButtons(UserUiConfigDomain uiConfig)
    {
        var isOffered = uiConfig.ShouldShow(PartyFinderFeature);
        rightPartyFinderButton.SceneObject.SetActive(isOffered && !slots.Third.IsOccupied);
        leftPartyFinderButton.SceneObject.SetActive(isOffered && slots.Third.IsOccupied && !slots.Second.IsOccupied);
        slots.Second.UpdateAddButton();
        slots.Third.UpdateAddButton();
    }

    protected override void OnLoad()
    {
        userSession = UserSession.GetCurrent();
        customGameDomain = userSession.Domain<CustomGameDomain>();
        SubCustomGameDomain();
        foreach (var slot in slots.All)
        {
            slot.SetSession(userSession);
        }
    }

    protected override void OnUnload() => UnSubCustomGameDomain();

    protected override void OnOpen()
    {
        UpdatePartyFinderButton();
        base.OnOpen();
    }

    protected override void OnClose()
    {
        CloseContext();
        base.OnClose();
    }

    private void DisplayLeavePartyPanel() => DisplayLeavePartyPanel(slots.HasCompany);

    private void DisplayLeavePartyPanel(bool active) => leave.SetActive(active);

    private void SubCustomGameDomain()
    {
        customGameDomain!.OnNewGame += OnNewCustomGame;
        customGameDomain.OnExitGame += UpdatePartyFinderButton;
    }

    private void UnSubCustomGameDomain()
    {
        if (customGameDomain is not null)
        {
            customGameDomain.OnNewGame -= OnNewCustomGame;
            customGameDomain.OnExitGame -= UpdatePartyFinderButton;
        }
    }

    private void OnNewCustomGame(CustomGameData game) => UpdatePartyFinderButton();

    private void OnEmptyPartyMember(LobbyPartyCharacterRenderer slot) => contextMenuView.Close(slot.contextMenuData);

    private void OnPartyMemberClicked(LobbyPartyCharacterRenderer slot)
    {
        // The leader mark and the leader's entries go by the same exact tag.
        var leads = slots.Local.Member?.tag == userSession.PartySession.Leader;
        slot.PrepareContext(userSession.Friends.ContainsKey(slot.Member!.tag), leads);
        contextMenuView.Open(slot.contextMenuData);
    }
}
