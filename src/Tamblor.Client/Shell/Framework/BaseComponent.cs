using System.Runtime.ExceptionServices;

namespace Tamblor.Client.Shell;

/// <summary>
/// A member of a <see cref="ComponentSystem"/> that loads synchronously. One that needs longer overrides
/// <see cref="OnDoneLoading"/> and sets <see cref="IsLoaded"/> when it is ready.
/// </summary>
public abstract class BaseComponent
{
    private ExceptionDispatchInfo? loadFailure;

    public bool IsLoaded { get; protected set; }

    public void Load()
    {
        loadFailure = null;
        OnLoaded();
        OnDoneLoading();
    }

    /// <summary>Also removes the bus subscriptions whose handlers are this component's methods. Publishers stay.</summary>
    public void Unload()
    {
        if (IsLoaded)
        {
            OnUnloaded();
            GlobalEvents.UnSubAllFrom(this);
            IsLoaded = false;
        }
    }

    /// <summary>Runs when every member of the system has loaded.</summary>
    public virtual Task OnSystemFinishedLoading() => Task.CompletedTask;

    internal void ThrowIfLoadFailed() => loadFailure?.Throw();

    protected virtual void OnLoaded()
    {
    }

    protected virtual void OnUnloaded()
    {
    }

    protected virtual void OnDoneLoading() => IsLoaded = true;

    /// <summary>Ends a preparation that will never finish: the waiting system fails its load with this error.</summary>
    protected void FailLoad(Exception error) => loadFailure = ExceptionDispatchInfo.Capture(error);
}
