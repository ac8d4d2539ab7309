using System.Diagnostics;
using System.Globalization;
using Tamblor.Testing;

namespace Tamblor.Benchmarks;

/// <summary>
/// The floor's figures at a moment of a section. The floor's scene waits in a process of its own, which shares the window's size
/// and the host with the game, and draws a sample of its frames whenever the section asks, while the game waits: each row is then
/// set against the samples taken beside it, before, during and after, and not against one taken minutes earlier under another load.
/// </summary>
internal readonly record struct Floor(double Median, double Slow)
{
    /// <summary>The floor's argument with which it waits for requests, one a line on its input, and answers each with a sample.</summary>
    public const string ServeArgument = "--serve";

    /// <summary>Begins the floor's answer, so that whatever else its process prints is passed over.</summary>
    public const string AnswerPrefix = "floor ";

    /// <summary>The floor's line once its window is open and warm, so that no sample's time includes its start.</summary>
    public const string ReadyLine = "warm";

    /// <summary>The frames that end this soon after a sample take in what piled up while the game waited, and are left out.</summary>
    private static readonly TimeSpan Settling = TimeSpan.FromSeconds(0.5);

    private static readonly List<(long At, Floor Figures)> Samples = [];
    private static Process? server;
    private static long lastEnded = long.MinValue;

    /// <summary>"2.1 x" beside a time, for a row.</summary>
    public static string Ratio(double milliseconds, double floor) => string.Create(CultureInfo.InvariantCulture, $"{milliseconds / floor:F1} x");

    /// <summary>Draws the floor's frames now, while this process waits, and keeps the figures with the moment.</summary>
    public static Floor Sample()
    {
        var floor = server ??= Serve();
        var start = Stopwatch.GetTimestamp();
        floor.StandardInput.WriteLine();
        string? answer;
        do
        {
            answer = floor.StandardOutput.ReadLine() ?? throw new InvalidOperationException("The floor's process ended.");
        }
        while (!answer.StartsWith(AnswerPrefix, StringComparison.Ordinal));

        var figures = answer[AnswerPrefix.Length..].Split(' ').Select(figure => double.Parse(figure, CultureInfo.InvariantCulture)).ToArray();
        var sample = new Floor(figures[0], figures[1]);

        // A sample stands for the middle of its own time.
        lastEnded = Stopwatch.GetTimestamp();
        Samples.Add((start + ((lastEnded - start) / 2), sample));
        return sample;
    }

    /// <summary>How long ago the latest sample ended; forever before the first.</summary>
    public static TimeSpan SinceLastSample => lastEnded == long.MinValue ? TimeSpan.MaxValue : Stopwatch.GetElapsedTime(lastEnded);

    /// <summary>Whether a frame that began at this timestamp waited for a sample, or took in what came meanwhile.</summary>
    public static bool Disturbed(long frameStart) => lastEnded != long.MinValue && frameStart < lastEnded + (long)(Settling.TotalSeconds * Stopwatch.Frequency);

    /// <summary>Samples the floor, and lets the game take in what came meanwhile before anything of it is measured.</summary>
    public static void SampleBeside(GameDriver game)
    {
        Sample();
        while (Disturbed(Stopwatch.GetTimestamp()))
        {
            game.Step();
        }
    }

    /// <summary>
    /// The floor at each of these moments, drawn straight between the samples on either side of it, and averaged: the floor of a
    /// stretch, each of its moments weighed by how many of its frames fell there.
    /// </summary>
    public static Floor Across(IReadOnlyCollection<long> moments)
    {
        if (Samples.Count == 0)
        {
            Sample();
        }

        var (median, slow) = (0.0, 0.0);
        foreach (var moment in moments)
        {
            var at = At(moment);
            (median, slow) = (median + at.Median, slow + at.Slow);
        }

        return new Floor(median / moments.Count, slow / moments.Count);
    }

    /// <summary>The medians of the samples that bear on these moments, in their order: those among them and those on either side.</summary>
    public static IEnumerable<double> MediansAround(IReadOnlyCollection<long> moments)
    {
        var (first, last) = (Samples.FindLastIndex(sample => sample.At <= moments.Min()), Samples.FindIndex(sample => sample.At >= moments.Max()));
        return Samples[Math.Max(first, 0)..(last < 0 ? Samples.Count : last + 1)].Select(sample => sample.Figures.Median);
    }

    /// <summary>"floor 5.1 ms, 7.0 ms", beside a row's figures.</summary>
    public string Describe() => string.Create(CultureInfo.InvariantCulture, $"floor {Median:F1} ms, {Slow:F1} ms");

    private static Floor At(long moment)
    {
        var after = Samples.FindIndex(sample => sample.At >= moment);
        if (after <= 0)
        {
            return Samples[after == 0 ? 0 : ^1].Figures;
        }

        var ((from, before), (to, next)) = (Samples[after - 1], Samples[after]);
        var share = (double)(moment - from) / (to - from);
        return new Floor(before.Median + ((next.Median - before.Median) * share), before.Slow + ((next.Slow - before.Slow) * share));
    }

    /// <summary>Starts the floor's process, which ends when this one closes its input, however this one ends.</summary>
    private static Process Serve()
    {
        var start = new ProcessStartInfo("dotnet", [typeof(Floor).Assembly.Location, "floor", ServeArgument])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
        };
        var process = Process.Start(start)!;
        while (process.StandardOutput.ReadLine() is { } line && line != ReadyLine)
        {
        }

        AppDomain.CurrentDomain.ProcessExit += (_, _) =>
        {
            process.StandardInput.Close();
            process.WaitForExit();
        };
        return process;
    }
}
