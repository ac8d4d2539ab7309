namespace Tamblor.Client.LocalGame;

public static class GeometricExtensions
{
    /// <summary>The centre of the cell under a position. An exact half goes to the even cell.</summary>
    public static Vector3 Celled(this Vector3 v) => v.ToCell();

    /// <summary>The same point at another height. Not an extension, so that it sits beside the general one without a clash.</summary>
    public static Vector3 ClampY(Vector3 v, float y) => v with { Y = y };

    private const float SmallestNormal = 1.1754944e-38f;

    /// <summary>The unit vector from one point to another, heights included; zero when they all but coincide.</summary>
    public static Vector3 DirectionTo(this Vector3 origin, Vector3 target)
    {
        var difference = target - origin;
        return difference.LengthSquared() > SmallestNormal ? difference / difference.Length() : Vector3.Zero;
    }

    /// <summary>The distance over the ground, heights left out.</summary>
    public static float LinearDistanceTo(this Vector3 origin, Vector3 target) => origin.LinearDistance(target);

    /// <summary>The nearest of the four directions, or zero for an exact diagonal.</summary>
    public static Vector3 ToCardinalDirection(this Vector3 d) => MathF.Abs(d.X) == MathF.Abs(d.Z) ? Vector3.Zero : d.ToCardinal();

    private const float AngleDraw = 360;

    /// <summary>A point on the circle's edge, on the ground. The angle is drawn as if in degrees and used in radians.</summary>
    public static Vector3 RandomPointInCircle(this Vector3 centre, float radius)
    {
        var angle = GameRandom.Range(0, AngleDraw);
        return new Vector3(centre.X + MathF.Cos(angle) * radius, 0, centre.Z + MathF.Sin(angle) * radius);
    }
}
