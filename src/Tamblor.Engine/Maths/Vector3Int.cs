namespace Tamblor.Engine;

/// <summary>A point of the integer lattice, such as a map cell. It converts to the position of its centre.</summary>
public readonly record struct Vector3Int(int X, int Y, int Z)
{
    public static implicit operator Vector3(Vector3Int cell) => new(cell.X, cell.Y, cell.Z);

    public static Vector3Int operator +(Vector3Int a, Vector3Int b) => new(a.X + b.X, a.Y + b.Y, a.Z + b.Z);

    public static Vector3Int operator -(Vector3Int a, Vector3Int b) => new(a.X - b.X, a.Y - b.Y, a.Z - b.Z);

    public static Vector3Int operator *(Vector3Int cell, int factor) => new(cell.X * factor, cell.Y * factor, cell.Z * factor);
}
