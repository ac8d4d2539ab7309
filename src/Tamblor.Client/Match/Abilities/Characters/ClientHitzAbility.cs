/*
 * Flies a thrown weapon along a chain of timed legs: straight out, up in a hover, across to a
 * named victim, and back to the thrower. The start, middle and target positions, startTime and
 * correctTime describe the current leg; OnActivated, BounceUp, OnTargetPacket and
 * ReturnBackSequence set them, and MoveWeaponUpdate follows them late in the frame. A server event
 * may replace a leg before it is done, while a leg that runs out leads to a hover, a return or a
 * catch. Ability and flight can end apart, so alreadyCancelled records that the weapon has been
 * put away.
 */
namespace Tamblor.Client.Match;

/// <summary>Hitz throws a strike that the server chains from victim to victim; it hovers while it waits for the next name.</summary>
public sealed class ClientHitzAbility(IPlayerEntity player)
    : HitzAbility(player), IPredictedAbilityProperty, IRollbackAbilityProperty, IAbilityIndicatorProperty, IAbilityIcon
{
    public const string ThrownEffect = "boomerang-hyper";
    public const string HitEffect = "hitz-hit";

    private const float FlightHeight = 0.5f;
    private const float ArcHeight = 4;
    private const float FlatSpin = 1080;
    private const float FastestSpin = 2880;
    /// <summary>
    /// Over a curved leg the spin falls from 2880 to 1080 degrees per second, which is the speed of
    /// the flat spin.
    /// </summary>
    private const float SpinSlowdown = 1800;
    private const float HoverPadding = 0.5f;
    private const float FlightPitch = 0.9f;
    private const float FlightVolume = 0.35f;
    private static readonly Quaternion Hanging = Rotations.Euler(-90, 0, 0);

    private LateUpdateCallbackSideEffect? weaponMovement;
    private Transform? weaponHolderTransform;
    private Quaternion defaultRotation;
    private VfxObject boomerang;
    private Vector3 startPos;
    private Vector3 targetPos;
    private Vector3 currentPos;
    private Vector3 middlePos;
    /// <summary>
    /// Seconds spent in the current leg, not a time on the clock; each new leg sets it back to 0.
    /// </summary>
    private float startTime;
    /// <summary>
    /// Length of the current leg in seconds, by which MoveWeaponUpdate divides startTime.
    /// </summary>
    private float correctTime;
    private bool returningBack;
    private bool refunded;
    private bool isLastTarget;
    /// <summary>
    /// Picks the flight path: false gives the straight throw, true the curve. It turns true at the
    /// first hover or named target and stays so until the next throw, the way back included.
    /// </summary>
    private bool hasHitTarget;
    private bool bounced;
    private bool alreadyCancelled;
    private bool weaponMoving;

    // Whether a strike's visuals have played and the pending travel step: cleared on each throw and hover, read by nothing now.
#pragma warning disable CS0414, IDE0052
    private bool playedHitVisuals;
    private DynamicAction? boomerangTravelAction;
#pragma warning restore CS0414, IDE0052
    private ISoundEffect? sfx;

    public enum EventType : byte
    {
        Return,
        Target,
        Deactivate,
    }

    public string IconId => "icon-ability-linkstrikez";

    public AbilityIndicatorType Type => AbilityIndicatorType.Line;

    public AbilityIndicatorRestriction IndicatorRestriction => AbilityIndicatorRestriction.FirstCollisionTowards;

    public bool CanBeVisible => CanActivate;

    public float IndicatorRange => initialRange;

    public float IndicatorSize => HitboxSize;

    private new CommonPlayerEntity Player => (CommonPlayerEntity)base.Player;

    private IVfxSpawnHandle vfxHandle => Player.vfxHandle;

    /// <summary>What the chain may jump to: a living player, a map object that breaks, or a bomb.</summary>
    public static bool HitCondition(GameEntity entity) =>
        entity is PlayerEntity { IsAlive: true } or BaseBombEntity or MapEntity { IsDestructible: true };

    public bool TryPredictedActivation(Vector3 fwd) => TryActivate(fwd.SampleToReader(), out _);

    /// <summary>
    /// Only logs; flight and cooldown are left as they are.
    /// </summary>
    public void OnRollback(AbilityState authoritativeState, int serverTick) =>
        GameLog.Warning($"Hitz should not require rollback, but we got {authoritativeState}");

    protected override void OnGameInitialized()
    {
        Player.onDestroyed += _ =>
        {
            sfx?.Dispose();
            boomerang.gameObject?.Destroy();
        };
        Player.onVisualsUpdated.Subscribe(_ => InitVisuals());
        // Spawned once and reused: a throw shows it, a catch hides it, and the player's
        // destruction destroys it.
        boomerang = VfxObject.Spawn(vfxHandle, ThrownEffect);
        boomerang.SetVisible(false);
        weaponMovement = new LateUpdateCallbackSideEffect(MoveWeaponUpdate);
    }

    protected override NetworkDataWriter? OnActivated(NetworkDataReader payload)
    {
        // Without aim data nothing is thrown, and the flags of the last throw stay as they were.
        if (payload.EndOfData)
        {
            return null;
        }

        Vector3 direction = payload.ReadAim(Player);
        // Must come before StartMoving. A returningBack left over from the last throw, for
        // example, would make the first update steer the weapon at its own thrower.
        alreadyCancelled = hasHitTarget = playedHitVisuals = returningBack = refunded = isLastTarget = false;
        boomerangTravelAction = null;
        startTime = 0;
        if (boomerang.IsSpawned)
        {
            boomerang.Transform.Rotation = Quaternion.Identity;
            boomerang.SetVisible(true);
        }

        startPos = currentPos = Player.NextPosition.ClampY(FlightHeight);
        targetPos = startPos + direction * initialRange;
        correctTime = initialHitTravelTime;
        StartMoving();
        return null;
    }

    // However it ends, a refusal and a death included, the weapon leaves the air and falls silent.
    protected override void OnDeactivated()
    {
        StopMoving();
        // A catch has already hidden and silenced the weapon when the flag is set.
        if (!alreadyCancelled)
        {
            alreadyCancelled = true;
            boomerang.SetVisible(false);
            sfx?.Stop();
        }

        if (alreadyCancelled && refunded)
        {
            // Gives back half of the full cooldown, 5 seconds out of 10, whatever part of it
            // remains.
            RemainingCooldown -= Cooldown * 0.5f;
        }
    }

    protected override void OnDataEvent(NetworkDataReader reader)
    {
        switch ((EventType)reader.GetByte())
        {
            // While the weapon is already on its way back, another Return matches no case and is
            // ignored, so the leg does not start over.
            case EventType.Return when !returningBack:
                ReturnBackSequence();
                break;
            case EventType.Target:
                OnTargetPacket(reader.GetUShort(), reader.GetBool());
                break;
            case EventType.Deactivate:
                if (!alreadyCancelled)
                {
                    OnCatchBoomerang();
                }

                // Read before TryDeactivate, because OnDeactivated looks at refunded to decide on
                // the cooldown.
                refunded = reader.GetBool();
                // An ability that has already ended went through OnDeactivated before this answer
                // was read, so the refund is applied here and floored at 0: with a cooldown of 10
                // and 3 seconds left, 3 - 5 becomes 0.
                if (State == AbilityState.Inactive)
                {
                    GameLog.Error("Hmm ? this shouldn't be happening but let's fix the cooldown anyway");
                    if (refunded)
                    {
                        RemainingCooldown = MathF.Max(RemainingCooldown - Cooldown * 0.5f, 0);
                    }
                }

                TryDeactivate();
                break;
        }
    }

    private void InitVisuals()
    {
        weaponHolderTransform = Player.character.Weapon?.Transform.Parent;
        defaultRotation = Player.character.weaponCharge?.Transform.LocalRotation ?? Quaternion.Identity;
        // Each change of visuals replaces the sound, so the volume factor below is applied to a
        // new one and does not pile up.
        sfx?.Dispose();
        sfx = Audio.PlayUnmanaged("vivi-throw");
        if (sfx is not null)
        {
            sfx.Spatial = true;
            sfx.Pitch = FlightPitch;
            sfx.Volume *= FlightVolume;
            sfx.Position = Vector3.Zero;
            sfx.Stop();
        }
    }

    // Late in the frame, and not as a side effect of the ability: the catch may come after the server has already ended it.
    private void StartMoving()
    {
        if (!weaponMoving)
        {
            weaponMoving = true;
            weaponMovement?.Apply();
        }
    }

    private void StopMoving()
    {
        // Both the catch and OnDeactivated call this; the flag lets only the first of them undo
        // the update.
        if (weaponMoving)
        {
            weaponMoving = false;
            weaponMovement?.Undo();
        }
    }

    private void MoveWeaponUpdate()
    {
        if (!boomerang.IsSpawned)
        {
            return;
        }

        startTime += Time.DeltaTime;
        if (sfx is { IsPlaying: false })
        {
            sfx.Play();
        }

        // The thrower may move, so the end of the way back is aimed anew on each update while its
        // start stays fixed.
        if (returningBack)
        {
            targetPos = Player.NextPosition + new Vector3(0, FlightHeight, 0);
        }

        // With 0.3 of 0.4 seconds gone, t is 0.75. The clamp makes a late frame end exactly on the
        // target.
        float t = Maths.Clamp01(startTime / correctTime);
        Transform thrown = boomerang.Transform;
        if (hasHitTarget)
        {
            // The lift of 4 is added here, so the methods that set middlePos store it without the
            // lift.
            currentPos = QuadraticCurve.Sample(t, startPos, middlePos + new Vector3(0, ArcHeight, 0), targetPos);
            thrown.Rotation = Rotations.AngleAxis((FastestSpin - SpinSlowdown * t) * Time.DeltaTime, thrown.Up) * thrown.Rotation;
        }
        else
        {
            currentPos = Vector3.Lerp(startPos, targetPos, t);
            thrown.Rotation = Rotations.AngleAxis(FlatSpin * Time.DeltaTime, Vector3.UnitY) * thrown.Rotation;
        }

        thrown.Position = currentPos;
        sfx?.Position = currentPos;
        // Cleared before the end of the leg is checked, so it holds only from a BounceUp until the
        // next update reaches this line.
        bounced = false;
        if (t < 1)
        {
            return;
        }

        if (!returningBack)
        {
            // After the last victim the weapon turns back without waiting for the server;
            // otherwise it hovers for the next name.
            if (isLastTarget)
            {
                Audio.Play3D("vivi-hit", currentPos);
                ReturnBackSequence();
            }
            else
            {
                BounceUp();
            }
        }
        else if (!alreadyCancelled)
        {
            // Happens once per throw, since the catch sets alreadyCancelled and stops these
            // updates.
            OnCatchBoomerang();
        }
    }

    private void ReturnBackSequence()
    {
        boomerang.Transform.Rotation = Quaternion.Identity;
        startTime = 0;
        returningBack = true;
        startPos = currentPos;
        // The way back takes half the time of the first throw at any distance, so a weapon farther
        // off flies faster.
        correctTime = initialHitTravelTime * 0.5f;
        middlePos = (currentPos + Player.NextPosition) / 2;
        targetPos = Player.NextPosition + new Vector3(0, FlightHeight, 0);
    }

    // Hovers where the last strike landed until the server names the next victim or calls the weapon back.
    private void BounceUp()
    {
        PlayHitVisuals();
        bounced = hasHitTarget = true;
        playedHitVisuals = false;
        boomerangTravelAction = null;
        boomerang.Transform.Rotation = Hanging;
        startTime = 0;
        startPos = currentPos;
        // Waits one round trip plus half a second: an RTT of 80 gives 0.58 seconds. If no event
        // has come by then and this was not the last target, MoveWeaponUpdate starts another hover
        // from the height reached.
        correctTime = ConnectionBase.RTT / 1000f + HoverPadding;
        middlePos = startPos + Vector3.UnitY;
        targetPos = startPos + 2 * Vector3.UnitY;
    }

    private void OnTargetPacket(ushort id, bool last)
    {
        if (!bounced)
        {
            PlayHitVisuals();
        }

        isLastTarget = last;
        boomerang.Transform.Rotation = Hanging;
        correctTime = timeBetweenHits;
        // An id that resolves to nothing becomes a hover on the spot, which also replaces the
        // correctTime set above. isLastTarget is kept, so a lost last target still sends the
        // weapon home when the hover ends.
        if (id.ToGameEntity<GameEntity>() is not { } target)
        {
            GameLog.Error("Chain target was null");
            BounceUp();
            return;
        }

        hasHitTarget = true;
        startTime = 0;
        // The hop starts from wherever the weapon is now, even if the leg before it was not
        // finished.
        startPos = currentPos;
        targetPos = target.NextPosition.ClampY(FlightHeight);
        middlePos = (currentPos + targetPos) / 2;
    }

    private void PlayHitVisuals()
    {
        Audio.Play3D("vivi-hit", currentPos);
        VfxObject.Spawn(vfxHandle, HitEffect, currentPos + new Vector3(0, FlightHeight, 0), timeoutSeconds: 1);
    }

    private void OnCatchBoomerang()
    {
        alreadyCancelled = true;
        boomerang.SetVisible(false);
        Audio.Play3D("vivi-catch", Player.Transform.Position);
        StopMoving();
        sfx?.Stop();
    }
}
