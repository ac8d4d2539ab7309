/*
 * Stages a melee exercise around a dud bomb, with tap and hold variants that differ in cell,
 * camera distance and charge. OnStepStart moves the player into place before it freezes, turns and
 * arms it, and OnEnd reverses the camera, prompt, freeze and ability.
 */
using Tamblor.Client.LocalGame;

namespace Tamblor.Client.Tutorial;

/// <summary>Lines the player up behind a dud, facing the bots, and holds it there until its swings have finished them.</summary>
public abstract class EliminateBotsWithBombStep(
    string id, TutorialEntity[] bots, Action? onAllBotsEliminated, Vector3 targetCell, float cellsAhead, bool isHold)
    : EliminateBotsStep(id, bots, onAllBotsEliminated, startAutomatically: false)
{
    private const float FullChargeSeconds = 3;

    protected override async Task OnStepStart()
    {
        await base.OnStepStart();
        // Awaited so that the slide has had its time before movement is frozen and the player is
        // turned.
        await SlidePlayerTo(targetCell);
        if (isHold)
        {
            // LocalPlayerForceMeleeSystem acts on this at the next melee press and removes it when
            // the charge has run out.
            Context.SetEntityData(LocalPlayer, new ForceMeleeData(FullChargeSeconds));
        }

        TutorialCamera.LookAhead(cellsAhead);
        FreezePlayer(movement: true, action: false);
        Context.RaiseEntityEvent(LocalPlayer, new ForceRotateLocalPlayerEventData(Vector3.UnitZ));
        Context.RaiseSystemEvent(new StartPromptMeleeInputEventData(isHold));
        Context.CreateEntityData<MeleeAbilityActionData>(LocalPlayer);
    }

    protected override async Task OnEnd()
    {
        await base.OnEnd();
        TutorialCamera.LookAhead(0);
        Context.RaiseSystemEvent(new EndPromptMeleeInputEventData());
        UnfreezePlayer(movement: true, action: false);
        Context.RemoveEntityData<MeleeAbilityActionData>(LocalPlayer);
    }
}

/// <summary>
/// The cell is one short of the dud at (-20, 0, 2), so facing +Z points the player at the dud and
/// the bot beyond it, at z = 5.
/// </summary>
public sealed class EliminateBotsWithTapBombStep(string id, TutorialEntity[] bots, Action? onAllBotsEliminated)
    : EliminateBotsWithBombStep(id, bots, onAllBotsEliminated, new(-20, 0, 1), cellsAhead: 1.5f, isHold: false);

public sealed class EliminateBotsWithHoldBombStep(string id, TutorialEntity[] bots, Action? onAllBotsEliminated)
    : EliminateBotsWithBombStep(id, bots, onAllBotsEliminated, new(-16, 0, 1), cellsAhead: 2.5f, isHold: true);
