namespace Tamblor.Events.Data;

/// <summary>A worker that runs only when its own condition holds, and tells whether it ran.</summary>
public interface IConditionalActionWorker
{
    bool TryWork();
}
