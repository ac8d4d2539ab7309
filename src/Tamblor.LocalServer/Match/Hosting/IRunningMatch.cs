namespace Tamblor.LocalServer.Match;

/// <summary>Starts a match, and returns once it listens.</summary>
public delegate Task<IRunningMatch> MatchStarter(MatchRequest request, CancellationToken cancellation);

/// <summary>What the lobby needs of a match. Disposing of it ends the match.</summary>
public interface IRunningMatch : IDisposable
{
    /// <inheritdoc cref="MatchProcess.Port"/>
    int Port { get; }

    /// <inheritdoc cref="MatchProcess.ReadStandingsAsync"/>
    IAsyncEnumerable<MatchStanding> ReadStandingsAsync(CancellationToken cancellation = default);
}
