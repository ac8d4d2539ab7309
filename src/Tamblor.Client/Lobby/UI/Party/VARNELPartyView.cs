/*
 * Shows the party in three places and keeps the menu, the leave button and the party finder's
 * buttons in line with who stands there. Slots holds the places and decides who goes where; the
 * methods that add, update or remove a member change it first and then refresh the leave button
 * from it. The finder's buttons are refreshed through UpdatePartyFinderButton, which reads the
 * session. OnLoad must run before that, as it sets the session and the custom game domain; Create
 * wires the clicks and clears the companions, so it comes before any member is assigned.
 */
using Tamblor.Client.Collection;

namespace Tamblor.Client.Lobby;

/// <summary>The stage of the main screen, on which the player stands with up to two companions.</summary>
public sealed class VARNELPartyView : View, IPartyStage
{
    private const string PartyFinderFeature = "party-finder";

    public required LobbyPartyCharacterRenderer localSlot;

    /// <summary>The first place for a companion, and then the second.</summary>
    public required LobbyPartyCharacterRenderer slot2;
    public required LobbyPartyCharacterRenderer slot3;
    public required SceneObject leave;
    public required SmartButton backgroundButton;
    public required ContextMenuPartyView contextMenuView;
    public required PartyFinderButton leftPartyFinderButton;
    public required PartyFinderButton rightPartyFinderButton;

    private IUserSessionData userSession = null!;
    private PartySlots<LobbyPartyCharacterRenderer>? places;
    private CustomGameDomain? customGameDomain;

    /// <summary>Wires the slots and the space behind them to the menu, and starts with the player alone on the stage.</summary>
    public void Create()
    {
        backgroundButton.onClick = CloseContext;
        foreach (var slot in Slots.All)
        {
            // A click on the player's own character only closes the menu; a click on a companion
            // opens it.
            slot.onClicked = slot == Slots.Local ? _ => CloseContext() : OnPartyMemberClicked;
            slot.onEmpty = OnEmptyPartyMember;
        }

        Slots.DisbandParty();
    }

    public LobbyNameplate GetLocalNameplate() => Slots.Local.Nameplate;

    public void SubLocalSlotOnFirstRender(Action callback) => Slots.Local.SubOnFirstRender(callback);

    public void AssignMember(PartyMember member, bool local)
    {
        // A member who already has a place keeps it; a new companion gets the second place, or the
        // third when the second is taken.
        Slots.AssignMember(member, local);
        DisplayLeavePartyPanel();
    }

    public void UpdateMember(PartyMember member, bool local)
    {
        Slots.UpdateMember(member, local);
        DisplayLeavePartyPanel();
    }

    public void RemoveMember(UserTag tag)
    {
        // The tag must be a companion's: if the second place does not hold it, the third is
        // emptied, whoever stands there.
        Slots.RemoveMember(tag);
        DisplayLeavePartyPanel();
    }

    public void DisbandParty()
    {
        GameLog.Error("Party disbanded");
        Slots.Local.SetLeader(false);
        Slots.Local.SetReady(false);
        // The companions go before the two refreshes below, which read the places to decide what
        // to show.
        Slots.DisbandParty();
        DisplayLeavePartyPanel();
        UpdatePartyFinderButton();
    }

    public void SetUserState(UserTag tag, UserState state)
    {
        GameLog.Info($"WILL UPDATE {tag} to {state}");
        Slots.TryGetSlotByTag(tag)?.SetUserState(state);
    }

    public void SetData(UserTag tag, bool ready, bool leader, UserState state) => Slots.TryGetSlotByTag(tag)?.SetData(leader, ready, state);

    public void SetMemberReady(PartyMember member) => Slots.TryGetSlotByTag(member.tag)?.SetReady(member.isReady);

    /// <summary>The mark goes by the tag letter for letter.</summary>
    public void SetLeader(UserTag tag)
    {
        foreach (var slot in Slots.Occupied)
        {
            // Each occupied slot gets true or false, so the former leader loses the mark in the
            // same pass.
            slot.SetLeader(slot.Member!.tag == tag);
        }
    }

    /// <summary>No tag is the empty one, so no slot keeps the mark.</summary>
    public void HideLeader() => SetLeader(new UserTag(""));

    public void GreetAll()
    {
        foreach (var slot in Slots.Occupied)
        {
            slot.PlayGreetingAnim();
        }
    }

    public void CloseContext() => contextMenuView.Close();

    public void UpdatePartyFinderButton() => UpdatePartyFinderButton(userSession.IsInPartyFinder, userSession.IsPartyLeader);

    /// <summary>The party finder's buttons, hidden in a custom game, each showing whether the party is searching.</summary>
    public void UpdatePartyFinderButton(bool searching, bool isLeader)
    {
        if (customGameDomain?.IsInGame == true)
        {
            rightPartyFinderButton.SceneObject.SetActive(false);
            leftPartyFinderButton.SceneObject.SetActive(false);
            return;
        }

        // Chooses which button is visible; the loop then sets the look of both, hidden or not.
        UpdateButtons(userSession.Domain<UserUiConfigDomain>());
        foreach (var finder in (PartyFinderButton[])[rightPartyFinderButton, leftPartyFinderButton])
        {
            if (searching)
            {
                finder.SetToSearching();
            }
            else
            {
                finder.SetToDefault(isLeader);
            }
        }
    }

    /// <summary>One empty place offers the party finder, the third or else the second, and the empty places offer friends.</summary>
    public void UpdateButtons(UserUiConfigDomain uiConfig)
    {
        var isOffered = uiConfig.ShouldShow(PartyFinderFeature);
        // When the finder is offered and both places are empty, only the right button shows; with
        // the third taken and the second empty, only the left; with both taken, neither.
        rightPartyFinderButton.SceneObject.SetActive(isOffered && !Slots.Third.IsOccupied);
        leftPartyFinderButton.SceneObject.SetActive(isOffered && Slots.Third.IsOccupied && !Slots.Second.IsOccupied);
        Slots.Second.UpdateAddButton();
        Slots.Third.UpdateAddButton();
    }

    protected override void OnLoad()
    {
        userSession = UserSession.GetCurrent();
        customGameDomain = userSession.Domain<CustomGameDomain>();
        SubCustomGameDomain();
        foreach (var slot in Slots.All)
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
        // The menu is a separate object, so closing the stage has to close it explicitly.
        CloseContext();
        base.OnClose();
    }

    /// <summary>
    /// Built on first use and kept, so the slot fields must be set by then; a slot assigned later
    /// would not be seen.
    /// </summary>
    private PartySlots<LobbyPartyCharacterRenderer> Slots => places ??= new(localSlot, slot2, slot3);

    private void DisplayLeavePartyPanel() => DisplayLeavePartyPanel(Slots.HasCompany);

    private void DisplayLeavePartyPanel(bool active) => leave.SetActive(active);

    private void SubCustomGameDomain()
    {
        customGameDomain!.OnNewGame += OnNewCustomGame;
        customGameDomain.OnExitGame += UpdatePartyFinderButton;
    }

    private void UnSubCustomGameDomain()
    {
        // Null when OnLoad has not run, and then there is nothing to detach.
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
        var leads = Slots.Local.Member?.tag == userSession.PartySession.Leader;
        // Prepares the slot's menu data for this friendship and leadership before the menu opens
        // with it.
        slot.PrepareContext(userSession.Friends.ContainsKey(slot.Member!.tag), leads);
        contextMenuView.Open(slot.contextMenuData);
    }
}
