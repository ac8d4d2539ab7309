using System.Diagnostics.CodeAnalysis;

namespace Tamblor.Client.Tutorial;

public sealed class TutorialObjective(string key, bool required = true, bool completed = false)
{
    public string key { get; } = key;

    public bool required { get; } = required;

    public bool completed { get; internal set; } = completed;
}

/// <summary>One thing that the tutorial does or waits for. It ends once it has started and its required objectives are complete.</summary>
public class TutorialStep(string id, params TutorialObjective[] objectives)
{
    public string id { get; } = id;

    protected TutorialObjective[] objectives { get; init; } = objectives;

    /// <summary>
    /// Set once, with true, when every required objective is complete. Objectives are completed in the middle of a tick, which is no
    /// place to start the next step, so its waiters go on later.
    /// </summary>
    protected TaskCompletionSource<bool> completed { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);

    protected CancellationToken Cancellation { get; private set; }

    public async Task Execute(CancellationToken cancellation = default)
    {
        Cancellation = cancellation;
        TutorialLog.Write("Executing step", this);
        await OnStart();
        Evaluate();
        await completed.Task.WaitAsync(cancellation);
        await OnEnd();
        TutorialLog.Write("Completed step", this);
    }

    /// <summary>Runs for every step of a sequence before the first of them starts.</summary>
    public virtual void OnInitialize()
    {
    }

    /// <summary>A key that the step does not list is ignored.</summary>
    public virtual void CompleteObjective(string key)
    {
        if (TryGetObjective(key, out var objective))
        {
            objective.completed = true;
            OnObjectiveCompleted(key);
            TutorialLog.Write($"Completed objective '{key}'", this);
            Evaluate();
        }
    }

    /// <summary>The first objective of the step with exactly this key.</summary>
    public bool TryGetObjective(string key, [NotNullWhen(true)] out TutorialObjective? objective)
    {
        objective = Array.Find(objectives, candidate => candidate.key == key);
        return objective is not null;
    }

    public void Evaluate()
    {
        if (objectives.All(objective => objective.completed || !objective.required))
        {
            completed.TrySetResult(true);
        }
    }

    protected virtual Task OnStart() => Task.CompletedTask;

    protected virtual Task OnEnd() => Task.CompletedTask;

    protected virtual void OnObjectiveCompleted(string key)
    {
    }
}
