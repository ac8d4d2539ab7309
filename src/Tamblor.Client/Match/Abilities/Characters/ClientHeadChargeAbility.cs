/*
 * Plays a player's horn-first charge on the client. OnGameInitialized builds the side effects and
 * two hidden body effects once, and activations reuse them. OnActivated starts the pose and, for
 * the local player alone, swaps in a movement controller with its own turning and speed limits;
 * OnDeactivated takes that controller out again. Server messages come through OnDataEvent, which
 * ends the charge, corrects its steering or throws a struck target upward. A null
 * chargeMovementController marks a player this client does not control.
 */
using System.Globalization;

namespace Tamblor.Client.Match;

/// <summary>
/// Gruff lowers his horns and charges, turning only so fast and passing through bombs. The server tosses whoever and whatever he meets
/// into the air, and says when the charge is over.
/// </summary>
public sealed class ClientHeadChargeAbility(IPlayerEntity player) : HeadChargeAbility(player), IPredictedAbilityProperty, IAbilityIcon
{
    public const string TrailEffect = "headcharge-trail";
    public const string AuraEffect = "headcharge-aura";
    public const string IndicatorEffect = "headcharge-indicator";
    public const string SteeringMarker = "headcharge-steering-marker";

    private const string animationId = "Headcharge";
    private const byte HitEvent = 0;
    private const byte EndEvent = 1;
    private const byte SteeringEvent = 2;
    private const float VisualsDelay = 0.35f;
    private const float PoofSeconds = 1f;
    private const float ExplosionSeconds = 2f;
    private const float MarkerHeight = 1f;
    private const float MarkerSeconds = 3f;

    private VfxObject? trail;
    private VfxObject? aura;
    private VfxObject? indicator;
    private ISoundEffect? chargingSfx;
    private ISideEffect? seBusy;
    private ISideEffect? seDelayedVisualsEffectApplierAction;
    private ISideEffect? seSmoothUpdateAction;
    private ISideEffect? seBuff;
    private ISideEffect? seLocalPlayerUpdateAction;
    private ISideEffect? sePhasingThroughBombs;
    private HeadChargeMovementController? chargeMovementController;

    public override bool CanBeInterrupted => false;

    public string IconId => "icon-ability-headcharge";

    private new CommonPlayerEntity Player => (CommonPlayerEntity)base.Player;

    private IVfxSpawnHandle vfxHandle => Player.vfxHandle;

    /// <summary>
    /// Packs the aim into a reader, the form TryActivate takes, so a predicted press needs no path
    /// of its own.
    /// </summary>
    public bool TryPredictedActivation(Vector3 fwd) => TryActivate(fwd.SampleToReader(), out _);

    protected override void OnGameInitialized()
    {
        sePhasingThroughBombs = new PlayerStateAlteringSideEffect(PlayerState.Transiting, Player, this);
        seBusy = new PlayerStateAlteringSideEffect(PlayerState.UsingAbility, Player, this);
        seSmoothUpdateAction = new LateUpdateCallbackSideEffect(SmoothUpdateVisuals);
        // The aura and trail appear 0.35 seconds into the charge, not at the press.
        seDelayedVisualsEffectApplierAction = new DelayedActionSideEffect(DynamicAction.Do(EnableVisuals, VisualsDelay));
        Transform body = Player.Visuals;
        // Both effects follow the body's position and scale but not its rotation, which
        // SmoothUpdateVisuals writes during the charge.
        trail = Hidden(VfxObject.Spawn(vfxHandle, TrailEffect, body.Position).FollowPosition(body).FollowScale(body));
        aura = Hidden(VfxObject.Spawn(vfxHandle, AuraEffect, body.Position).FollowPosition(body).FollowScale(body));
        Player.onDestroyed += OnPlayerDestroyed;
        if (Player.IsControlledByLocalPlayer())
        {
            // Set to loop and stopped at once, the sound waits in silence until LocalPlayerUpdate
            // starts it. OnPlayerDestroyed disposes of it.
            chargingSfx = Audio.PlayUnmanaged("charge-loop");
            chargingSfx?.SetLoop(true);
            chargingSfx?.Stop();
            chargeMovementController = new HeadChargeMovementController(Player, degreePerSecond, speedMultiplierMax);
            seBuff = new LocalBuffSideEffect(BuffInfo.Ability(BuffType.HeadCharge, (int)Rarity.Mythic, duration, timerIcon: true));
            seLocalPlayerUpdateAction = new DelayedActionSideEffect(DynamicAction.DoEvery(LocalPlayerUpdate, GameTime.GameTick));
        }
    }

    protected override NetworkDataWriter? OnActivated(NetworkDataReader payload)
    {
        if (Player.IsControlledByLocalPlayer())
        {
            // Both are built for the local player only and stay null for others, so the check must
            // match the one in OnGameInitialized.
            Add(seBuff, seLocalPlayerUpdateAction);
        }

        Audio.Play3D("charge-activate", Player.Transform.Position);
        if (chargeMovementController is not null)
        {
            // An indicator still held is given back first, because the field can track just one.
            indicator?.Return();
            indicator = VfxObject.Spawn(vfxHandle, IndicatorEffect, Player.Transform.Position).FollowPosition(Player.Visuals).FollowScale(Player.Visuals);
            MovementController.Set(chargeMovementController);
            // Seeds the controller with the current tick and facing, so the charge sets out from
            // where the player looks now.
            chargeMovementController.UpdateStateAt(PlayerController.TICK, Player.Fwd);
        }

        Player.character.Animator.SetBool(animationId, true);
        Add(seBusy, seDelayedVisualsEffectApplierAction, seSmoothUpdateAction, sePhasingThroughBombs);
        return null;
    }

    /// <summary>
    /// Undoes by hand what OnActivated did outside Add. The trail and aura are merely hidden, since
    /// the next charge shows the same two, while the indicator is returned and spawned anew.
    /// </summary>
    protected override void OnDeactivated()
    {
        Player.character.Animator.SetBool(animationId, false);
        aura?.SetVisible(false);
        trail?.SetVisible(false);
        if (Player.IsControlledByLocalPlayer())
        {
            indicator?.Return();
            indicator = null;
            chargingSfx?.Stop();
            MovementController.Reset();
        }
    }

    protected override void OnDataEvent(NetworkDataReader reader)
    {
        // Any byte other than the steering and end values is read as a hit, so a new kind of event
        // needs its own case.
        switch (reader.GetByte())
        {
            case SteeringEvent:
                // Our server plays the charge from this client's own steps and never steers it, but a server that does is shown where.
                int tick = reader.GetInt();
                // Only X and Z travel for the facing. The reads must keep the payload's order:
                // tick, X, Z, position.
                var facing = new Vector3(reader.GetFloat(), 0, reader.GetFloat());
                Vector3 position = reader.GetVector3();
                GameLog.Warning(string.Create(CultureInfo.InvariantCulture, $"Prim at {position} on tick {tick}"));
                MarkSteering(position);
                // For a player controlled elsewhere the controller is null, and the event leaves
                // just the log line and the marker.
                chargeMovementController?.UpdateStateAt(tick, facing);
                break;
            case EndEvent:
                TryDeactivate();
                break;
            default:
                Hit(reader);
                break;
        }
    }

    private static VfxObject Hidden(VfxObject effect)
    {
        effect.SetVisible(false);
        return effect;
    }

    private void Hit(NetworkDataReader reader)
    {
        // A target that does not resolve is dropped here, with the seconds and height left unread.
        if (reader.GetGameEntity<RigidEntity>() is not { } target)
        {
            return;
        }

        float seconds = reader.GetFloat();
        float height = reader.GetFloat();
        float scale = Player.LogicalScale;
        // With a logical scale of 2 and a facing of length one, the poof appears two units ahead
        // and two up.
        VfxObject.Spawn(vfxHandle, "poof", Player.Transform.Position + (Player.Fwd + Vector3.UnitY) * scale, PoofSeconds);
        Audio.Play3D("headcharge-hit", target.Transform.Position);
        // The throw is measured from the target's own height: starting at 1 with a height of 3, it
        // peaks at 4.
        float from = target.NextPosition.Y;
        if (target is BaseBombEntity bomb)
        {
            // Only OnEndedKnockup switches this off again, so the trajectory must keep that
            // callback.
            bomb.Phase(true);
        }

        Trajectory.SetTrajectory(target, new TrajectoryUpAndDown(from, from + height), seconds, OnEndedKnockup);
    }

    /// <summary>
    /// Does not ask whether the throw succeeded. Only bombs need a follow-up: a live one stops
    /// phasing, and one that died on the way shows its explosion where it last was.
    /// </summary>
    private void OnEndedKnockup(TrajectoryResult<RigidEntity> knockup)
    {
        if (knockup.transform is not BaseBombEntity bomb)
        {
            return;
        }

        if (bomb.IsAlive)
        {
            bomb.Phase(false);
        }
        else
        {
            VfxObject.Spawn(vfxHandle, "explosion", bomb.NextPosition, ExplosionSeconds);
        }
    }

    private static void MarkSteering(Vector3 position)
    {
        if (!AssetDB.TryGetTemplate(SteeringMarker, out var template))
        {
            return;
        }

        SceneObject marker = template.Instantiate(GlobalEvents.QueryValue<Transform>(EventConstants.Game.GET_ROOT_TRANSFORM));
        marker.Transform.Position = position.ClampY(MarkerHeight);
        marker.Destroy(MarkerSeconds);
    }

    private void EnableVisuals()
    {
        aura?.SetVisible(true);
        trail?.SetVisible(true);
    }

    private void SmoothUpdateVisuals()
    {
        Quaternion facing = Rotations.Look(Player.Fwd);
        Player.Visuals.Rotation = facing;
        // The indicator is null for other players, so each effect is tested before its transform
        // is touched.
        foreach (VfxObject? effect in (ReadOnlySpan<VfxObject?>)[trail, aura, indicator])
        {
            if (effect is { IsSpawned: true } shown)
            {
                shown.Transform.Rotation = facing;
            }
        }
    }

    private void LocalPlayerUpdate()
    {
        // Called every game tick during the charge; it acts only when the loop has fallen silent.
        if (chargingSfx is { IsPlaying: false })
        {
            chargingSfx.Play();
        }
    }

    private void OnPlayerDestroyed(ITransform destroyed)
    {
        // The fields are cleared after the return, so a later OnDeactivated finds nothing to
        // touch.
        trail?.Return();
        aura?.Return();
        indicator?.Return();
        (trail, aura, indicator) = (null, null, null);
        chargingSfx?.Dispose();
        chargingSfx = null;
    }
}
