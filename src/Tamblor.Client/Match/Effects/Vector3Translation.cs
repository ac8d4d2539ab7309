namespace Tamblor.Client.Match;

/// <summary>
/// A position or direction as the rules shared with the servers hand it over. The screen and those rules use one vector type here, so
/// the conversions change nothing; `==` compares as the screen does, within a hundred-thousandth, and `Equals` exactly.
/// </summary>
public readonly record struct Vector3Translation(float x, float y, float z)
{
    // The square of 1e-5, as single precision holds it.
    private const float SameSquaredDistance = 9.99999944e-11f;

    public Vector3Translation(float s)
        : this(s, s, s)
    {
    }

    public static implicit operator Vector3(Vector3Translation v) => new(v.x, v.y, v.z);

    public static implicit operator Vector3Translation(Vector3 v) => new(v.X, v.Y, v.Z);

    public static bool operator ==(Vector3Translation a, Vector3 b) => Vector3.DistanceSquared(a, b) < SameSquaredDistance;

    public static bool operator !=(Vector3Translation a, Vector3 b) => !(a == b);

    public bool Equals(Vector3 other) => x == other.X && y == other.Y && z == other.Z;
}

public static class V3Translation
{
    public static Vector3Translation ToMutual(Vector3 v) => v;
}
