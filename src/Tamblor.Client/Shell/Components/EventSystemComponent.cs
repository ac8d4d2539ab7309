namespace Tamblor.Client.Shell;

/// <summary>
/// Holds the user interface's input dispatcher for the system that loads it. The dispatcher is the engine's own and lasts as long
/// as the program, so loading only takes it and unloading only lets it go.
/// </summary>
public sealed class EventSystemComponent : BaseComponent
{
    private EventSystem? module;

    /// <summary>The dispatcher while the component is loaded.</summary>
    public EventSystem? Module => module;

    protected override void OnLoaded() => module = EventSystem.Current;

    protected override void OnUnloaded() => module = null;
}
