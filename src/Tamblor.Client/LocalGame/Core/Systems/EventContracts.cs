namespace Tamblor.Client.LocalGame;

/// <summary>Marks a struct as an event about the game as a whole.</summary>
public interface ISystemEventData;

/// <summary>Marks a struct as an event about one entity.</summary>
public interface IEntityEventData;

public interface ISystemEventListener<T>
    where T : struct, ISystemEventData
{
    void OnSystemEvent(T data);
}

public interface IEntityEventListener<T>
    where T : struct, IEntityEventData
{
    void OnEntityEvent(Entity entity, T data);
}
