/*
 * Describes a hosting place whose identity is its id alone: equality, the operators and the hash
 * ignore the code and the coordinate. Two values with the same id can therefore differ in the
 * rest, and a set or map keeps just one of them.
 */
namespace Tamblor.Common.DataTypes;

/// <summary>A place where matches are hosted. Regions with the same id are equal.</summary>
public struct Region : ISerializableData, IEquatable<Region>
{
    public byte id;
    public string? code;
    public Coordinates coordinate;

    /// <summary>
    /// Leaves the coordinate at (0, 0); the longer constructor calls this one and then sets it.
    /// </summary>
    public Region(byte id, string code)
    {
        this.id = id;
        this.code = code;
    }

    public Region(byte id, string code, double latitude, double longitude) : this(id, code) =>
        coordinate = new Coordinates(latitude, longitude);

    public readonly bool Equals(Region other) => id == other.id;

    public override readonly bool Equals(object? obj) => obj is Region other && Equals(other);

    public override readonly int GetHashCode() => id;

    public static bool operator ==(Region left, Region right) => left.Equals(right);

    public static bool operator !=(Region left, Region right) => !left.Equals(right);

    public readonly void Serialize(IDataWriter writer)
    {
        writer.Put(id);
        writer.Put(code);
        writer.Put(coordinate);
    }

    public void Deserialize(IDataReader reader)
    {
        id = reader.GetByteOrDefault();
        // The code may be absent, and null then replaces whatever the instance held before.
        code = reader.TryGetString(out string? read) ? read : null;
        coordinate = reader.Get<Coordinates>();
    }
}
