namespace Tamblor.Client.Lobby;

/// <summary>
/// Keeps the tutorial lobby's one slot in step with the party, as the lobby's party module does, and asks nothing of a server:
/// invitations, kicks, leaders and leaving are not offered there.
/// </summary>
public sealed class TutorialPartyViewModule : PartyStageModule<TutorialPartyView>
{
    protected override bool TracesParty => false;
}
