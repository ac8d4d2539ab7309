namespace Tamblor.Components.LocalGame.QYCore;

/// <summary>A slot in the component tables. The id of a destroyed entity is handed out again.</summary>
public readonly struct Entity(int id) : IEquatable<Entity>, IEquatable<int>
{
    public readonly int id = id;

    public static implicit operator int(Entity entity) => entity.id;

    public static implicit operator Entity(int id) => new(id);

    public static bool operator ==(Entity entity, int other) => entity.id == other;

    public static bool operator !=(Entity entity, int other) => entity.id != other;

    public bool Equals(Entity other) => id == other.id;

    public bool Equals(int other) => id == other;

    public override bool Equals(object? obj) => obj is Entity other && Equals(other);

    public override int GetHashCode() => id;

    public override string ToString() => $"ENTITY#{id}";
}

/// <summary>Marks a struct as component data. Every such struct in the program gets a table when a core starts.</summary>
public interface IEntityComponentData;
