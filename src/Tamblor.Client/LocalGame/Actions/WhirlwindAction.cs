namespace Tamblor.Client.LocalGame;

/// <summary>A spin that starts on release, and hurts and shoves whatever it touches ten times a second.</summary>
public sealed class WhirlwindAction(Entity actor, ICoreContext coreContext) : IEntityAction
{
    public const ushort Id = (ushort)AbilityType.Whirlwind;

    private const float DegreesPerSecond = 1600;
    private const float SlashInterval = 0.04f;
    private const float SlashSeconds = 0.4f;
    private const float PulseInterval = 0.1f;
    private const float PulseDamage = 25;
    private const float PulseForce = 3.25f;
    private const float PulseDrag = 7.5f;

    /// <summary>With none, it spins until its record is taken away.</summary>
    public float spinDuration;

    private readonly Character character = coreContext.CharacterOf(actor);
    private float hitAccumulator = PulseInterval;
    private ISoundEffect? sfx;

    public ushort ActionId => Id;

    /// <summary>How far from the spinner's centre a pulse reaches: its own size, which grows with its stars.</summary>
    private float Reach => coreContext.GetDataUnsafe<PhysicalEntityData>(actor).LogicalScale;

    public bool CanRelease()
    {
        var busy = coreContext.IsInState(actor, ActorState.UsingAction);
        if (busy)
        {
            GameLog.Warning($"Cannot use whirlwind action - {busy}");
        }

        return !busy;
    }

    public void OnHold(IActionExecutionContext executionContext) => GameLog.Warning("Whirlwind hold");

    public void OnRelease(IActionExecutionContext executionContext)
    {
        GameLog.Warning("Whirlwind release");
        executionContext.ApplySideEffect(new LateUpdateableCallback(coreContext, SpinToWin, delay: 0, repeat: true));
        executionContext.ApplySideEffect(new CharacterWeaponInHand(character));
        executionContext.ApplySideEffect(new LateUpdateableCallback(coreContext, SlashVFX, SlashInterval, repeat: true));
        executionContext.OnActionStarted(spinDuration);
        sfx = Audio.Play3D("ability-whirlwind", character.Transform.Position);
    }

    public void OnDeactivation()
    {
        character.Transform.LocalRotation = Quaternion.Identity;
        sfx?.Dispose();
        sfx = null;
    }

    public void DeltaUpdate(float dt)
    {
        if ((hitAccumulator += dt) < PulseInterval)
        {
            return;
        }

        hitAccumulator -= PulseInterval;
        var (centre, radius) = (coreContext.PositionOf(actor), Reach);
        var hurt = false;
        foreach (var target in coreContext.World.GetEntitiesWithinCircle(coreContext, centre, radius))
        {
            if (target != actor && coreContext.CanBeStruck(target) && coreContext.PositionOf(target).LinearDistance(centre) <= radius)
            {
                hurt |= Hit(target, centre);
            }
        }

        if (hurt)
        {
            Audio.Play("ability-whirlwind-hit");
        }
    }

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
            ref var kinematic = ref coreContext.GetDataUnsafe<KinematicData>(target);
            kinematic.Force += (coreContext.PositionOf(target) - centre).Normalized() * PulseForce;
            kinematic.Drag += PulseDrag;
        }

        return health.CanBeHurt;
    }

    private void SpinToWin()
    {
        sfx?.Position = character.Transform.Position;
        character.Transform.Rotate(new Vector3(0, DegreesPerSecond * Time.DeltaTime, 0));
    }

    /// <summary>The ring that the slashes sweep is the reach of the pulses, so that whatever stands inside it is hurt.</summary>
    private void SlashVFX()
    {
        var model = character.Transform;
        var slash = coreContext.SpawnEffect(ClientMeleeAbility.SlashEffect, model.Position, SlashSeconds).FollowPosition(model);
        ClientMeleeAbility.SweepRing(slash.Transform, Reach, model.Forward);
    }
}
