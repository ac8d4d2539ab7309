namespace Tamblor.LocalServer.Lobby;

/// <summary><c>match-rewards.json</c>: what a match pays. Every list is by placement, first place first.</summary>
/// <param name="Trophies">By the trophies of the character played, in rising order.</param>
internal sealed record MatchRewardTable(TrophyDistribution[] Trophies, ushort[] Tokens)
{
    public static T At<T>(IReadOnlyList<T> byPlacement, int placement) => byPlacement[Math.Clamp(placement, 1, byPlacement.Count) - 1];

    /// <summary>
    /// The gain for each placement of a match of <paramref name="seats"/>. The table is for a full match; a smaller one takes its
    /// places spread over the table, so that its upper half still wins and its lower half still loses. Nobody loses more than they have.
    /// </summary>
    public short[] TrophyGains(uint trophies, int seats)
    {
        var band = Trophies.FirstOrDefault(candidate => trophies <= candidate.upperBound, Trophies[^1]);
        int last = band.gains.Length - 1;
        return [.. Enumerable.Range(0, Math.Max(seats, 1))
            .Select(place => band.gains[seats <= 1 ? 0 : (int)Math.Round(place * (double)last / (seats - 1), MidpointRounding.AwayFromZero)])
            .Select(gain => (short)Math.Max(gain, -trophies))];
    }
}
