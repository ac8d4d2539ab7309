namespace Tamblor.Components.LocalGame.QYCore.Systems.Events;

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
