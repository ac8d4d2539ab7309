/*
 * Covers the use of a bomb on a crate in two steps. The first lends the player the bomb action
 * while it runs, and the second only waits. Both finish when their public Objective key is
 * completed from outside.
 */
using Tamblor.Client.LocalGame;

namespace Tamblor.Client.Tutorial;

/// <summary>Holds the player still until it has placed a bomb, so that its only one cannot go astray.</summary>
public sealed class PlaceBombStep(string id) : InGameStep(id, new TutorialObjective(Objective))
{
    public const string Objective = "bombPlaced";

    protected override Task OnStepStart()
    {
        Context.CreateEntityData<BombAbilityActionData>(LocalPlayer);
        Context.RaiseSystemEvent(new StartPromptBombInputEventData());
        // Actions stay free, or the player could not place the bomb that ends this step.
        FreezePlayer(movement: true, action: false);
        return Task.CompletedTask;
    }

    protected override Task OnEnd()
    {
        Context.RemoveEntityData<BombAbilityActionData>(LocalPlayer);
        Context.RaiseSystemEvent(new EndPromptBombInputEventData());
        UnfreezePlayer(movement: true, action: false);
        return Task.CompletedTask;
    }
}

public sealed class DestroyAnyCrateStep(string id) : InGameStep(id, new TutorialObjective(Objective))
{
    public const string Objective = "anyCrateDestroyed";

    protected override Task OnEnd()
    {
        Audio.Play(CompletedSound);
        return Task.CompletedTask;
    }
}
