/*
 * Runs RotateSkybox on a headless host and checks that its angle wraps into one turn in both
 * directions and reaches the transform.
 */
using Tamblor.Client.Match;

namespace Tamblor.Client.Tests;

public sealed class RotateSkyboxTests
{
    [Fact]
    public void The_sky_turns_at_its_speed_either_way_within_a_full_turn()
    {
        using var host = new HeadlessHost();
        var sky = new SceneObject("sky").Add(new RotateSkybox { speed = -200 });

        host.Advance(0.5);
        float backwards = sky.rotation;
        sky.speed = 500;
        host.Advance(0.5);
        float forwards = sky.rotation;

        // Half a second at -200 gives -100, which wraps to 260; another half at 500 gives 510,
        // which wraps to 150. The ranges leave room for frame steps.
        Assert.InRange(backwards, 245, 265);
        Assert.InRange(forwards, 140, 160);
        Assert.Equal(Rotations.Euler(0, forwards, 0), sky.Transform.LocalRotation);
    }
}
