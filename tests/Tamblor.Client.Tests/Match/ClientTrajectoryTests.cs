/*
 * Checks the flight curves of bombs and the rendered throwing arc at chosen moments. SimulateNext
 * is given a progress from 0 to 1 and returns a position, so each call can be checked by itself
 * without stepping a clock. The arc test rebuilds the expected points with Trajectories.Sample and
 * compares them with what TrajectoryRenderer gave its line.
 */
using Tamblor.Client.Match;
using Tamblor.Engine;

namespace Tamblor.Client.Tests;

public sealed class ClientTrajectoryTests
{
    private sealed class At(Vector3 position) : ITransform
    {
        public Vector3 Position { get; set; } = position;

        public Vector3 Forward { get; set; }

        public float LogicalScale => 1;
    }

    [Fact]
    public void A_bomb_pushed_five_cells_peaks_at_one_and_lands_on_its_target()
    {
        var start = new Vector3(0, 0, 0);
        var target = new Vector3(5, 0, 0);
        var flight = new BombTrajectory(new At(start), target);

        Assert.Equal(start, flight.SimulateNext(start, start, 0));
        Assert.Equal(1, flight.SimulateNext(start, start, 0.5f).Y, 5);
        // Half the time brings it slightly past the midpoint of 2.5, so progress along the ground
        // isn't linear.
        Assert.Equal(2.71875f, flight.SimulateNext(start, start, 0.5f).X, 5);
        Assert.Equal(target, flight.SimulateNext(start, start, 1));
    }

    [Fact]
    public void A_bomb_knocked_out_rises_as_high_as_it_flies_far_and_a_drop_takes_the_height_alone()
    {
        var fall = new BombFallingOutTrajectory(new Vector3(0, 0, 0), new Vector3(0, -4, 3));
        // The straight line between the ends is at -2 halfway; the result of 0.5 lies 2.5 above
        // it, half the distance of 5 between them.
        Assert.Equal(new Vector3(0, 0.5f, 1.5f), fall.SimulateNext(default, new Vector3(9), 0.5f));
        // X and Z pass through from the current position, while the incoming height of 7 is
        // replaced by half of -6.
        Assert.Equal(new Vector3(2, -3, 5), new TrajectoryDroppingOutOfBounds(-6).SimulateNext(new Vector3(2, 7, 5), default, 0.5f));
    }

    [Theory]
    [InlineData(0, 0, 4, 0)]
    [InlineData(1, 0, 1, 0)]
    public void The_arc_steps_a_fifteenth_at_a_time_ends_on_its_end_and_marks_it(float startX, float startZ, float endX, float endZ)
    {
        var line = new LineRenderer(new Material());
        var marker = new SceneObject("marker");
        var arc = new SceneObject("arc").With(line).Add(new TrajectoryRenderer { lineRenderer = line, endEffect = marker });
        var start = new Vector3(startX, 0, startZ);
        var end = new Vector3(endX, 0, endZ);
        // The middle control point is as high as the ends are apart, 4 in the first row. Where
        // both ends coincide the height is 0 and the arc shrinks to a point.
        Vector3 mid = ((start + end) / 2) with { Y = Vector3.Distance(start, end) };

        arc.Render(start, end);

        float alpha = 0;
        var expected = new List<Vector3>();
        // The points are compared exactly, so alpha is summed step by step to collect the same
        // rounding as the renderer.
        for (int i = 0; i < TrajectoryRenderer.SIZE; i++, alpha += 0.06666667f)
        {
            expected.Add(Trajectories.Sample(alpha, start, mid, end));
        }

        // The summed alpha needn't hit 1 exactly, so the last point is pinned to the end.
        expected[^1] = end;
        Assert.Equal(expected, line.Positions);
        Assert.Equal(end + new Vector3(0, 0.05f, 0), marker.Transform.Position);
    }
}
