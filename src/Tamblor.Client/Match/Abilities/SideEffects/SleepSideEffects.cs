/*
 * Slows or puts to sleep a target player, with effects that follow it. DrowsyEffect keeps the
 * speed change it was given and takes it back on Undo, while SlumberEffect holds the target still
 * and asks for its own removal when its time is up.
 */
using Tamblor.Client.LocalGame;

namespace Tamblor.Client.Match;

/// <summary>Takes a fraction off the speed that the target had when the effect was made.</summary>
public sealed class DrowsyEffect(CommonPlayerEntity target, IVfxSpawnHandle vfxHandle, float slowFraction) : ISideEffect
{
    /// <summary>
    /// Worked out once: at speed 5 and a fraction of 0.3 it is 1.5, whatever the target's speed is
    /// by the time of Apply.
    /// </summary>
    private readonly float slowAmount = target.MovementSpeed * slowFraction;
    private float slowAdded;
    private VfxObject effect;

    public void Apply()
    {
        slowAdded = target.AddSpeedDelta(-slowAmount);
        effect = VfxObject.Spawn(vfxHandle, "hyper-snoozey-hit", target.Transform.Position)
            .FollowPosition(target.Transform).FollowScale(target.Visuals);
    }

    public void Undo()
    {
        effect.Return();
        target.RemoveSpeedDelta(slowAdded);
    }
}

/// <summary>The target sleeps for <paramref name="duration"/> seconds, and cannot be stunned until a little after.</summary>
public sealed class SlumberEffect(CommonPlayerEntity target, float duration, IVfxSpawnHandle handle) : ISideEffect
{
    private const string SleepFlag = "Sleep";
    private const float GraceSeconds = 2;

    private readonly FaceStateSideEffect sleepyFace = new(target.character, CharacterFaceState.Stunned);
    private DynamicAction? removal;
    private PlayerStateModifier? immobilized;
    private VfxObject effect;

    public void Apply()
    {
        var system = new SystemPlayerInterruptionSource();
        removal = DynamicAction.Do(() => target.Remove(this), duration);
        immobilized = target.AddPlayerStateModifier(PlayerState.Immobilized, system);
        // Timed on its own, with no handle kept, so Undo does not end it. A sleep of 3 seconds
        // protects for 5 from Apply, even if it is broken early.
        target.AddPlayerStateModifier(PlayerState.StunProtected, duration + GraceSeconds, system);
        target.Add(sleepyFace);
        target.character.Animator.SetBool(SleepFlag, true);
        effect = VfxObject.Spawn(handle, "hyper-snoozey-sleep", target.NextPosition).FollowPosition(target.Transform);
        Audio.Play3D("lullaby-enemy-sleep", target.NextPosition);
    }

    public void Undo()
    {
        // A sleep that is broken early must not be removed again when the timer would have run
        // out.
        removal?.Invalidate();
        immobilized?.Invalidate();
        effect.Return();
        target.Remove(sleepyFace);
        target.character.Animator.SetBool(SleepFlag, false);
        Audio.Play3D("lullaby-enemy-wakeup", target.NextPosition);
        VfxObject.Spawn(handle, "hyper-snoozey-wakeup", target.NextPosition, timeoutSeconds: 1);
    }
}
