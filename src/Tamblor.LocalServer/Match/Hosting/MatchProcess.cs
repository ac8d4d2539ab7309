using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace Tamblor.LocalServer.Match;

/// <summary>
/// The lobby's handle on a match. Each runs in a process of its own, because the shared clock, timers and grid are process-wide. The
/// process ends when its standard input closes, so it never outlives the lobby.
/// </summary>
public sealed class MatchProcess : IRunningMatch
{
    /// <summary>The only argument with which this program becomes a match process.</summary>
    public const string Argument = "--match";

    private const int MaxQuotedLength = 80;

    private readonly Process process;

    private MatchProcess(Process process) => this.process = process;

    /// <summary>The UDP port on which the match listens.</summary>
    public int Port { get; private set; }

    public int ProcessId => process.Id;

    /// <summary>Returns once the match listens.</summary>
    /// <exception cref="IOException">The process ended first.</exception>
    public static async Task<MatchProcess> StartAsync(MatchRequest request, CancellationToken cancellation = default)
    {
        // The match is started the way this process was, and so finds the same runtime.
        string program = Path.Combine(AppContext.BaseDirectory, "tamblor-server");
        ProcessStartInfo start = Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet"
            ? new(Environment.ProcessPath!, [program + ".dll", Argument])
            : new(program, [Argument]);
        start.RedirectStandardInput = start.RedirectStandardOutput = start.CreateNoWindow = true;
        var match = new MatchProcess(Process.Start(start) ?? throw new IOException("The match process did not start."));
        try
        {
            MatchPipe.Write(match.process.StandardInput, request);
            match.Port = (await match.ReadReportAsync(cancellation))?.Port
                ?? throw new IOException("The match process ended before it listened.");
            return match;
        }
        catch
        {
            match.Dispose();
            throw;
        }
    }

    /// <summary>
    /// One standing for each seat with a secret, as that player falls or wins. The sequence ends with the process; a player who has no
    /// standing by then was in a match that broke down.
    /// </summary>
    public async IAsyncEnumerable<MatchStanding> ReadStandingsAsync(
        [EnumeratorCancellation] CancellationToken cancellation = default)
    {
        while (await ReadReportAsync(cancellation) is { Standing: { } standing })
        {
            yield return standing;
        }
    }

    /// <summary>Ends the match, if it still runs, and closes the pipes to it, which the process's own disposal leaves open.</summary>
    public void Dispose()
    {
        try
        {
            process.Kill();
            process.StandardOutput.Dispose();
            process.StandardInput.Dispose();
        }
        catch (InvalidOperationException)
        {
            // Already disposed of.
        }
        catch (IOException)
        {
            // The match had gone, and what was left to write with it.
        }

        process.Dispose();
    }

    /// <summary>A line that is no report is logged and passed over: the match goes on whatever it is sent.</summary>
    private async Task<MatchReport?> ReadReportAsync(CancellationToken cancellation)
    {
        while (await process.StandardOutput.ReadLineAsync(cancellation) is { } line)
        {
            try
            {
                if (MatchPipe.Parse<MatchReport>(line) is { } report)
                {
                    return report;
                }
            }
            catch (System.Text.Json.JsonException)
            {
            }

            Log.Warning($"Match process {ProcessId} wrote a line that is no report: {line[..Math.Min(line.Length, MaxQuotedLength)]}");
        }

        return null;
    }
}
