/*
 * Checks the engine's geometry: Euler angles, the forward direction, parent and child placement,
 * and curves. Rotations and positions are compared by distance through AssertNear, since they
 * carry rounding errors. The host is there for the scene objects that some tests create.
 */
namespace Tamblor.Engine.Tests;

public sealed class SpaceTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(0, 90, 0, 0, 90, 0)]
    [InlineData(56, -30, 10, 56, 330, 10)]
    [InlineData(-20, 200, -90, 340, 200, 270)]
    [InlineData(90, 45, 0, 90, 45, 0)]
    public void Euler_angles_read_back_between_0_and_360(float pitch, float yaw, float roll, float x, float y, float z) =>
        AssertNear(new Vector3(x, y, z), Rotations.Euler(pitch, yaw, roll).ToEuler(), 0.05f);

    [Fact]
    public void Yaw_turns_from_z_towards_x_and_a_zero_forward_changes_nothing()
    {
        var transform = new SceneObject("a").Rotated(0, 90, 0).Transform;
        // A zero vector has no direction, so the yaw of 90, which faces +X, must stay.
        transform.Forward = Vector3.Zero;
        AssertNear(Vector3.UnitX, transform.Forward);

        var down = Vector3.Normalize(new Vector3(1, -9, 6));
        AssertNear(down, Rotations.Look(down).Rotate(Vector3.UnitZ));
        AssertNear(down, Rotations.Look(down, Vector3.UnitY).Rotate(Vector3.UnitZ));
    }

    [Fact]
    public void Reparenting_keeps_the_local_or_the_world_placement()
    {
        var parent = new SceneObject("parent").At(10, 0, 0).Rotated(0, 90, 0).Scaled(2).Transform;
        var (local, world) = (new SceneObject("local").At(0, 0, 1).Transform, new SceneObject("world").At(0, 0, 1).Transform);
        local.SetParent(parent);
        world.SetParent(parent, keepWorldPlacement: true);

        // The local point (0, 0, 1) is doubled by the parent's scale, turned to (2, 0, 0) by its
        // yaw, and moved by 10 to 12.
        AssertNear(new Vector3(12, 0, 0), local.Position);
        AssertNear(Vector3.UnitZ, world.Position);
        AssertNear(Vector3.One, world.WorldScale);

        // Moving the parent after the child's position was read shows that the child does not
        // answer with an old value.
        parent.LocalPosition = Vector3.Zero;
        AssertNear(new Vector3(2, 0, 0), local.Position);
    }

    [Fact]
    public void Curves_cover_any_range_and_hold_their_ends()
    {
        var curve = Curve.Linear((2, 10), (4, 20), (5, 0));
        // Before the first key it holds 10; 2.5 is a quarter of the way from 10 to 20; 4.5 is
        // halfway from 20 to 0; after the last key it holds 0.
        Assert.Equal([10, 12.5f, 10, 0], new[] { 0, 2.5f, 4.5f, 9 }.Select(curve.Evaluate));
    }

    private static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 0.001f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"Expected {expected}, got {actual}.");
}
