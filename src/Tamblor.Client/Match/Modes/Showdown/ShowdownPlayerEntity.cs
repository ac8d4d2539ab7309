namespace Tamblor.Client.Match;

/// <summary>A dueler, who is held still while the next round gets ready and set back when it starts.</summary>
public sealed class ShowdownPlayerEntity : TeamPlayerEntity
{
    public override bool CanProcessInputs => stage is Stage.Started or (> Stage.Finished and not (Stage)ShowdownLogic.Stage.BetweenRounds);

    protected override float InitialAbilityCooldown => MatchConfiguration.Duel.InitialAbilityCooldown;

    public void OnRoundStarting(byte round)
    {
        GameLog.Warning($"ROUND {round} STARTING");
        AddPlayerStateModifier(PlayerState.Immobilized, new SystemPlayerInterruptionSource());
    }

    public void OnRoundStarted(byte round)
    {
        ResetLocalState();
        SetInitialAbilityCooldown();
    }
}
