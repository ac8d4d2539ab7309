/*
 * Moves a thrown weapon out from the player and back on the client. OnActivated sets both ends of
 * the first leg and hooks MoveWeaponUpdate to the late update, which then moves a clone of the
 * weapon. A leg ends when its time runs out, at a wall, or when OnDataEvent reports a contact;
 * Bounce then starts a new leg from that point towards the hand, and EndEffect finishes the throw
 * once a returning leg has run its time. The legs share startPos, startTime, bounce and hit, and
 * the clone comes from OnVisualsUpdated, without which nothing moves.
 */
namespace Tamblor.Client.Match;

/// <summary>Vivi's weapon flies out along the aim and back to the hand, turning early when it meets a wall or somebody.</summary>
public sealed class ClientBoomerangAbility(IPlayerEntity player)
    : BoomerangAbility(player), IPredictedAbilityProperty, IAbilityIndicatorProperty, IAbilityIcon
{
    public const string TrailEffect = "ability-vivi-trail";

    // The throw's length is fixed; the range only draws the aim.
    private const float ThrowLength = 5;
    private const float FlightHeight = 0.5f;
    private const float ArcHeight = 4;
    private const float FlatSpin = 1080;
    private const float TumbleSpin = 1440;
    private const float FlightPitch = 0.9f;
    private const float FlightVolume = 0.35f;
    private static readonly Quaternion Upright = Rotations.Euler(0, 0, 90);

    private Transform? weaponHolderTransform;
    private Transform? boomerang;
    private Quaternion defaultRotation;
    private Vector3 startPos;
    private Vector3 targetPos;
    private Vector3 currentPos;
    /// <summary>
    /// Seconds spent on the present leg, not a point in time; Bounce sets it back to zero.
    /// </summary>
    private float startTime;
    private float oneWayDuration;
    /// <summary>
    /// True once the weapon is on its way back, so that the next leg to run its full time ends in
    /// the catch.
    /// </summary>
    private bool bounce;
    /// <summary>
    /// Set by a wall as well as by a victim. It bends the way back into a curve, turns off the wall
    /// test and keeps the cooldown from being halved.
    /// </summary>
    private bool hit;
    private bool flying;
    private ISoundEffect? sfx;
    private VfxObject slash;

    public string IconId => "icon-ability-boomerang";

    public AbilityIndicatorType Type => AbilityIndicatorType.Line;

    public AbilityIndicatorRestriction IndicatorRestriction => AbilityIndicatorRestriction.FirstCollisionTowards;

    public bool CanBeVisible => CanActivate;

    public float IndicatorRange => range;

    public float IndicatorSize => HitboxSize;

    private new CommonPlayerEntity Player => (CommonPlayerEntity)base.Player;

    private IVfxSpawnHandle vfxHandle => Player.vfxHandle;

    public bool TryPredictedActivation(Vector3 fwd) => TryActivate(fwd.SampleToReader(), out _);

    protected override void OnGameInitialized()
    {
        // The late update event would go on calling the ability of a destroyed player, so the hook
        // is taken off along with the visuals.
        Player.onDestroyed += _ =>
        {
            StopFlight();
            ReleaseVisuals();
        };
        Player.onVisualsUpdated.Subscribe(_ => OnVisualsUpdated());
    }

    protected override NetworkDataWriter? OnActivated(NetworkDataReader payload)
    {
        if (payload.EndOfData)
        {
            return null;
        }

        Vector3 direction = payload.ReadAim(Player);
        bounce = hit = false;
        startTime = 0;
        // A leg gets half the duration whatever its length: with a duration of 1, a throw turned
        // back after one unit still takes 0.5 s to return, so it comes home slower than it left.
        oneWayDuration = duration * 0.5f;
        startPos = Player.Transform.Position.ClampY(FlightHeight);
        targetPos = startPos + direction * ThrowLength;
        Player.hasWeaponReady = false;
        Player.character.SetWeaponVisible(false);
        if (boomerang is not null)
        {
            boomerang.SceneObject.SetActive(true);
            boomerang.Position = currentPos = startPos;
            boomerang.Rotation = Upright;
        }

        // An activation during a flight restarts the leg but must not hook the handler again, or
        // the clock would advance twice a frame.
        if (!flying)
        {
            flying = true;
            OrvekEvents.onLateUpdate += MoveWeaponUpdate;
        }

        return null;
    }

    /// <summary>
    /// Ending the ability does not stop the flight: the weapon still comes home, and EndEffect or
    /// the player's destruction takes the handler off.
    /// </summary>
    protected override void OnDeactivated()
    {
    }

    protected override void OnDataEvent(NetworkDataReader reader)
    {
        ushort id = reader.GetUShort();
        Vector3 weapon = currentPos;
        Vector3 bouncePoint = weapon;
        // If the id resolves to no entity, the contact effects are skipped but the weapon still
        // turns back from where it is.
        if (id.ToGameEntity<GameEntity>() is { } victim)
        {
            // Points from the victim to the start of the present leg. The turning point is moved
            // that way by half the victim's scale, so a scale of 2 shifts it by one unit.
            Vector3 away = VectorExt.Normalize(startPos - victim.Transform.Position);
            Vector3 contact = PhysicsWorld.GetCollisionContactPoint(weapon.ClampY(0), victim.NextPosition.ClampY(0));
            VfxObject.Spawn(vfxHandle, "hit_bomb", contact, timeoutSeconds: 1);
            Audio.Play3D("bomb_hit_weapon", contact + new Vector3(0, 0.5f, 0));
            bouncePoint = weapon + away * victim.LogicalScale * 0.5f;
        }

        hit = true;
        boomerang?.Rotation = Quaternion.Identity;
        Bounce(bouncePoint);
        Audio.Play3D("vivi-hit", bouncePoint);
    }

    private void OnVisualsUpdated()
    {
        ReleaseVisuals();
        if (Player.character.Weapon is not { } weapon || weapon.Transform.Parent is not { } holder)
        {
            return;
        }

        weaponHolderTransform = holder;
        defaultRotation = Player.character.weaponCharge?.Transform.LocalRotation ?? Quaternion.Identity;
        var thrown = new SceneObject("boomerang");
        var copy = weapon.SceneObject.Clone(thrown.Transform);
        // Shifting the copy by its centre puts the middle of the weapon on the parent's pivot, so
        // the spin turns it in place.
        copy.Transform.LocalPosition = -weapon.Center;
        copy.Transform.LocalRotation = Quaternion.Identity;
        boomerang = thrown.Transform;
        boomerang.Rotation = Upright;
        thrown.SetActive(false);

        slash = VfxObject.Spawn(vfxHandle, TrailEffect);
        slash.Transform.SetParent(copy.Transform);
        slash.Transform.LocalPosition = weapon.ParticleOffset;
        slash.Transform.LocalRotation = Quaternion.Identity;
        oneWayDuration = duration * 0.5f;

        // Started and then stopped to get a sound that can be kept; MoveWeaponUpdate plays it
        // whenever it is not playing, which repeats it through the flight.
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

    // A throw in the air goes on with the new visuals and is still caught.
    private void ReleaseVisuals()
    {
        sfx?.Dispose();
        sfx = null;
        slash.Return(vfxHandle);
        boomerang?.SceneObject.Destroy();
        boomerang = null;
    }

    private void MoveWeaponUpdate()
    {
        // Returning before the clock advances makes a throw without visuals wait at its place on
        // the leg.
        if (boomerang is null || weaponHolderTransform is null || boomerang.IsDestroyed)
        {
            return;
        }

        startTime += Time.DeltaTime;
        if (sfx is { IsPlaying: false })
        {
            sfx.Play();
        }

        float t = Maths.Clamp01(startTime / oneWayDuration);
        Vector3 previous = currentPos;
        // The hand is read anew in each update, so the way back follows a player who moves.
        Vector3 holder = weaponHolderTransform.Position;
        currentPos = hit
            ? QuadraticCurve.Sample(t, startPos, holder.ClampY(ArcHeight), holder)
            : Vector3.Lerp(startPos, bounce ? holder : targetPos, t);

        // A wall is found from where the weapon was, so it turns back a frame after touching it.
        if (!hit && MapUtility.GetCell(previous) is { } cell && cell.ContainsBlocker())
        {
            hit = true;
            Bounce(currentPos);
            return;
        }

        boomerang.Position = currentPos;
        sfx?.Position = currentPos;
        if (hit)
        {
            // A sideways axis, square to the ground line between the hand and the turning point,
            // so the weapon tumbles along its path. Multiplying from the left applies the new turn
            // in world space, after the rotation it already has.
            Vector3 axis = Rotations.Look(VectorExt.Normalize(startPos.ClampY(0) - holder.ClampY(0)), Vector3.UnitY).Rotate(Vector3.UnitX);
            boomerang.Rotation = Rotations.AngleAxis(TumbleSpin * Time.DeltaTime, axis) * boomerang.Rotation;
        }
        else
        {
            boomerang.Rotation = Rotations.AngleAxis(FlatSpin * Time.DeltaTime, Vector3.UnitY) * boomerang.Rotation;
        }

        // A miss comes here twice: first with bounce false, which starts the way back, then with
        // bounce true, which ends the throw.
        if (t >= 1)
        {
            if (bounce)
            {
                EndEffect();
            }
            else
            {
                Bounce(currentPos);
            }
        }
    }

    private void Bounce(Vector3 from)
    {
        startPos = from;
        boomerang?.Position = from;
        bounce = true;
        startTime = 0;
    }

    private void StopFlight()
    {
        if (flying)
        {
            flying = false;
            OrvekEvents.onLateUpdate -= MoveWeaponUpdate;
        }
    }

    private void EndEffect()
    {
        Player.character.SetWeaponVisible(true);
        StopFlight();
        Player.hasWeaponReady = true;
        boomerang?.SceneObject.SetActive(false);
        Audio.Play3D("vivi-catch", Player.Transform.Position);
        sfx?.Stop();
        TryDeactivate();
        // A throw that met nothing waits half as long, so a cooldown of 6 s becomes 3 s. It is
        // written after TryDeactivate, so it replaces whatever the deactivation left there.
        if (!hit)
        {
            RemainingCooldown = Cooldown * 0.5f;
        }
    }
}
