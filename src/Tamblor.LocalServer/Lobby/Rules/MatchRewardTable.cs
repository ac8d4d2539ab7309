namespace Tamblor.LocalServer.Lobby;

/// <summary><c>match-rewards.json</c>: what a match pays. Every list is by placement, first place first.</summary>
/// <param name="Trophies">By the trophies of the character played, in rising order.</param>
internal sealed record MatchRewardTable(
    TrophyDistribution[] Trophies, ushort[] Coins, ushort CoinsPerKill, ushort[] Tokens, ushort GemsForWin)
{
    public static T At<T>(IReadOnlyList<T> byPlacement, int placement) => byPlacement[Math.Clamp(placement, 1, byPlacement.Count) - 1];

    /// <summary>The gain for each placement; nobody loses more than they have.</summary>
    public short[] TrophyGains(uint trophies)
    {
        var band = Trophies.FirstOrDefault(candidate => trophies <= candidate.upperBound, Trophies[^1]);
        return [.. band.gains.Select(gain => (short)Math.Max(gain, -trophies))];
    }
}
