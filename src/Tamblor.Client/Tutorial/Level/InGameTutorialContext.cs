/*
 * Fills the list of sequences once, in the constructor, so the order of the calls there is the
 * order of the list. OnLoad then waits for the level to announce itself.
 */
namespace Tamblor.Client.Tutorial;

/// <summary>The lessons that the remote configuration has switched on, played on the tutorial level, and then the registration.</summary>
public sealed class InGameTutorialContext : TutorialContext
{
    public InGameTutorialContext(TutorialConfig config)
    {
        AddIf<TeachMoveSequence>(config.teachMove);
        AddIf<TeachBombAndLootSequence>(config.teachBomb);
        AddIf<TeachMeleeBombSequence>(config.teachMelee);
        AddIf<TeachAnimalAbilitySequence>(config.teachAbility);
        sequences.Add(new RegisterSequence());
    }

    protected override async Task OnLoad(CancellationToken cancellation)
    {
        // TutorialLevel fires this after subscribing to LOAD_SEQUENCE, so a sequence sent once the
        // wait ends finds its listener.
        await GlobalEvents.Await(TutorialLevel.INITIALIZED, cancellation);
        cancellation.ThrowIfCancellationRequested();
        GameLog.Info("[IGTC] TUTORIAL LEVEL INITIALIZED");
    }

    private void AddIf<T>(bool enabled) where T : TutorialSequence, new()
    {
        if (enabled)
        {
            sequences.Add(new T());
        }
    }
}
