/*
 * Spins a character, and pulses damage and a shove around it while the spin lasts. Initialize must
 * come first, as it caches the character and builds the side effects that each spin reuses.
 * OnRelease applies these to the execution context and starts the run; from then on SpinToWin and
 * SlashVFX are driven by their callbacks, and DeltaUpdate by the handler's updates. When the
 * handler ends the run it clears the side effects and calls OnDeactivation, which sets the
 * character straight and stops the sound.
 */
namespace Tamblor.Client.LocalGame;

/// <summary>A spin that starts on release, and hurts and shoves whatever it touches ten times a second.</summary>
public sealed class WhirlwindAction : IEntityAction
{
    public const ushort Id = (ushort)AbilityType.Whirlwind;

    /// <summary>
    /// About 4.4 turns a second, or some 27 degrees a frame at 60 frames a second.
    /// </summary>
    private const float DegreesPerSecond = 1600;
    private const float SlashInterval = 0.04f;
    private const float SlashSeconds = 0.4f;
    private const float PulseInterval = 0.1f;
    /// <summary>
    /// Per pulse, so a target that stays within reach is dealt ten of these, 250 in all, in one
    /// second.
    /// </summary>
    private const float PulseDamage = 25;
    private const float PulseForce = 3.25f;
    private const float PulseDrag = 7.5f;

    private const string TPoseParameter = "CaTPose";

    /// <summary>How far a pulse reaches beyond the spinner's own size.</summary>
    public float hitboxSize;

    /// <summary>
    /// Seconds gathered towards the next pulse.
    /// </summary>
    private float hitAccumulator;
    private Character character = null!;
    private Transform transform = null!;
    private IVfxSpawnHandle vfxHandle = null!;
    private ISoundEffect? sfx;
    private ISideEffect seSpinningAnimation = null!;
    private ISideEffect seSlashingVFX = null!;
    private ISideEffect seWeaponInHand = null!;

    // The spin's entry for the buff list. Nothing applies it: the practice spin is not listed as a buff.
    private ISideEffect seBuff = null!;

    /// <summary>With none, it spins until its record is taken away.</summary>
    public float spinDuration;

    private int tPose;
    private ICoreContext coreContext = null!;
    private IWorldPlaneHandle worldHandle = null!;
    private Entity actor;

    public ushort ActionId => Id;

    /// <summary>How far from the spinner's centre a pulse reaches: its own size, which grows with its stars.</summary>
    private float HitboxSize => coreContext.GetDataUnsafe<PhysicalEntityData>(actor).LogicalScale + hitboxSize;

    public void Initialize(Entity entity, ICoreContext context)
    {
        (actor, coreContext, vfxHandle, worldHandle) = (entity, context, context.Effects, context.World);
        (character, tPose) = (context.CharacterOf(entity), Animator.StringToHash(TPoseParameter));
        transform = character.Transform;
        // Starts full, so the very first update already pulses instead of waiting a tenth of a
        // second.
        hitAccumulator = PulseInterval;
        // The lowest possible delay leaves nothing to wait for between repeats, so the turning
        // follows the frames, while the slashes below keep to their interval.
        seSpinningAnimation = new LateUpdateableCallback(context, SpinToWin, delay: float.MinValue, repeat: true);
        seSlashingVFX = new LateUpdateableCallback(context, SlashVFX, SlashInterval, repeat: true);
        seWeaponInHand = new CharacterWeaponInHand(character);
        seBuff = new LocalBuffSideEffect(BuffInfo.Ability(BuffType.Whirlwind, (int)Rarity.Mythic, spinDuration, timerIcon: true));
    }

    public bool CanRelease(ICoreContext context, Entity actor)
    {
        // The handler puts the actor in UsingAction when a run starts, so this also refuses a
        // second release during the whirlwind's own spin.
        var busy = context.IsInState(actor, ActorState.UsingAction);
        if (busy)
        {
            GameLog.Warning($"Cannot use whirlwind action - {busy}");
        }

        return !busy;
    }

    public void OnHold(ActionInput actionInput, IActionExecutionContext executionContext) => GameLog.Warning("Whirlwind hold");

    public void OnRelease(ActionInput actionInput, IActionExecutionContext executionContext)
    {
        GameLog.Warning("Whirlwind release");
        // None of the three is undone by this class: the handler clears whatever was applied
        // through it when the run ends.
        executionContext.ApplySideEffect(seSpinningAnimation);
        executionContext.ApplySideEffect(seWeaponInHand);
        executionContext.ApplySideEffect(seSlashingVFX);
        executionContext.OnActionStarted(spinDuration);
        sfx = Audio.Play3D("ability-whirlwind", transform.Position);
    }

    public void OnDeactivation()
    {
        // The spin stops at whatever angle it has reached, so the local rotation is put back by
        // hand.
        transform.LocalRotation = Quaternion.Identity;
        sfx?.Dispose();
        sfx = null;
    }

    public void DeltaUpdate(float dt)
    {
        // At most one pulse a call. The remainder is kept, so the rate holds over uneven frames:
        // with 0.07 gathered, a dt of 0.05 gives 0.12, which pulses and leaves 0.02. After a long
        // frame the surplus is worked off in the calls that follow.
        if ((hitAccumulator += dt) < PulseInterval)
        {
            return;
        }

        hitAccumulator -= PulseInterval;
        var (centre, radius) = (coreContext.PositionOf(actor), HitboxSize);
        var hurt = false;
        foreach (var target in worldHandle.GetEntitiesWithinCircle(coreContext, centre, radius))
        {
            // Leaves out the spinner itself, and measures each candidate's own position against
            // the radius again.
            if (target != actor && coreContext.CanBeStruck(target) && coreContext.PositionOf(target).LinearDistance(centre) <= radius)
            {
                // The operator does not short-circuit, so Hit runs for each target even after one
                // has been hurt. With a logical "or" the rest would be spared.
                hurt |= Hit(target, centre);
            }
        }

        // One sound a pulse, however many targets were hurt.
        if (hurt)
        {
            Audio.Play("ability-whirlwind-hit");
        }
    }

    /// <summary>
    /// Returns whether the target could be hurt, which decides the hit sound. A target with health
    /// that can't be hurt right now is still shoved; one without health data is left alone
    /// entirely.
    /// </summary>
    private bool Hit(Entity target, Vector3 centre)
    {
        if (!coreContext.TryGetData(target, out HealthData health))
        {
            return false;
        }

        if (health.CanBeHurt)
        {
            coreContext.RaiseEntityEvent(target, new EntityDamageEventData(actor, PulseDamage));
        }

        // The shove keeps its height, so a target standing higher is lifted as well as pushed away.
        if (coreContext.Has<KinematicData>(target))
        {
            // Taken by reference so that the additions land in the stored data. They add up with
            // other pushes instead of replacing them.
            ref var kinematic = ref coreContext.GetDataUnsafe<KinematicData>(target);
            kinematic.Force += (coreContext.PositionOf(target) - centre).Normalized() * PulseForce;
            kinematic.Drag += PulseDrag;
        }

        return health.CanBeHurt;
    }

    private void SpinToWin()
    {
        // The sound was started at a fixed point, so it is moved along with the character here.
        sfx?.Position = transform.Position;
        transform.Rotate(new Vector3(0, DegreesPerSecond * Time.DeltaTime, 0));
    }

    private void SlashVFX()
    {
        // Each slash lives 0.4 seconds and a new one comes every 0.04, so about ten overlap and
        // form the ring.
        var slash = VfxObject.Spawn(vfxHandle, ClientMeleeAbility.SlashEffect, transform.Position, SlashSeconds)
            .FollowPosition(transform)
            .FollowScale(transform);
        // Set once, at the spawn. The slash follows position and scale but not rotation, so it
        // keeps this facing while the character turns on.
        slash.Transform.Forward = transform.Forward;
    }
}
