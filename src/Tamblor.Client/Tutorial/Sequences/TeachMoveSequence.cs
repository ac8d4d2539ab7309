/*
 * Stages the player's first appearance before asking for any movement. OnSequenceStart hides and
 * freezes the player, runs the camera approach, fades the character in, and only then raises the
 * move prompt, which OnEnd takes down. The order matters, as the player must stay hidden and still
 * while the camera travels.
 */
using Tamblor.Client.LocalGame;

namespace Tamblor.Client.Tutorial;

/// <summary>The opening: the camera sweeps back from a portal, the player appears, and walks to it.</summary>
public sealed class TeachMoveSequence() : InGameTutorialSequence(
    "teach-movement",
    new MoveToGoalStep("move-to-portal", Portal, [(8, -24), (8, -17)], showTarget: false, GoalRadius),
    new TeleportOutStep("teleport-out", Portal))
{
    private const float FadeSeconds = 2;
    private const float ApproachSeconds = 3;
    private const float ApproachCells = 7;
    private const float RestingCellsAhead = 2.5f;
    private const int ApproachStepMilliseconds = 10;
    private const int RevealMilliseconds = 50;
    private const int HalfTeleportMilliseconds = 500;
    private const int PromptMilliseconds = 1500;

    private static readonly Vector3 Portal = new(8, 0, -17);

    public override List<TutorialEntity> GetEntities() => [BaseLocalPlayerEntity(new(8, 0, -24)), PortalEntity(Portal)];

    protected override async Task OnSequenceStart()
    {
        Context.RaiseSystemEvent(new FadeUIEventData(From: 1, To: 0, FadeSeconds));
        Context.RaiseSystemEvent(new LocalPlayerSetVisibilityEventData(false));
        HideStars();
        // Throws here, with a clear message, if the player has no ActorStateData, which the freeze
        // has to modify.
        ManipulateLocalPlayerSystem.RequireActor(Context, LocalPlayer);
        Context.RaiseEntityEvent(LocalPlayer, new FreezeLocalPlayerEventData(FreezeMovement: true, FreezeAction: true));
        await ApproachWithCamera();
        await TeleportIn();
        await Time.Delay(PromptMilliseconds, Cancellation);
        Context.RaiseSystemEvent(new StartPromptMoveInputEventData());
    }

    protected override Task OnEnd()
    {
        Context.RaiseSystemEvent(new EndPromptMoveInputEventData());
        return Task.CompletedTask;
    }

    private async Task ApproachWithCamera()
    {
        var start = Time.RealNow;
        while (Time.RealNow - start is var elapsed and < ApproachSeconds)
        {
            // The distance shrinks linearly from 9.5 cells to about 2.5. Halfway, at 1.5 seconds,
            // it is 2.5 + 7 * 0.5 = 6.
            TutorialCamera.LookAhead(RestingCellsAhead + ApproachCells * (1 - (float)elapsed / ApproachSeconds));
            await Time.Delay(ApproachStepMilliseconds, Cancellation);
        }
    }

    private async Task TeleportIn()
    {
        // The shadow is kept in a local because it is removed next and put back once the character
        // is half visible.
        var (character, shadow) = (Context.CharacterOf(LocalPlayer), Context.GetDataUnsafe<ShadowData>(LocalPlayer));
        Context.RemoveEntityData<ShadowData>(LocalPlayer);
        // A fade of zero seconds, made while the player is still hidden, keeps the whole character
        // from flashing up when visibility returns.
        character.Dematerialize(0);
        Context.RaiseSystemEvent(new LocalPlayerSetVisibilityEventData(true));
        await Time.Delay(RevealMilliseconds, Cancellation);
        // This fade lasts one second, which the two half-second waits below cover: the shadow
        // returns in the middle, the controls at the end.
        TeleportInStep.Materialize(character);
        await Time.Delay(HalfTeleportMilliseconds, Cancellation);
        Context.SetEntityData(LocalPlayer, shadow);
        await Time.Delay(HalfTeleportMilliseconds, Cancellation);
        Context.RaiseEntityEvent(LocalPlayer, new UnfreezeLocalPlayerEventData(FreezeMovement: true, FreezeAction: true));
    }
}
