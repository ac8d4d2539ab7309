namespace Tamblor.Events.Data;

/// <summary>A stored action that its owner runs when it sees fit, or cancels.</summary>
public interface IActionWorker
{
    bool TryWork();

    bool Valid { get; }

    void Cancel();
}

/// <summary>A worker that can also be handed a value whose type the caller knows only at run time.</summary>
public interface IValueCallback : IActionWorker
{
    void Invoke<T>(T value);
}
