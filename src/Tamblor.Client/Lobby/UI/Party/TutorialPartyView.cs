/*
 * Puts whichever party member it is given into one slot, and forwards state, ready and leader
 * marks to that slot. Placing ignores who already stands there, while state and ready changes go
 * through TryGetSlotByTag and are dropped when the slot is empty or shows another tag. OnLoad
 * hands the session to the slot.
 */
using Tamblor.Client.Collection;

namespace Tamblor.Client.Lobby;

/// <summary>The tutorial lobby's stage: the player stands alone on it, so every member that the party names lands in the one slot.</summary>
public sealed class TutorialPartyView : View, IPartyStage
{
    public required LobbyPartyCharacterRenderer localSlot;
    public required GraphicInteractArea backgroundButton;

    private IUserSessionData userSession = null!;

    /// <summary>
    /// Both sides of the fallback give the same slot, so a second member replaces the first.
    /// </summary>
    public void AssignMember(PartyMember entry, bool local) => UpdateMember(TryGetSlotByTag(entry.tag) ?? localSlot, entry, local);

    public void UpdateMember(LobbyPartyCharacterRenderer? slot, PartyMember? entry, bool local)
    {
        GameLog.Info($"SLOT IS {slot is null} and entry is {entry is null}");
        // With either one missing, the slot keeps what it shows.
        if (slot is not null && entry is not null)
        {
            slot.Set(entry, local);
        }
    }

    public void UpdateMember(PartyMember entry, bool local) => UpdateMember(localSlot, entry, local);

    public void RemoveMember(UserTag tag) => localSlot.Unset();

    public void SetUserState(UserTag tag, UserState state)
    {
        GameLog.Info($"WILL UPDATE {tag} to {state}");
        TryGetSlotByTag(tag)?.SetUserState(state);
    }

    public void SetData(UserTag tag, bool ready, bool leader, UserState state) => TryGetSlotByTag(tag)?.SetData(leader, ready, state);

    public void SetMemberReady(PartyMember member) => TryGetSlotByTag(member.tag)?.SetReady(member.isReady);

    public void SetLeader(UserTag newLeaderTag)
    {
        if (localSlot is { IsOccupied: true, Member: { } member })
        {
            // Passing false matters as much as true: a leader with another tag takes the mark off.
            // Unlike TryGetSlotByTag, this comparison tells upper from lower case.
            localSlot.SetLeader(string.Equals(newLeaderTag.userTag, member.tag.userTag, StringComparison.Ordinal));
        }
    }

    /// <summary>No tag is the empty one, so no slot keeps the mark.</summary>
    public void HideLeader() => SetLeader(new UserTag(""));

    public void DisbandParty()
    {
        GameLog.Error("Party disbanded");
        // Only the marks go; the member stays in the slot, since the player still stands on the
        // stage.
        localSlot.SetLeader(false);
        localSlot.SetReady(false);
    }

    public void GreetAll()
    {
        // An empty slot has no member to play the greeting.
        if (localSlot.IsOccupied)
        {
            localSlot.PlayGreetingAnim();
        }
    }

    public void SubLocalSlotOnFirstRender(Action callback) => localSlot.SubOnFirstRender(callback);

    public LobbyPartyCharacterRenderer FindFreeSlot(bool local) => localSlot;

    public LobbyPartyCharacterRenderer FindExistingSlot(UserTag tag) => localSlot;

    public LobbyPartyCharacterRenderer FindMemberSlot(PartyMember member, bool local) => localSlot;

    /// <summary>The slot, when it shows the member of that tag, whatever the letter case.</summary>
    public LobbyPartyCharacterRenderer? TryGetSlotByTag(UserTag tag) =>
        localSlot is { IsOccupied: true, Member: { } member } && member.tag.Equals(tag.userTag) ? localSlot : null;

    protected override void OnLoad()
    {
        userSession = UserSession.GetCurrent();
        localSlot.SetSession(userSession);
    }
}
