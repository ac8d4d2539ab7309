namespace Tamblor.Events.Data;

/// <summary>What the owner of a deferred action may do with it: drop it, or have it run at once.</summary>
public interface IWorkerHandle
{
    void CancelWork();

    void WorkNow();
}
