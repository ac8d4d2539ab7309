namespace Tamblor.Events;

/// <summary>A pulled value: sources subscribe, and <see cref="Get"/> gives the answer of the last one.</summary>
public class DataEventTemplate<T>
{
    private Func<T>? sources;

    public void Subscribe(Func<T> source) => sources += source;

    public T? Get() => sources is null ? default : sources();
}
