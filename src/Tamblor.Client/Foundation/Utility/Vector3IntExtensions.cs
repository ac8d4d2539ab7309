namespace Tamblor.Client.Foundation;

/// <summary>Cells with one component replaced, as <see cref="Vector3Extensions"/> does for positions.</summary>
public static class Vector3IntExtensions
{
    /// <summary>Replaces the component; nothing is clamped.</summary>
    public static Vector3Int ClampX(this Vector3Int v, int x) => v with { X = x };

    /// <inheritdoc cref="ClampX"/>
    public static Vector3Int ClampY(this Vector3Int v, int y) => v with { Y = y };

    /// <inheritdoc cref="ClampX"/>
    public static Vector3Int ClampZ(this Vector3Int v, int z) => v with { Z = z };
}
