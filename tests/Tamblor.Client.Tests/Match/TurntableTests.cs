/*
 * Checks that a turned model rotates back to zero by the shorter direction and stops there.
 */
using Tamblor.Client.Foundation;
using Tamblor.Client.Match;

namespace Tamblor.Client.Tests;

public sealed class TurntableTests
{
    [Theory]
    [InlineData(300, 0.1, 300.5f, 330)]
    [InlineData(90, 0.1, 60, 89.5f)]
    [InlineData(357, 0.1, 0, 0)]
    public void A_picture_turns_back_the_short_way_at_half_a_turn_a_second_and_snaps_home(float from, double after, float low, float high)
    {
        using var host = new HeadlessHost();
        var model = new SceneObject("model").Add<Renderable>();
        var turntable = new Turntable(model, Turntable.PictureSize);
        model.Transform.LocalRotation = Rotations.Euler(0, from, 0);
        // At 180 degrees a second, 0.1 seconds covers about 18: 300 climbs to about 318, 90 falls
        // to about 72, and 357 needs only 3, so it is already home.
        turntable.RotateBack(1);
        host.Advance(after);
        Assert.InRange(Maths.Repeat(model.Transform.LocalEulerAngles.Y, 360), low, high);

        host.Advance(1.2);
        // DeltaAngle treats 0 and 360 as the same angle, so either way of arriving home passes.
        Assert.Equal(0, Maths.DeltaAngle(0, model.Transform.LocalEulerAngles.Y), 3);
    }
}
