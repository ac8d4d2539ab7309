namespace Tamblor.Client.Match;

/// <summary>A logic of plain knockouts that no game mode plays.</summary>
public sealed class DeathMatch : GameLogic
{
    public override void StartSimulation(float lostTimeInLoading) => throw new NotImplementedException();
}
