namespace Tamblor.Client.MapMaker;

/// <summary>
/// A placement as the editor once recorded it, before strokes were kept whole: what went where and what it replaced. Two are the
/// same placement when they put the same object on the same cell, whatever they replaced.
/// </summary>
public readonly struct SetCommand(MapMakerObjectData placed, MapMakerObjectData? previous, Vector3Int position) : IEquatable<SetCommand>
{
    public MapMakerObjectData Placed { get; } = placed;

    public MapMakerObjectData? Previous { get; } = previous;

    public Vector3Int Position { get; } = position;

    public bool Equals(SetCommand other) => Placed?.objectID == other.Placed?.objectID && Position == other.Position;

    public override bool Equals(object? obj) => obj is SetCommand other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(Placed?.objectID, Position);

    public static bool operator ==(SetCommand left, SetCommand right) => left.Equals(right);

    public static bool operator !=(SetCommand left, SetCommand right) => !left.Equals(right);
}
