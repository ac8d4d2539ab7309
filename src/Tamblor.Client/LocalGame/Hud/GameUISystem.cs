namespace Tamblor.Client.LocalGame;

/// <summary>A system's view of one object of the HUD. Systems reach widgets through these handles only.</summary>
public interface IGameUIHandle
{
    /// <summary>What is switched on and off.</summary>
    SceneObject VisibilityHolder { get; }
}

/// <summary>Owns one named object of the HUD for the whole level, and drives it from the entities of a composition.</summary>
public abstract class GameUISystem<T, TComposition>
    : EntitySystem<TComposition>, ISystemEventListener<SetUIVisibilityEventData>
    where T : class, IGameUIHandle
    where TComposition : struct
{
    protected SceneObjectManager goManager = null!;

    protected T handle { get; private set; } = null!;

    /// <summary>The key of the object among the level's managed scene objects.</summary>
    protected abstract string UIName { get; }

    public virtual void OnSystemEvent(SetUIVisibilityEventData data)
    {
        if (data.HandleType == typeof(T))
        {
            handle.VisibilityHolder.SetActive(data.IsOn);
            OnUIToggle(data.IsOn);
        }
    }

    protected override void OnStart()
    {
        goManager = Context.GetHandle<SceneObjectManager>();
        handle = goManager.Get<T>(UIName, enable: true);
        OnUIInitialized(handle);
    }

    protected override void OnStop()
    {
        goManager.Destroy(UIName);
        base.OnStop();
    }

    protected virtual void OnUIInitialized(T handle)
    {
    }

    protected virtual void OnUIToggle(bool isOn)
    {
    }
}

/// <summary>For an object that has no use for entities.</summary>
public abstract class GameUISystem<T> : GameUISystem<T, LocalPlayerData> where T : class, IGameUIHandle;
