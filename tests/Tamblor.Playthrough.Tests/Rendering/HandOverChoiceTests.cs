using Tamblor.Desktop.Drawing;

namespace Tamblor.Playthrough.Tests;

public sealed class HandOverChoiceTests
{
    private const int Frames = 6000;

    /// <summary>
    /// Frames whose time wanders by a fifth either way, whole ones taking <paramref name="wholeShare"/> of those in parts: the road
    /// kept at the end, and the share of the frames that took the slower road, trials included: a machine's load changes within
    /// seconds, so the other road is tried again every few seconds however often it lost.
    /// </summary>
    [Theory]
    [InlineData(0.8, true)]
    [InlineData(0.92, true)]
    [InlineData(1.1, false)]
    [InlineData(1.25, false)]
    public void The_faster_road_is_kept_and_the_slower_one_seldom_tried(double wholeShare, bool keptWhole)
    {
        var choice = new HandOverChoice();
        var random = new Random(7);
        var (slower, lastSwitch) = (0, 0);
        for (var frame = 0; frame < Frames; frame++)
        {
            var whole = choice.Whole;
            slower += (whole ? wholeShare > 1 : wholeShare < 1) ? 1 : 0;
            var before = choice.KeepsWhole;
            choice.Timed(10 * (whole ? wholeShare : 1) * (0.8 + (0.4 * random.NextDouble())));
            lastSwitch = choice.KeepsWhole != before ? frame : lastSwitch;
        }

        Assert.Equal(keptWhole, choice.KeepsWhole);
        Assert.True(lastSwitch < Frames / 10, $"The road changed as late as frame {lastSwitch}.");
        Assert.True(slower < Frames / 5, $"{slower} of {Frames} frames took the slower road.");
    }

    /// <summary>A machine that grows busy, and quiet again, has the road follow it; frames without a world change nothing.</summary>
    [Fact]
    public void The_road_follows_the_load()
    {
        var choice = new HandOverChoice();
        foreach (var (wholeShare, keptWhole) in (ReadOnlySpan<(double, bool)>)[(0.85, true), (1.2, false), (0.85, true)])
        {
            for (var frame = 0; frame < 2000; frame++)
            {
                choice.Timed(10 * (choice.Whole ? wholeShare : 1));
                if (frame % 500 == 0)
                {
                    choice.Interrupted();
                }
            }

            Assert.Equal(keptWhole, choice.KeepsWhole);
        }
    }
}
