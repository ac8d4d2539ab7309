/*
 * Stages the celebration when its event arrives, then moves the camera over the following frames.
 * The event handler plays the animation and confetti, turns the character to the camera, takes
 * away its action state and records the start and end camera offsets. OnUpdate blends between
 * those offsets until elapsed reaches MoveSeconds.
 */
namespace Tamblor.Client.LocalGame;

/// <summary>Ends play with a character cheering under confetti, while the camera moves in.</summary>
public sealed class CharacterCelebrationSystem : BaseSystem, IEntityEventListener<CharacterCelebrationEventData>, IUpdateable
{
    protected override void OnStart()
    {
    }

    private const float ConfettiSeconds = 600;
    private const float MoveSeconds = 0.75f;
    private const float CloseHeight = 3.5f;
    private const float CloseDistance = 4;
    private const float ClosePitch = 40;

    private VfxObject confetti;
    private CameraOffset start;
    private CameraOffset target;
    /// <summary>
    /// Starts at the end value, so the camera is left alone until an event sets it to 0.
    /// </summary>
    private float elapsed = MoveSeconds;

    public void OnEntityEvent(Entity entity, CharacterCelebrationEventData data)
    {
        data.Character.animator.SetTrigger(CharacterAnimation.Celebrate);
        // Only one handle is kept, so the earlier confetti goes back before it is overwritten.
        confetti.Return(Context.Effects);
        confetti = Context.SpawnEffect("confetti", data.Character.Transform.Position, ConfettiSeconds);
        data.Character.Transform.Forward = -GameCamera.Forward;
        // Without this data the entity no longer matches PlayerRotationSystem, which would turn it
        // away from the camera again.
        Context.RemoveEntityData<ActorStateData>(entity);
        Context.RemoveEntityData<ActionData>(entity);

        (start, elapsed) = (GameCamera.GetCameraOffset(), 0);
        var side = start.rotationOffset.Y == 0 ? -1 : 1;
        target = new CameraOffset(new Vector3(0, CloseHeight, CloseDistance * side), start.rotationOffset.ClampX(ClosePitch));
    }

    public void OnUpdate()
    {
        if (elapsed < MoveSeconds)
        {
            // The clamp makes the last step land exactly on the target.
            var alpha = Maths.Clamp01((elapsed += Time.DeltaTime) / MoveSeconds);
            GameCamera.SetCameraOffset(new CameraOffset(
                Vector3.Lerp(start.positionOffset, target.positionOffset, alpha),
                Vector3.Lerp(start.rotationOffset, target.rotationOffset, alpha)));
        }
    }

    protected override void OnStop() => confetti.Return(Context.Effects);
}
