namespace Tamblor.Client.Foundation;

/// <summary>Flows that are started and left to run, with nobody waiting for their end.</summary>
public static class TaskExtensions
{
    /// <summary>Lets the task run on; its failure is logged and its cancellation is not.</summary>
    public static void CatchExceptions(this Task task) => task.Forget();
}
