namespace Tamblor.Client.LocalGame;

/// <summary>A system's view of one object of the HUD. Systems reach widgets through these handles only.</summary>
public interface IGameUIHandle
{
    /// <summary>What is switched on and off.</summary>
    SceneObject VisibilityHolder { get; }
}

/// <summary>Owns one named object of the HUD for the whole level, and drives it from the entities of a composition.</summary>
public abstract class GameUISystem<T, TComposition>(string uiName)
    : EntitySystem<TComposition>, ISystemEventListener<SetUIVisibilityEventData>
    where T : class, IGameUIHandle
    where TComposition : struct
{
    protected T handle { get; private set; } = null!;

    public void OnSystemEvent(SetUIVisibilityEventData data)
    {
        if (data.HandleType == typeof(T))
        {
            handle.VisibilityHolder.SetActive(data.IsOn);
        }
    }

    protected sealed override void OnStart()
    {
        handle = Context.GetHandle<SceneObjectManager>().Get<T>(uiName, enable: true);
        OnUIInitialized();
    }

    protected sealed override void OnStop() => Context.GetHandle<SceneObjectManager>().Destroy(uiName);

    protected virtual void OnUIInitialized()
    {
    }
}

/// <summary>For an object that has no use for entities.</summary>
public abstract class GameUISystem<T>(string uiName) : GameUISystem<T, LocalPlayerData>(uiName) where T : class, IGameUIHandle;
