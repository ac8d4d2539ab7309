/*
 * Runs its steps in array order, each starting when the one before has finished, with OnStart and
 * OnEnd around them.
 */
namespace Tamblor.Client.Tutorial;

/// <summary>A lesson: steps that run one after the other, each reported to analytics.</summary>
public class TutorialSequence(string id, params TutorialStep[] steps)
{
    public string id { get; } = id;

    protected TutorialStep[] steps { get; init; } = steps;

    protected CancellationToken Cancellation { get; private set; }

    public async Task Execute(CancellationToken cancellation = default)
    {
        // Stored before OnStart, so that overrides can already read it.
        Cancellation = cancellation;
        TutorialLog.Write("Sequence started", this);
        OrvekAnalytics.LogTutorialSequenceStarted(id);
        await OnStart();
        Array.ForEach(steps, step => step.OnInitialize());
        foreach (var step in steps)
        {
            OrvekAnalytics.LogTutorialStepStarted(id, step.id);
            // Returns once the step's required objectives are complete. A cancellation or failure
            // leaves through here, so OnEnd and the completion reports do not run.
            await step.Execute(cancellation);
            OrvekAnalytics.LogTutorialStepCompleted(id, step.id);
        }

        await OnEnd();
        OrvekAnalytics.LogTutorialSequenceCompleted(id);
        TutorialLog.Write("Sequence ended", this);
    }

    protected virtual Task OnStart() => Task.CompletedTask;

    protected virtual Task OnEnd() => Task.CompletedTask;
}
