namespace Tamblor.Desktop.Drawing;

/// <summary>
/// Chooses how a frame that draws a large world into the window reaches the processor's rasterizer: in parts as it is listed, on
/// two threads, or whole once the frame is listed, on one. Parts let the rasterizer fill while the rest is still listed, but every
/// part has all of the rasterizer's threads meet at its end; on a busy machine a thread that waits for a core holds each meeting
/// up, and a frame handed over whole is then the shorter one. The two draw the same picture. The frames are timed in blocks: now
/// and then a block takes the other road, and is weighed against the blocks on either side of it, which met the same load. Once
/// the other road has been faster in most of the latest trials, it is the one kept; while it is slower, it is tried less often,
/// but still every few seconds, as a machine's load changes within them.
/// </summary>
public sealed class HandOverChoice
{
    /// <summary>The frames of a block that are timed, after those in which the road before it may still show.</summary>
    public const int TimedFrames = 16;

    private const int SettlingFrames = 3;
    private const int FewestBlocksBetweenTrials = 3;
    private const int MostBlocksBetweenTrials = 8;

    /// <summary>The trials weighed together: one block is too easily disturbed to change the road alone.</summary>
    private const int TrialsWeighed = 3;

    /// <summary>How much faster the other road must be, in the middle of the latest trials, to be kept.</summary>
    private const double Margin = 0.04;

    private readonly double[] block = new double[TimedFrames];
    private readonly double[] ratios = new double[TrialsWeighed];
    private readonly double[] sorting = new double[TimedFrames];
    private int framesInBlock;
    private int ratiosKept;
    private int blocksUntilTrial = FewestBlocksBetweenTrials;
    private int blocksBetweenTrials = FewestBlocksBetweenTrials;
    private bool trying;
    private double keptBefore = double.NaN;
    private double trial = double.NaN;

    /// <summary>Whether the road kept is the frame handed over whole.</summary>
    public bool KeepsWhole { get; private set; }

    /// <summary>Whether the next frame that draws a large world is handed over whole.</summary>
    public bool Whole => KeepsWhole != trying;

    /// <summary>
    /// The time from the start of a frame that drew a large world, on the road that <see cref="Whole"/> gave it, to the start of the
    /// next frame.
    /// </summary>
    public void Timed(double milliseconds)
    {
        if (framesInBlock++ >= SettlingFrames)
        {
            block[framesInBlock - SettlingFrames - 1] = milliseconds;
        }

        if (framesInBlock == SettlingFrames + TimedFrames)
        {
            framesInBlock = 0;
            EndBlock(Median(block));
        }
    }

    /// <summary>A frame drew no large world: the block that it parts begins again, and the next trial waits for a block beside it.</summary>
    public void Interrupted() => (framesInBlock, keptBefore, trial) = (0, double.NaN, double.NaN);

    private double Median(ReadOnlySpan<double> values)
    {
        var sorted = sorting.AsSpan(0, values.Length);
        values.CopyTo(sorted);
        sorted.Sort();
        return sorted[sorted.Length / 2];
    }

    private void EndBlock(double median)
    {
        if (trying)
        {
            (trial, trying) = (median, false);
            return;
        }

        if (!double.IsNaN(trial) && !double.IsNaN(keptBefore))
        {
            Weigh(trial / ((keptBefore + median) / 2));
        }

        trial = double.NaN;
        keptBefore = median;
        if (--blocksUntilTrial <= 0)
        {
            trying = true;
            blocksUntilTrial = blocksBetweenTrials;
        }
    }

    private void Weigh(double ratio)
    {
        ratios[ratiosKept++ % TrialsWeighed] = ratio;
        var weighed = ratios.AsSpan(0, Math.Min(ratiosKept, TrialsWeighed));
        if (weighed.Length > 1 && Median(weighed) < 1 - Margin)
        {
            // The trial's block is the first of the road now kept.
            (KeepsWhole, keptBefore, ratiosKept) = (!KeepsWhole, trial, 0);
            blocksBetweenTrials = blocksUntilTrial = FewestBlocksBetweenTrials;
        }
        else if (ratio > 1)
        {
            blocksBetweenTrials = Math.Min(blocksBetweenTrials * 2, MostBlocksBetweenTrials);
        }
        else
        {
            blocksBetweenTrials = FewestBlocksBetweenTrials;
        }
    }
}
