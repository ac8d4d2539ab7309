namespace Tamblor.Engine;

/// <summary>A half line; its direction is a unit vector.</summary>
public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    public Vector3 PointAt(float distance) => Origin + (Direction * distance);

    /// <summary>Where it meets the level plane at that height, unless it points away from it.</summary>
    public bool TryHitGround(out Vector3 point, float height = 0)
    {
        var distance = (height - Origin.Y) / Direction.Y;
        var hits = float.IsFinite(distance) && distance >= 0;
        point = hits ? PointAt(distance) : default;
        return hits;
    }
}
