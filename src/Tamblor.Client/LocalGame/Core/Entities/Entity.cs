namespace Tamblor.Components.LocalGame.QYCore;

/// <summary>A slot in the component tables. The id of a destroyed entity is handed out again.</summary>
public readonly record struct Entity(int id)
{
    public static implicit operator int(Entity entity) => entity.id;

    public static implicit operator Entity(int id) => new(id);

    public override string ToString() => $"ENTITY#{id}";
}

/// <summary>Marks a struct as component data. Every such struct in the program gets a table when a core starts.</summary>
public interface IEntityComponentData;
