/*
 * Each shape is a formula that Trace samples at evenly spaced angles, giving an open ring of
 * points that runs clockwise from x = 0.
 */
namespace Tamblor.Content.Modelling;

/// <summary>Flat shapes for <see cref="MeshBuilder.Extrude"/>, centred on the origin and pointing up.</summary>
public static class Outlines
{
    /// <summary>
    /// Even steps take the outer radius, so 5 points give 10 corners, 36 degrees apart.
    /// </summary>
    public static Vector2[] Star(float radius, float innerRadius, int points = 5) =>
        Trace(points * 2, (angle, i) => Direction(angle) * (i % 2 == 0 ? radius : innerRadius));

    public static Vector2[] Polygon(float radius, int sides) => Trace(sides, (angle, _) => Direction(angle) * radius);

    public static Vector2[] Oval(float radiusX, float radiusY) => Trace(32, (angle, _) => Direction(angle) * new Vector2(radiusX, radiusY));

    /// <summary>
    /// The 2 centres the heart's height: at radius 16 the notch lies at y = 7, the lower tip at
    /// -15.
    /// </summary>
    public static Vector2[] Heart(float radius) => Trace(20, (angle, _) => radius / 16 * new Vector2(
        16 * MathF.Pow(MathF.Sin(angle), 3),
        2 + (13 * MathF.Cos(angle)) - (5 * MathF.Cos(2 * angle)) - (2 * MathF.Cos(3 * angle)) - MathF.Cos(4 * angle)));

    /// <summary>
    /// Multiplying the sine by its size keeps its sign but narrows both ends; the cosine factor
    /// widens the lower half.
    /// </summary>
    public static Vector2[] Leaf(float width, float height) => Trace(12, (angle, _) => new Vector2(
        width / 2 * MathF.Sin(angle) * MathF.Abs(MathF.Sin(angle)) * (1 - (0.3f * MathF.Cos(angle))),
        height / 2 * MathF.Cos(angle)));

    private static Vector2 Direction(float angle) => new(MathF.Sin(angle), MathF.Cos(angle));

    private static Vector2[] Trace(int count, Func<float, int, Vector2> pointAt) =>
        [.. Enumerable.Range(0, count).Select(i => pointAt(MathF.Tau * i / count, i))];
}
