namespace Tamblor.Components.LocalGame.QYCore.Systems;

/// <summary>A system that keeps the context it was started with.</summary>
public abstract class BaseSystem : IGameSystem
{
    private ICoreContext? context;

    protected ICoreContext Context => context ?? throw new InvalidOperationException($"{GetType().Name} has not been started");

    void IGameSystem.OnStart(ICoreContext context)
    {
        this.context = context;
        OnStart();
    }

    void IGameSystem.OnStop() => OnStop();

    /// <summary>The entity's stored record, to be changed in place.</summary>
    protected ref T Data<T>(Entity entity)
        where T : struct, IEntityComponentData =>
        ref Context.GetDataUnsafe<T>(entity);

    protected abstract void OnStart();

    protected virtual void OnStop()
    {
    }
}
