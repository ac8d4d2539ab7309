namespace Tamblor.Events;

/// <summary>A pulled value: sources subscribe, and <see cref="Get"/> gives the answer of the last one.</summary>
public class DataEventTemplate<T>
{
    public delegate T EventHandler();

    protected event EventHandler? eventHandler;

    public void Subscribe(EventHandler dlg) => eventHandler += dlg;

    public T? Get() => eventHandler is null ? default : eventHandler();
}
