using System.Diagnostics;
using Tamblor.Desktop;
using Tamblor.Testing;

namespace Tamblor.Benchmarks;

/// <summary>
/// The frames of a screen's first opening, or of a first tour, with the floor of their own time: sampled after them, and before them
/// by whoever starts them.
/// </summary>
internal sealed class FirstFrames
{
    private readonly GameDriver game;
    private readonly Func<bool>? hidden;
    private readonly List<long> moments = [];
    private readonly List<string> splits = [];
    private Floor? floor;

    /// <summary>Starts recording at once; frames in which <paramref name="hidden"/> holds are not seen, and not counted.</summary>
    public FirstFrames(GameDriver game, Func<bool>? hidden = null)
    {
        (this.game, this.hidden) = (game, hidden);
        game.Stepped += Note;
    }

    public List<double> Frames { get; } = [];

    public double Longest => Frames.Count > 0 ? Frames.Max() : 0;

    /// <summary>The floor beside the frames; known once <see cref="Stop"/> has sampled it after them.</summary>
    public Floor Floor => floor ?? throw new InvalidOperationException("The frames are still being recorded.");

    /// <summary>Samples the floor, and then records the frames of <paramref name="open"/> and samples it again.</summary>
    public static FirstFrames Record(GameDriver game, Action open, Func<bool>? hidden = null)
    {
        Floor.SampleBeside(game);
        var frames = new FirstFrames(game, hidden);
        open();
        frames.Stop();
        return frames;
    }

    public void Stop()
    {
        game.Stepped -= Note;
        Floor.Sample();
        floor = Floor.Across(moments.Count > 0 ? moments : [Stopwatch.GetTimestamp()]);
    }

    private void Note()
    {
        var window = (DesktopHost)game.Host;
        var end = Stopwatch.GetTimestamp();
        var begun = end - (long)(window.FrameTime.TotalSeconds * Stopwatch.Frequency);
        if (hidden?.Invoke() != true && !Floor.Disturbed(begun))
        {
            Frames.Add(window.FrameTime.TotalMilliseconds);
            moments.Add(begun + ((end - begun) / 2));
            splits.Add(FrameRecording.Split(window));
        }
    }

    /// <summary>Where the time of the longest frames went, when <see cref="FrameRecording.SlowestVariable"/> asks for them.</summary>
    public void DescribeLongest(string what)
    {
        if (!int.TryParse(Environment.GetEnvironmentVariable(FrameRecording.SlowestVariable), out var count))
        {
            return;
        }

        foreach (var index in Enumerable.Range(0, Frames.Count).OrderByDescending(index => Frames[index]).Take(count).Order())
        {
            Console.WriteLine($"  {what} frame {index} of {Frames.Count}: {splits[index]}");
        }
    }
}
