namespace Tamblor.Client.Shell;

/// <summary>A member of a <see cref="ComponentSystem"/> whose load and unload are awaited.</summary>
public abstract class Module
{
    private bool isLoaded;

    public async Task Load()
    {
        if (!isLoaded)
        {
            await OnLoaded();
            isLoaded = true;
        }
    }

    /// <summary>Also removes the bus subscriptions whose handlers are this module's methods. Publishers stay.</summary>
    public async Task Unload()
    {
        if (isLoaded)
        {
            await OnUnloaded();
            GlobalEvents.UnSubAllFrom(this);
            isLoaded = false;
        }
    }

    /// <summary>Runs when every member of the system has loaded.</summary>
    public virtual Task OnSystemFinishedLoading() => Task.CompletedTask;

    /// <summary>The guid of the asset that this module's load waits for first, if it is known before the load.</summary>
    internal virtual string? FirstAssetGuid => null;

    protected virtual Task OnLoaded() => Task.CompletedTask;

    protected virtual Task OnUnloaded() => Task.CompletedTask;
}
