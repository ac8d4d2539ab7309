namespace Tamblor.Client.Shell;

/// <summary>A named set of modules and components that load as one: modules first, in order, and back again to unload.</summary>
public abstract class ComponentSystem
{
    public const string LOADED = "component-system-loaded";
    public const string UNLOADED = "component-system-unloaded";

    private const int PollMilliseconds = 25;

    protected Module[] modules = [];
    protected List<BaseComponent> components = [];

    public virtual string Name => "n/a";

    public async Task Load()
    {
        foreach (var module in modules)
        {
            await module.Load();
        }

        components.ForEach(component => component.Load());
        foreach (var component in components)
        {
            while (!component.IsLoaded)
            {
                component.ThrowIfLoadFailed();
                await Time.Delay(PollMilliseconds);
            }
        }

        OnLoaded();
        foreach (var module in modules)
        {
            await module.OnSystemFinishedLoading();
        }

        foreach (var component in components)
        {
            await component.OnSystemFinishedLoading();
        }

        GlobalEvents.Fire($"{LOADED}-{Name}");
    }

    public async Task Unload()
    {
        for (var i = components.Count - 1; i >= 0; i--)
        {
            components[i].Unload();
        }

        // A component says when it is loaded, so the system also waits for each to say that it has let go.
        foreach (var component in components)
        {
            while (component.IsLoaded)
            {
                await Time.Delay(PollMilliseconds);
            }
        }

        for (var i = modules.Length - 1; i >= 0; i--)
        {
            await modules[i].Unload();
        }

        OnUnloaded();
        GlobalEvents.Fire(UNLOADED, this);

        // The bus keeps the last value published under a name until the next, so the system stays reachable until another one
        // unloads: what it owned would keep a whole lobby's screens alive through the match that follows.
        modules = [];
        components = [];
    }

    protected virtual void OnLoaded()
    {
    }

    protected virtual void OnUnloaded()
    {
    }
}
