using Tamblor.LocalServer.Match;

namespace Tamblor.LocalServer.Lobby;

/// <summary>Follows running matches, and books each player's result exactly once.</summary>
internal sealed class MatchReferee
{
    private readonly AccountStore accounts;
    private readonly Sessions sessions;
    private readonly GameRules rules;
    private readonly Dictionary<long, Visit> visits = [];

    public MatchReferee(AccountStore accounts, Sessions sessions, GameRules rules)
    {
        (this.accounts, this.sessions, this.rules) = (accounts, sessions, rules);

        // The next login's snapshot holds whatever was not told.
        sessions.Ended += accountId => visits.Remove(accountId);
    }

    /// <summary>Returns when the match has ended. If it breaks down, those still in it neither win nor lose anything.</summary>
    /// <param name="players">By account id.</param>
    /// <param name="friendly">Books nothing: a private match on a map that anyone can draw would otherwise be a farm.</param>
    public async Task Follow(
        IRunningMatch match, GameMode mode, Dictionary<long, MatchSeat> players, CancellationToken cancellation, bool friendly = false)
    {
        foreach (long accountId in players.Keys)
        {
            ReturnToLobby(accountId);
            visits[accountId] = new Visit(players[accountId]);
        }

        var unsettled = players.ToDictionary(player => player.Value.UserId);
        await foreach (var standing in match.ReadStandingsAsync(cancellation))
        {
            if (unsettled.Remove(standing.UserId, out var player) && standing.Joined && accounts.Find(player.Key) is { } account)
            {
                var payout = friendly ? MatchPayout.Unpaid(player.Value.Animal) : MatchPayout.Book(account, mode, player.Value, standing, rules);
                if (!friendly)
                {
                    accounts.Save(account);
                }

                Tell(account.Id, player.Value, payout);
            }
        }

        if (unsettled.Count > 0)
        {
            Log.Warning($"A match ended without a result for {unsettled.Count} of its players.");
        }

        // What the lobby kept while it followed the match has outlived the collector's young generations, and would otherwise wait
        // for the oldest's rare collection, match after match: the server grew by half a megabyte a match.
        GC.Collect();
    }

    public void ReturnToLobby(long accountId)
    {
        if (visits.Remove(accountId, out var visit))
        {
            visit.Untold.ForEach(payout => Send(accountId, payout with { Energy = null }));
        }
    }

    private void Tell(long accountId, MatchSeat seat, MatchPayout payout)
    {
        // In a later match, the client would take an abandoned match's result for that of the one it is playing.
        if (visits.TryGetValue(accountId, out var visit) && visit.Seat != seat)
        {
            visit.Untold.Add(payout);
        }
        else
        {
            Send(accountId, payout);
        }
    }

    private void Send(long accountId, MatchPayout payout) => sessions.Find(accountId)?.Send(LobbyProtocol.MatchResult, payout.Write);

    /// <summary>The match that a connected player is in, and the results of earlier ones that arrived meanwhile.</summary>
    private sealed record Visit(MatchSeat Seat)
    {
        public List<MatchPayout> Untold { get; } = [];
    }
}
