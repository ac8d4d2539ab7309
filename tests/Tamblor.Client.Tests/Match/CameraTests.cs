/*
 * Checks camera shakes and the way the follow camera moves to its target. Shakes are caught
 * through GlobalEvents and then sampled by calling Execute, while the follow tests drive
 * CameraBehaviorController by stepping the host and calling DoLateUpdate. Time comes from the
 * headless host, so a test decides exactly how long a frame or a wait is. GlobalEvents is static
 * and is reset on both sides of each test, so that no subscriber carries over.
 */
using Tamblor.Client.Events;
using Tamblor.Client.Foundation;
using Tamblor.Client.Match;

namespace Tamblor.Client.Tests;

public sealed class CameraTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public CameraTests() => GlobalEvents.Reset();

    public void Dispose()
    {
        GlobalEvents.Reset();
        host.Dispose();
    }

    [Fact]
    public void A_shake_follows_the_players_settings_and_fades_out_by_its_end()
    {
        var shakes = new List<CameraShakeEffect>();
        GlobalEvents.Sub<CameraShakeEffect>(EventConstants.Game.CAMERA_SHAKE, shakes.Add);
        // With the setting off the first shake must publish nothing; Single below would fail if it
        // did.
        Settings.SaveBool("screenshake", false);
        GameCamera.Effects.Shake(1, 0.5f, falloff: true);
        Settings.SaveBool("screenshake", true);
        GameCamera.Effects.Shake(1, 0.5f, falloff: true);
        var shake = Assert.Single(shakes);
        // A requested magnitude of 1 arrives as 0.65.
        Assert.Equal((0.65f, shake.startTime + 0.5f), (shake.magnitude, shake.endTime));

        host.Advance(0.25);
        // The falloff is linear: about halfway through the half second, 0.65 * 0.5 leaves a reach
        // near 0.325. It is computed from Time.Now because the clock moves in frames and may not
        // stop at exactly 0.25.
        float reach = 0.65f * (1 - ((Time.Now - shake.startTime) / 0.5f));
        var points = Enumerable.Range(0, 200).Select(_ =>
        {
            var point = Vector3.Zero;
            Assert.True(shake.Execute(ref point));
            return point;
        }).ToArray();
        Assert.InRange(reach, 0.25f, 0.4f);
        Assert.All(points, point => Assert.True(MathF.Abs(point.X) <= reach && MathF.Abs(point.Y) <= reach && point.Z == 0));
        // The bound above would also hold for a shake that never moved, so at least one of the 200
        // samples has to come close to the full reach.
        Assert.Contains(points, point => MathF.Abs(point.X) > reach * 0.9f);

        host.Advance(0.3);
        var last = Vector3.Zero;
        Assert.False(shake.Execute(ref last));
    }

    /// <summary>
    /// The way from -36 to -6 is 30 long. At 30 frames a second a frame covers 10/30 of it, 10
    /// units, and ends at -26; at 10 it covers all of it; at 5 the share would be 2 and is capped
    /// at 1, so the camera doesn't overshoot.
    /// </summary>
    [Theory]
    [InlineData(30, -26)]
    [InlineData(10, -6)]
    [InlineData(5, -6)]
    public void Each_frame_the_camera_covers_ten_frame_lengths_of_the_way_to_its_place_and_lands_at_a_tenth_of_a_second(int framesPerSecond, float depth)
    {
        var eye = new SceneObject("eye").Add(new Camera());
        var follow = new CameraBehaviorController();
        follow.SetCamera(eye, null);
        follow.SetTarget(Vector3.Zero);
        follow.ForceInstantPosition(snap: false);
        // Set after ForceInstantPosition, so that the late update has a distance to cover.
        eye.Transform.Position = new Vector3(0, 9, -36);

        host.Clock.FrameLength = TimeSpan.FromSeconds(1.0 / framesPerSecond);
        host.Step();
        follow.DoLateUpdate();

        Assert.True(Vector3.Distance(new Vector3(0, 9, depth), eye.Transform.Position) < 1e-3f, $"{eye.Transform.Position}");
    }
    /// <summary>
    /// Target height plus offset is held between 4.5 and 300: 0 + 9 stays 9, -7 + 9 = 2 is raised
    /// to 4.5, and 0 + 400 is lowered to 300.
    /// </summary>
    [Theory]
    [InlineData(0, 9, 9)]
    [InlineData(-7, 9, 4.5f)]
    [InlineData(0, 400, 300)]
    public void The_camera_keeps_its_height_band_and_an_offset_changes_only_what_is_not_NaN(float targetHeight, float heightOffset, float cameraHeight)
    {
        var eye = new SceneObject("eye").Add(new Camera());
        var follow = new CameraBehaviorController();
        follow.SetCamera(eye, null);
        // NaN marks a component to leave alone, so X, the depth of -6 and the rotation keep their
        // values and only the height changes.
        follow.SetOffset(CameraOffset.NaNOffset() with { positionOffset = new Vector3(float.NaN, heightOffset, float.NaN) });
        Assert.Equal(new CameraOffset(new Vector3(0, heightOffset, -6), new Vector3(56, 0, 0)), follow.Offset);

        follow.SetTarget(new Vector3(2, targetHeight, 3));
        follow.ForceInstantPosition(snap: true);
        Assert.Equal(new Vector3(2, cameraHeight, -3), eye.Transform.Position);

        // An ordinary update after the snap has to keep the camera in the same place, height
        // limits included.
        host.Step();
        follow.DoLateUpdate();
        Assert.True(Vector3.Distance(new Vector3(2, cameraHeight, -3), eye.Transform.Position) < 1e-3f, $"{eye.Transform.Position}");
    }
}
