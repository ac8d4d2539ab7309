/*
 * Ends the tutorial level's play by stripping the player of the data that drives it. There is no
 * OnEnd here to undo that, so the freeze and the removals last.
 */
using Tamblor.Client.LocalGame;

namespace Tamblor.Client.Tutorial;

/// <summary>Takes the controls away for good, and lets the player's character cheer.</summary>
public sealed class CelebrationStep(string id) : InGameStep(id)
{
    private const int BreathMilliseconds = 1000;
    private const int CheerMilliseconds = 3300;

    protected override async Task OnStepStart()
    {
        await Pause(BreathMilliseconds);
        FreezePlayer(movement: true, action: true);
        Context.RaiseEntityEvent(LocalPlayer, new CharacterCelebrationEventData(Context.CharacterOf(LocalPlayer)));
        Context.RemoveEntityData<WhirlwindAbilityActionData>(LocalPlayer);
        Context.RemoveEntityData<SpeedData>(LocalPlayer);
        Context.RemoveEntityData<PhysicalEntityData>(LocalPlayer);
        Context.RemoveEntityData<ActionInputData>(LocalPlayer);
        Audio.Play("tutorial-tutorial-completed");
        // With the first pause, OnStepStart takes about 4.3 seconds, leaving the cheer 3.3 of
        // them.
        await Pause(CheerMilliseconds);
    }
}
