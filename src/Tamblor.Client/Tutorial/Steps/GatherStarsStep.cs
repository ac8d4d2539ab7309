/*
 * Turns a number of stars into as many objectives, each with a unique key. The keys travel to the
 * level in an event along with the count and position, so a count of 30 gives 30 keys, one for
 * each star.
 */
using Tamblor.Client.LocalGame;

namespace Tamblor.Client.Tutorial;

/// <summary>Scatters stars and waits for all of them to be collected. The first brings up the star indicator.</summary>
public sealed class GatherStarsStep(string id, Vector3 spawnPosition, int count)
    : InGameStep(id, [.. Enumerable.Range(0, count).Select(_ => new TutorialObjective($"{Guid.NewGuid()}-star-gathered"))])
{
    public Vector3 spawnPosition { get; } = spawnPosition;

    public int count { get; } = count;

    protected override Task OnStepStart()
    {
        var cell = spawnPosition.ToCell();
        Context.RaiseSystemEvent(new PlayerNavigationEventData([(cell.X, cell.Z)], showTarget: true));
        Context.RaiseSystemEvent(
            new InitializeGatherStarsEventData(count, spawnPosition, [.. objectives.Select(objective => objective.key)]));
        return Task.CompletedTask;
    }

    protected override void OnObjectiveCompleted(string key)
    {
        // True only while exactly one star is in, so the later ones do not raise the event again.
        if (objectives.Count(objective => objective.completed) == 1)
        {
            Context.RaiseSystemEvent(new SetUIVisibilityEventData(typeof(IStarIndicatorUIHandle), IsOn: true));
        }
    }
}
