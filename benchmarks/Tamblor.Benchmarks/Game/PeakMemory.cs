using System.Diagnostics;

namespace Tamblor.Benchmarks;

/// <summary>The most memory that a section's game held at once, which every section that plays the game reports.</summary>
internal static class PeakMemory
{
    private const int MegabyteBudget = 450;

    /// <summary>The peak of this process, in which the section played the game.</summary>
    public static bool ReportOwn(string section)
    {
        using var process = Process.GetCurrentProcess();
        return Report(section, process.PeakWorkingSet64);
    }

    /// <summary>The peak of a game that is still running, in bytes; the system forgets it once the process has ended.</summary>
    public static long Of(Process game)
    {
        game.Refresh();
        return game.PeakWorkingSet64;
    }

    public static bool Report(string section, long bytes)
    {
        var megabytes = bytes >> 20;
        return Table.Row($"Peak memory: {section}", $"{megabytes} MB", $"{MegabyteBudget} MB", megabytes <= MegabyteBudget);
    }
}
