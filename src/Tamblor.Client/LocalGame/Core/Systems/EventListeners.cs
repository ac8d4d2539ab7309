namespace Tamblor.Components.LocalGame.QYCore.Systems.Events;

/// <summary>Marks a system that listens to events; the core subscribes it to the type of each listener contract it implements.</summary>
public interface IEventDataListener;

public interface ISystemEventListener<T> : IEventDataListener
    where T : struct, ISystemEventData
{
    void OnSystemEvent(T data);
}

public interface IEntityEventListener<T> : IEventDataListener
    where T : struct, IEntityEventData
{
    void OnEntityEvent(Entity entity, T data);
}
