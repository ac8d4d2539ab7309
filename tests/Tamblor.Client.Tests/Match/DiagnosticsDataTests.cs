/*
 * Checks the ring buffer behind the statistics display: which slots its minimum and maximum cover,
 * which sample counts as current, and how a float that is not a number is ranked.
 */
using Tamblor.Client.Match;

namespace Tamblor.Client.Tests;

public sealed class DiagnosticsDataTests
{
    [Fact]
    public void The_range_covers_every_slot_and_a_sample_a_full_turn_later_overwrites_its_slot()
    {
        var latency = new GameStatsUI.DiagnosticsData<int>(0.1f);
        for (int frame = 0; frame < 100; frame++)
        {
            latency.AddFrame(80, frame);
        }

        // The minimum is 0 because a hundred frames leave some slots unwritten, and those still
        // count.
        Assert.Equal((0, 80), (latency.GetMin(), latency.GetMax()));

        latency.AddFrame(300, 5);
        // One ring size after frame 5 is the same slot, so 120 replaces 300 and becomes the
        // maximum; 7 is current because it was written last, despite its lower frame.
        latency.AddFrame(120, 5 + GameStatsUI.DiagnosticsData<int>.ringBufferSize);
        latency.AddFrame(7, 2);
        Assert.Equal((120, 7), (latency.GetMax(), latency.CurrentValue()));
        Assert.Equal(0.1f, latency.keyFrameLength);
    }

    [Fact]
    public void A_float_sample_that_is_not_a_number_is_the_minimum_and_never_the_maximum()
    {
        var fps = new GameStatsUI.DiagnosticsData<float>(0.1f);
        fps.AddFrame(60, 0);
        fps.AddFrame(float.NaN, 1);
        Assert.True(float.IsNaN(fps.GetMin()));
        Assert.Equal(60, fps.GetMax());
    }
}
