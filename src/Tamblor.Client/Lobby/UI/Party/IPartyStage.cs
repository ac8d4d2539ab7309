namespace Tamblor.Client.Lobby;

/// <summary>A view on which the party stands, slot by slot, as the lobby and the tutorial lobby show it.</summary>
public interface IPartyStage
{
    /// <summary>Calls back once the local player's character has been drawn.</summary>
    void SubLocalSlotOnFirstRender(Action callback);

    void AssignMember(PartyMember member, bool local);

    void UpdateMember(PartyMember member, bool local);

    void SetData(UserTag tag, bool ready, bool leader, UserState state);

    void SetUserState(UserTag tag, UserState state);

    void SetMemberReady(PartyMember member);

    /// <summary>Marks the slot whose tag is the leader's, letter for letter.</summary>
    void SetLeader(UserTag leader);

    /// <summary>Takes the leader's mark off every slot, as for a party of one.</summary>
    void HideLeader();

    void GreetAll();
}
