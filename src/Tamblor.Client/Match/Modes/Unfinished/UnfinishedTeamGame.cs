namespace Tamblor.Client.Match;

/// <summary>
/// A team mode whose rules are only partly known: it reads and shows what the server sends, and at the end only lets the user leave,
/// since no ending of its own is settled.
/// </summary>
public abstract class UnfinishedTeamGame : TeamGameLogic
{
    protected override void OnPreGameOver()
    {
    }

    protected override void OnGameOver(ActionSequence endingSequence)
    {
        endingSequence.Add(ActionSequences.HideGameUI);
        endingSequence.Add(EndOfGameOver, (true, (PlayerEntity?)null));
    }
}
