using Tamblor.Desktop;
using Tamblor.Desktop.Drawing;
using Tamblor.Testing;

namespace Tamblor.Benchmarks;

/// <summary>What the frames of a stretch of play cost.</summary>
internal sealed class FrameRecording
{
    private const double MedianBudget = 16.7;
    private const double SlowBudget = 33;
    private const double LogicBudget = 2;
    private const int DrawCallBudget = 200;
    private const int ByteBudget = 4096;
    private const double Half = 0.5;
    private const double NearlyAll = 0.99;

    /// <summary>A menu's median frame may take this many of the floor's, and its slowest the same as a match's.</summary>
    public const double MenuTimesFloor = 2;

    /// <summary>A scene with a floor target may have its slowest frames this many times the floor's.</summary>
    private const double SlowTimesFloor = 3;

    /// <summary>The longest that a frame may take when a screen is first opened, or that many of the floor's slowest frames.</summary>
    private const double FirstUseBudget = 50;

    /// <summary>Names how many of a recording's slowest frames to describe, one a line, after its rows.</summary>
    private const string SlowestVariable = "TAMBLOR_BENCHMARK_SLOWEST";

    /// <summary>Room for all the frames, so that keeping them does not count as the game's allocation.</summary>
    private const int ExpectedFrames = 8192;

    private readonly List<Frame> frames = new(ExpectedFrames);
    private readonly string scene;
    private readonly long bytes;
    private readonly int fullCollections;
    private readonly TimeSpan processorPerFrame;

    /// <summary>Records the frames that <paramref name="play"/> steps through, and then photographs the scene.</summary>
    public FrameRecording(GameDriver game, string scene, Action play)
    {
        var window = (DesktopHost)game.Host;
        var (bytesBefore, collectionsBefore) = (GC.GetTotalAllocatedBytes(precise: true), GC.CollectionCount(GC.MaxGeneration));
        var (collections, full) = (AllCollections(), GC.CollectionCount(GC.MaxGeneration));
        var processor = Environment.CpuUsage.TotalTime;
        game.Stepped += Note;
        play();
        game.Stepped -= Note;
        processorPerFrame = (Environment.CpuUsage.TotalTime - processor) / frames.Count;
        bytes = (GC.GetTotalAllocatedBytes(precise: true) - bytesBefore) / frames.Count;
        fullCollections = GC.CollectionCount(GC.MaxGeneration) - collectionsBefore;
        this.scene = scene;
        game.Screenshot($"benchmark-{scene.ToLowerInvariant().Replace(' ', '-')}");
        DescribeSlowest();

        void Note()
        {
            var (collectionsBefore, fullBefore) = (collections, full);
            (collections, full) = (AllCollections(), GC.CollectionCount(GC.MaxGeneration));
            var parts = new FrameParts(
                window.GameTime,
                window.DriverTime,
                window.SwapTime,
                window.Triangles,
                collections - collectionsBefore,
                full - fullBefore,
                window.Uploads);
            frames.Add(new(window.FrameTime.TotalMilliseconds, window.LogicTime.TotalMilliseconds, window.DrawCalls, parts));
        }
    }

    /// <summary>Lets a scene come to rest, watches it for some seconds and prints the row of its whole frames.</summary>
    public static bool Watch(GameDriver game, string scene, double seconds = 4, double? timesFloor = null)
    {
        game.Wait(2);
        return new FrameRecording(game, scene, () => game.Wait(seconds)).ReportWholeFrame(timesFloor);
    }

    /// <summary>
    /// Prints the median and the 99th percentile, each beside its ratio to the floor's. With <paramref name="timesFloor"/>, the
    /// target is that ratio for the median and a fixed one for the slowest frames; without, it is a time.
    /// </summary>
    public bool ReportWholeFrame(double? timesFloor = null)
    {
        var floor = Floor.OfThisRun;
        var (median, slow) = (Percentile(frame => frame.Whole, Half), Percentile(frame => frame.Whole, NearlyAll));
        var measured =
            $"median {median:F1} ms ({Floor.Ratio(median, floor.Median)}), 99% {slow:F1} ms ({Floor.Ratio(slow, floor.Slow)})";
        return timesFloor is { } times
            ? Table.Row(
                $"{scene}: whole frame",
                measured,
                $"{times} x, {SlowTimesFloor} x",
                median <= times * floor.Median && slow <= SlowTimesFloor * floor.Slow)
            : Table.Row(
                $"{scene}: whole frame", measured, $"{MedianBudget} ms, {SlowBudget} ms", median <= MedianBudget && slow <= SlowBudget);
    }

    /// <summary>Prints the longest of the frames that a screen's first opening took.</summary>
    public static bool ReportFirstUse(string what, IReadOnlyCollection<double> frames)
    {
        var floor = Floor.OfThisRun.Slow;
        var longest = frames.Max();
        return Table.Row(
            $"{what}: first opening",
            $"longest frame {longest:F0} ms ({Floor.Ratio(longest, floor)})",
            $"{FirstUseBudget} ms or {SlowTimesFloor} x",
            longest <= Math.Max(FirstUseBudget, SlowTimesFloor * floor));
    }

    public bool ReportLogic()
    {
        var median = Percentile(frame => frame.Logic, Half);
        return Table.Row($"{scene}: logic and draw lists", $"median {median:F2} ms", $"{LogicBudget} ms", median <= LogicBudget);
    }

    public bool ReportDrawCalls()
    {
        var (median, most) = (Percentile(frame => frame.DrawCalls, Half), frames.Max(frame => frame.DrawCalls));
        return Table.Row($"{scene}: draw calls", $"median {median}, most {most}", $"{DrawCallBudget}", most <= DrawCallBudget);
    }

    public bool ReportAllocation() => Table.Row(
        $"{scene}: allocation",
        $"{bytes} B a frame, {fullCollections} full collections",
        $"{ByteBudget} B, none",
        bytes <= ByteBudget && fullCollections == 0);

    /// <summary>Where the time of the slowest frames went, for finding what makes them slow.</summary>
    private void DescribeSlowest()
    {
        if (!int.TryParse(Environment.GetEnvironmentVariable(SlowestVariable), out var count))
        {
            return;
        }

        Console.WriteLine($"  {scene}: {frames.Count} frames, {processorPerFrame.TotalMilliseconds:F1} ms of all cores' time a frame");
        var slowest = frames.Index().OrderByDescending(frame => frame.Item.Whole).Take(count);
        foreach (var (index, (whole, logic, drawCalls, parts)) in slowest.OrderBy(frame => frame.Index))
        {
            Console.WriteLine(
                $"  {scene} frame {index}: {whole:F1} ms; game {parts.Game.TotalMilliseconds:F1}, lists and uploads "
                + $"{whole - parts.Game.TotalMilliseconds - parts.Driver.TotalMilliseconds - parts.Swap.TotalMilliseconds:F1}, "
                + $"driver {parts.Driver.TotalMilliseconds:F1}, swap {parts.Swap.TotalMilliseconds:F1}; {drawCalls} calls, "
                + $"{parts.Triangles} triangles, {parts.Collections} collections ({parts.FullCollections} full); uploads {parts.Uploads}");
        }
    }

    private static int AllCollections() => Enumerable.Range(0, GC.MaxGeneration + 1).Sum(GC.CollectionCount);

    private double Percentile(Func<Frame, double> measure, double share) =>
        frames.Select(measure).Order().ElementAt((int)(frames.Count * share));

    private readonly record struct Frame(double Whole, double Logic, int DrawCalls, FrameParts Parts);

    private readonly record struct FrameParts(
        TimeSpan Game, TimeSpan Driver, TimeSpan Swap, int Triangles, int Collections, int FullCollections, DeviceUploads Uploads);
}
