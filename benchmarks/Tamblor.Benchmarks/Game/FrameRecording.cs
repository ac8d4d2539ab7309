using System.Diagnostics;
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

    /// <summary>The share of the frames around the median whose parts are averaged, as a steadier picture of a usual frame.</summary>
    private const double MiddleShare = 0.2;

    /// <summary>A menu's median frame may take this many of the floor's, and its slowest the same as a match's.</summary>
    public const double MenuTimesFloor = 2;

    /// <summary>A scene with a floor target may have its slowest frames this many times the floor's.</summary>
    private const double SlowTimesFloor = 3;

    /// <summary>The longest that a frame may take when a screen is first opened, or that many of the floor's slowest frames.</summary>
    private const double FirstUseBudget = 50;

    /// <summary>Names how many of a recording's slowest frames to describe, one a line, after its rows.</summary>
    public const string SlowestVariable = "TAMBLOR_BENCHMARK_SLOWEST";

    /// <summary>Room for all the frames, so that keeping them does not count as the game's allocation.</summary>
    private const int ExpectedFrames = 8192;

    /// <summary>How long a recording goes between two samples of the floor.</summary>
    private static readonly TimeSpan FloorInterval = TimeSpan.FromSeconds(15);

    private readonly List<Frame> frames = new(ExpectedFrames);
    private readonly List<long> moments = new(ExpectedFrames);
    private readonly Floor floor;
    private readonly string scene;
    private readonly long bytes;
    private readonly int fullCollections;
    private readonly TimeSpan processorPerFrame;
    private readonly int wholeFrames;

    /// <summary>
    /// Records the frames that <paramref name="play"/> steps through, and then photographs the scene. The floor is sampled before,
    /// every <see cref="FloorInterval"/> within and after, unless <paramref name="floorFirst"/> is false: then the stretch cannot wait,
    /// as a dive cannot, and the caller has sampled it just before.
    /// </summary>
    public FrameRecording(GameDriver game, string scene, Action play, bool floorFirst = true)
    {
        var window = (DesktopHost)game.Host;
        if (floorFirst)
        {
            Floor.SampleBeside(game);
        }

        var (bytesBefore, collectionsBefore) = (GC.GetTotalAllocatedBytes(precise: true), GC.CollectionCount(GC.MaxGeneration));
        var (collections, full) = (AllCollections(), GC.CollectionCount(GC.MaxGeneration));
        var processor = Environment.CpuUsage.TotalTime;
        var wholeBefore = SplitDraws.WholeFrames;

        // What the frames that are left out made and spent, a floor's sample among them, is no part of the game's frames.
        var (bytesSoFar, processorSoFar) = (bytesBefore, processor);
        var (bytesLeftOut, processorLeftOut) = (0L, TimeSpan.Zero);
        game.Stepped += Note;
        play();
        game.Stepped -= Note;
        wholeFrames = SplitDraws.WholeFrames - wholeBefore;
        processorPerFrame = (Environment.CpuUsage.TotalTime - processor - processorLeftOut) / frames.Count;
        bytes = (GC.GetTotalAllocatedBytes(precise: true) - bytesBefore - bytesLeftOut) / frames.Count;
        fullCollections = GC.CollectionCount(GC.MaxGeneration) - collectionsBefore;
        Floor.Sample();
        floor = Floor.Across(moments);
        this.scene = scene;
        game.Screenshot($"benchmark-{scene.ToLowerInvariant().Replace(' ', '-')}");
        Describe();

        void Note()
        {
            var (collectionsBefore, fullBefore) = (collections, full);
            (collections, full) = (AllCollections(), GC.CollectionCount(GC.MaxGeneration));
            var end = Stopwatch.GetTimestamp();
            var begun = end - (long)(window.FrameTime.TotalSeconds * Stopwatch.Frequency);
            var (bytesNow, processorNow) = (GC.GetTotalAllocatedBytes(), Environment.CpuUsage.TotalTime);
            var (madeSince, spentSince) = (bytesNow - bytesSoFar, processorNow - processorSoFar);
            (bytesSoFar, processorSoFar) = (bytesNow, processorNow);
            if (Floor.Disturbed(begun))
            {
                (bytesLeftOut, processorLeftOut) = (bytesLeftOut + madeSince, processorLeftOut + spentSince);
            }
            else
            {
                var parts = new FrameParts(
                    window.GameTime,
                    window.DriverTime,
                    window.SwapTime,
                    window.Triangles,
                    collections - collectionsBefore,
                    full - fullBefore,
                    window.Uploads);
                frames.Add(new(window.FrameTime.TotalMilliseconds, window.LogicTime.TotalMilliseconds, window.DrawCalls, parts));
                moments.Add(begun + ((end - begun) / 2));
            }

            if (Floor.SinceLastSample > FloorInterval)
            {
                Floor.Sample();
            }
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
        var (median, slow) = (Percentile(frame => frame.Whole, Half), Percentile(frame => frame.Whole, NearlyAll));
        var measured = $"median {median:F1} ms ({Floor.Ratio(median, floor.Median)}), 99% {slow:F1} ms "
            + $"({Floor.Ratio(slow, floor.Slow)}); {floor.Describe()}";
        return timesFloor is { } times
            ? Table.Row(
                $"{scene}: whole frame",
                measured,
                $"{times} x, {SlowTimesFloor} x",
                median <= times * floor.Median && slow <= SlowTimesFloor * floor.Slow)
            : Table.Row(
                $"{scene}: whole frame", measured, $"{MedianBudget} ms, {SlowBudget} ms", median <= MedianBudget && slow <= SlowBudget);
    }

    /// <summary>Prints the longest of the frames that a screen's first opening took, against the floor of their time.</summary>
    public static bool ReportFirstUse(string what, FirstFrames frames)
    {
        var (longest, floor) = (frames.Longest, frames.Floor.Slow);
        frames.DescribeLongest(what);
        return Table.Row(
            $"{what}: first opening",
            $"longest frame {longest:F0} ms ({Floor.Ratio(longest, floor)}); {frames.Floor.Describe()}",
            $"{FirstUseBudget} ms or {SlowTimesFloor} x",
            longest <= Math.Max(FirstUseBudget, SlowTimesFloor * floor));
    }

    public bool ReportLogic(double budget = LogicBudget)
    {
        var median = Percentile(frame => frame.Logic, Half);
        return Table.Row($"{scene}: logic and draw lists", $"median {median:F2} ms", $"{budget} ms", median <= budget);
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

    /// <summary>
    /// Where the time of the slowest frames and of the median frame went, for finding what makes them slow, and the floor's samples
    /// that the rows were set against.
    /// </summary>
    private void Describe()
    {
        if (!int.TryParse(Environment.GetEnvironmentVariable(SlowestVariable), out var count))
        {
            return;
        }

        var samples = string.Join(", ", Floor.MediansAround(moments).Select(median => $"{median:F1}"));
        Console.WriteLine(
            $"  {scene}: {frames.Count} frames, {processorPerFrame.TotalMilliseconds:F1} ms of all cores' time a frame, "
            + $"{wholeFrames} handed to the rasterizer whole; floor's medians {samples} ms");
        var ranked = frames.Index().OrderBy(frame => frame.Item.Whole).ToArray();
        foreach (var (index, frame) in ranked.TakeLast(count).OrderBy(frame => frame.Index))
        {
            Console.WriteLine($"  {scene} frame {index}: {Split(frame)}");
        }

        var (medianIndex, median) = ranked[(int)(ranked.Length * Half)];
        Console.WriteLine($"  {scene} median frame {medianIndex}: {Split(median)}");
        var middle = ranked.Skip((int)(ranked.Length * (Half - (MiddleShare / 2)))).Take((int)(ranked.Length * MiddleShare))
            .Select(frame => frame.Item).ToArray();
        Console.WriteLine($"  {scene} middle {MiddleShare:P0} of frames, mean: {Split(Mean(middle))}");
    }

    /// <summary>Where the window's last frame's time went.</summary>
    public static string Split(DesktopHost window) => Split(new Frame(
        window.FrameTime.TotalMilliseconds,
        window.LogicTime.TotalMilliseconds,
        window.DrawCalls,
        new FrameParts(window.GameTime, window.DriverTime, window.SwapTime, window.Triangles, 0, 0, window.Uploads)));

    /// <summary>Where a frame's time went: the game, the lists and uploads, the driver and the wait for the picture.</summary>
    private static string Split(Frame frame)
    {
        var (whole, parts) = (frame.Whole, frame.Parts);
        var lists = whole - parts.Game.TotalMilliseconds - parts.Driver.TotalMilliseconds - parts.Swap.TotalMilliseconds;
        return $"{whole:F1} ms; game {parts.Game.TotalMilliseconds:F1}, lists and uploads {lists:F1}, "
            + $"driver {parts.Driver.TotalMilliseconds:F1}, swap {parts.Swap.TotalMilliseconds:F1}; {frame.DrawCalls} calls, "
            + $"{parts.Triangles} triangles, {parts.Collections} collections ({parts.FullCollections} full); uploads {parts.Uploads}";
    }

    /// <summary>The parts of these frames averaged, as a frame of its own, but with all their collections and uploads.</summary>
    private static Frame Mean(Frame[] these)
    {
        TimeSpan MeanTime(Func<FrameParts, TimeSpan> part) => TimeSpan.FromTicks((long)these.Average(frame => part(frame.Parts).Ticks));
        var parts = new FrameParts(
            MeanTime(part => part.Game),
            MeanTime(part => part.Driver),
            MeanTime(part => part.Swap),
            (int)these.Average(frame => frame.Parts.Triangles),
            these.Sum(frame => frame.Parts.Collections),
            these.Sum(frame => frame.Parts.FullCollections),
            new DeviceUploads(
                these.Sum(frame => frame.Parts.Uploads.Textures),
                these.Sum(frame => frame.Parts.Uploads.Meshes),
                these.Sum(frame => frame.Parts.Uploads.Programs),
                these.Sum(frame => frame.Parts.Uploads.TextureBytes)));
        return new(these.Average(frame => frame.Whole), these.Average(frame => frame.Logic), (int)these.Average(frame => frame.DrawCalls), parts);
    }

    private static int AllCollections() => Enumerable.Range(0, GC.MaxGeneration + 1).Sum(GC.CollectionCount);

    private double Percentile(Func<Frame, double> measure, double share) =>
        frames.Select(measure).Order().ElementAt((int)(frames.Count * share));

    private readonly record struct Frame(double Whole, double Logic, int DrawCalls, FrameParts Parts);

    private readonly record struct FrameParts(
        TimeSpan Game, TimeSpan Driver, TimeSpan Swap, int Triangles, int Collections, int FullCollections, DeviceUploads Uploads);
}
