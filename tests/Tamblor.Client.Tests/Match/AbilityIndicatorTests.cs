/*
 * Checks the geometry that the line, circle and cone indicators give their scene objects for a
 * given aim. Each indicator is bound to an Aim through Init, then UpdateDirection places and
 * scales its parts, which the tests read back from the transforms. Aim and Standing supply fixed
 * values for the ability and the player, so the expected figures follow from the numbers in the
 * test alone. The headless host is created before the scene objects and lives until the test ends.
 */
using Tamblor.Client.Match;
using Tamblor.Common.Game.Player;

namespace Tamblor.Client.Tests;

public sealed class AbilityIndicatorTests
{
    /// <summary>
    /// With range 3 the pivot is 2.75 long, a quarter short of the range, and the tip sits at 3.75,
    /// three quarters past it. When hidden the range counts as 0: the pivot stops at 0 instead of
    /// going to -0.25, and the tip stays at 0.75.
    /// </summary>
    [Theory]
    [InlineData(true, 2.75f, 3.75f, 3f)]
    [InlineData(false, 0f, 0.75f, 0f)]
    public void A_line_reaches_its_range_with_its_tip_beyond_and_folds_away_when_it_cannot_be_seen(
        bool visible, float pivotLength, float tipAt, float circleAt)
    {
        using var host = new HeadlessHost();
        var line = new SceneObject("line").Add(new LineAbilityIndicator
        {
            start = new SceneObject("start").Transform,
            pivot = new SceneObject("pivot").Transform,
            end = new SceneObject("end").Transform,
        });
        var circle = new SceneObject("circle").Add(new CircleAbilityIndicator { indicator = new SceneObject("disc").Transform });
        var aim = new Aim(AbilityIndicatorType.Line, 3, 0.8f, visible);
        line.Init(aim, new AbilityIndicator.DummyRenderer());
        circle.Init(aim with { Type = AbilityIndicatorType.Circle }, new AbilityIndicator.DummyRenderer());

        var player = new Standing(new Vector3(1, 0, 1));
        line.UpdateDirection(player, Vector3.UnitX);
        circle.UpdateDirection(player, Vector3.UnitX);

        // The size of 0.8 sets the width on X alone, and does so in the hidden row too.
        Assert.Equal(new Vector3(0.8f, 1, 1), line.start.LocalScale);
        Assert.Equal(new Vector3(0.8f, 1, 1), line.end.LocalScale);
        Assert.Equal(pivotLength, line.pivot.LocalScale.Z, 4);
        Assert.Equal(new Vector3(0, 0, tipAt), line.end.LocalPosition);
        Assert.Equal(new Vector3(0, 0, circleAt), circle.indicator.LocalPosition);
        // The disc is scaled to twice the size, 2 * 0.8 = 1.6, so the size acts as a radius.
        Assert.Equal(new Vector3(1.6f), circle.indicator.LocalScale);
        Assert.Equal(visible ? 3 : 0, line.GetRange(player, Vector3.UnitX), 4);
    }

    [Fact]
    public void A_cone_opens_by_its_range_in_degrees_and_an_unbound_shape_reaches_nowhere()
    {
        using var host = new HeadlessHost();
        var cone = new SceneObject("cone").Add(new ConeAbilityIndicator
        {
            indicator = new SceneObject("fan").Add(new MeshRenderer(Mesh.GroundQuad, new Material())),
        });
        var player = new Standing(Vector3.Zero);
        // No aim is bound before Init, and the range is then 0 rather than an error.
        Assert.Equal(0, cone.GetRange(player, Vector3.UnitZ));

        cone.Init(new Aim(AbilityIndicatorType.Cone, 90, 2, true), new AbilityIndicator.DummyRenderer());
        cone.UpdateDirection(player, Vector3.UnitZ);
        // For a cone the range is an angle: 90 of 360 degrees fills a quarter of the disc.
        Assert.Equal(0.25f, cone.indicator.Material.Fill);
        // A quaternion and its negation are the same rotation, so the absolute dot product is
        // compared with 1 instead of the components.
        Assert.True(MathF.Abs(Quaternion.Dot(Rotations.Euler(0, 225, 0), cone.indicator.Transform.LocalRotation)) > 0.9999f);
        Assert.Equal(new Vector3(4), cone.Transform.LocalScale);
    }

    private sealed record Aim(AbilityIndicatorType Type, float IndicatorRange, float IndicatorSize, bool CanBeVisible) : IAbilityIndicatorProperty
    {
        public AbilityIndicatorRestriction IndicatorRestriction => AbilityIndicatorRestriction.None;
    }

    private sealed class Standing(Vector3 position) : ITransform
    {
        public Vector3 Position { get; set; } = position;

        public Vector3 Forward { get; set; } = Vector3.UnitZ;

        public float LogicalScale => 0.5f;
    }
}
