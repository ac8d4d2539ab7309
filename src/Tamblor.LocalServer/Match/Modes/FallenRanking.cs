namespace Tamblor.LocalServer.Match;

/// <summary>
/// Places the players of a last-standing mode as they fall, and decides the match once one or nobody is left. Those who fall in the
/// same tick share a place, and if nobody is left they share the first, as a draw.
/// </summary>
public sealed class FallenRanking(MatchSimulation match, Action<Player?> finish)
{
    private readonly List<Player> justFallen = [];

    public void Add(Player victim) => justFallen.Add(victim);

    /// <summary>Called at the end of each tick.</summary>
    public void Update()
    {
        if (justFallen.Count == 0)
        {
            return;
        }

        List<Player> survivors = match.Players.FindAll(player => player.IsAlive);
        justFallen.ForEach(player => player.Placement = survivors.Count + 1);
        if (survivors.Count <= 1)
        {
            finish(survivors.SingleOrDefault());
        }

        justFallen.ForEach(player => match.Conclude(player, survivors.Count == 0 ? MatchResultCode.Draw : MatchResultCode.Lose));
        justFallen.Clear();
    }
}
