namespace Tamblor.Client.LocalGame;

public static class GeometricExtensions
{
    /// <summary>The centre of the cell under a position. An exact half goes to the even cell.</summary>
    public static Vector3 Celled(this Vector3 v) => v.ToCell();

    /// <summary>The nearest of the four directions, or zero for an exact diagonal.</summary>
    public static Vector3 ToCardinalDirection(this Vector3 d) => MathF.Abs(d.X) == MathF.Abs(d.Z) ? Vector3.Zero : d.ToCardinal();

    /// <summary>A point on the circle's edge, on the ground.</summary>
    public static Vector3 RandomPointInCircle(this Vector3 centre, float radius) =>
        centre.ClampY() + Vector3.UnitX.RotateRadians(GameRandom.Range(0, MathF.Tau)) * radius;
}
