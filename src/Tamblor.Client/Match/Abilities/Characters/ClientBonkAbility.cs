/*
 * Stages the hop and slam around one up-and-down trajectory. OnActivated turns the player, marks
 * the circle, swells the club and starts the hop, and OnLocalPlayerJumpComplete shows the slam
 * when the hop lands, then adds the timer that deactivates; a failed hop deactivates at once. Data
 * events only make the victims bounce. The club's charge, its scale and the circle are changed by
 * several of these steps, so a change to one has to be matched where the slam and OnDeactivated
 * put things back.
 */
using Tamblor.Client.LocalGame;

namespace Tamblor.Client.Match;

/// <summary>Pon hops on the spot with a swelling club and brings it down on the circle just ahead.</summary>
public sealed class ClientBonkAbility(IPlayerEntity player)
    : BonkAbility(player), IPredictedAbilityProperty, IAbilityIndicatorProperty, IAbilityIcon
{
    public const string HitEffect = "ability-bonk-hit";

    private const int FullCharge = 3;
    private const float SwellSeconds = 0.25f;
    private const float SwollenScale = 2.2f;
    private const float JumpAnimationLength = 0.833f;
    private const float SlamAnimationLength = 0.5f;
    private const float HitEffectSeconds = 2f;
    private const float ShakeMagnitude = 0.5f;
    private const float ShakeSeconds = 0.5f;

    // The club is swung overhead from the right hand, its head to the front.
    private static readonly Quaternion ClubGrip = Rotations.Euler(0, 0, -90);

    // The clock and the hit effect are kept for a timed slam that the hop's own trajectory does without.
#pragma warning disable CS0169, CS0414, IDE0052
    private float startTime;
    private ISideEffect? seHit;
#pragma warning restore CS0169, CS0414, IDE0052
    private Curve? jumpCurve;
    private ISideEffect? seImmobilized;
    private ISideEffect? seBusy;
    private ISideEffect? sePhasing;
    private ISideEffect? weaponInHand;
    private ISideEffect? deactivation;
    private VfxObject? indicator;
    private Tween? scalarTween;
    /// <summary>
    /// Flat unit vector, or zero for an aim of almost no length; zero puts the circle and the slam
    /// on the player's own spot.
    /// </summary>
    private Vector3 hitDir;
    /// <summary>
    /// Read by the tween's callback, which may still fire after the player is gone.
    /// </summary>
    private bool destroyed;

    public string IconId => "icon-ability-bonk";

    public AbilityIndicatorRestriction IndicatorRestriction => AbilityIndicatorRestriction.None;

    public AbilityIndicatorType Type => AbilityIndicatorType.Circle;

    public bool CanBeVisible => CanActivate;

    public float IndicatorRange => Range;

    public float IndicatorSize => HitboxSize;

    private new CommonPlayerEntity Player => (CommonPlayerEntity)base.Player;

    private IVfxSpawnHandle vfxHandle => Player.vfxHandle;

    public bool TryPredictedActivation(Vector3 fwd) => TryActivate(fwd.SampleToReader(), out _);

    protected override void OnGameInitialized()
    {
        jumpCurve = AnimationCurveDatabase.Get("jump");
        seImmobilized = new PlayerStateAlteringSideEffect(PlayerState.Immobilized, Player, this);
        seBusy = new PlayerStateAlteringSideEffect(PlayerState.UsingAbility, Player, this);
        sePhasing = new PlayerStateAlteringSideEffect(PlayerState.Phasing, Player, this);
        // Added when the slam lands and not at activation, so immobilizeTime counts from the
        // landing.
        deactivation = new DelayedActionSideEffect(DynamicAction.Do(TryDeactivate, immobilizeTime));
        indicator = VfxObject.Spawn(vfxHandle, "red-circle-indicator");
        indicator.Value.gameObject.SetActive(false);
        Player.onDestroyed += _ =>
        {
            destroyed = true;
            indicator?.Return();
            indicator = null;
        };
        weaponInHand = new CharacterWeaponInHand(Player.character, ClubGrip, leftHand: false);
    }

    protected override NetworkDataWriter? OnActivated(NetworkDataReader payload)
    {
        startTime = 0;
        Add(seImmobilized, sePhasing, seBusy, weaponInHand);
        var aim = new Vector3(payload.GetFloat(), 0, payload.GetFloat());
        hitDir = VectorExt.Magnitude(aim) <= 0.00001f ? Vector3.Zero : VectorExt.Normalize(aim);
        // Zero gives nothing to turn towards, and a player already facing the aim needs no turn.
        if (hitDir != Vector3.Zero && hitDir != Player.Forward)
        {
            Player.ForceRotate(hitDir);
        }

        Player.character.weaponCharge?.SetPower(FullCharge);
        if (indicator is { } circle)
        {
            circle.Transform.Position = Player.NextPosition.ClampY(0) + hitDir * Range;
            // HitboxSize counts as a radius and the scale as a width, so 1.5 gives 3. The hit
            // effect is scaled the same way to match the circle.
            circle.Transform.LocalScale = new Vector3(2 * HitboxSize);
            circle.gameObject.SetActive(true);
        }

        float height = Player.NextPosition.Y;
        // Starts and ends at the present height: from 0 with a jumpHeight of 2 the hop peaks at 2.
        // Its end, not a separate timer, triggers the slam.
        Trajectory.SetTrajectory(Player, new TrajectoryUpAndDown(height, height + jumpHeight), castingTime, OnLocalPlayerJumpComplete);
        SwellWeapon();
        Animate();
        Player.PlaySound("ability-bonk");
        return null;
    }

    protected override void OnDeactivated()
    {
        // If something still holds UsingAbility on the player, the charge is left as it is.
        if (!Player.HasState(PlayerState.UsingAbility))
        {
            Player.character.weaponCharge?.SetPower(0);
        }

        // On a normal landing the circle is already hidden and the club put away; a failed hop
        // comes here without either.
        indicator?.gameObject.SetActive(false);
        scalarTween?.Cancel();
        Player.Remove(weaponInHand);
    }

    protected override void OnDataEvent(NetworkDataReader reader)
    {
        int count = reader.GetByte();
        for (int i = 0; i < count; i++)
        {
            // A reference that isn't a known player is skipped after it has been read, so the rest
            // of the list still lines up.
            if (reader.GetGameEntity<CommonPlayerEntity>() is { } victim)
            {
                float height = victim.NextPosition.Y;
                // Each victim bounces one unit above its own height and back; nothing waits for
                // the end, so no callback is given.
                Trajectory.SetTrajectory(victim, new TrajectoryUpAndDown(height, height + 1), 0.35f);
            }
        }
    }

    // The circle is marked from where the player is bound to be, and the slam lands where the player is seen.
    private Vector3 SlamCentre => Player.Transform.Position.ClampY(0) + hitDir * Range;

    private void SwellWeapon()
    {
        Player.Add(weaponInHand);
        Player.character.weaponCharge?.SetPower(FullCharge);
        // Stops the tween of an earlier activation, so that two of them don't write the scale in
        // turn.
        scalarTween?.Cancel();
        scalarTween = Tween.Custom(1, SwollenScale, scale =>
        {
            if (!destroyed)
            {
                Player.character.SetWeaponScale(new Vector3(scale));
            }
        }, SwellSeconds);
    }

    private void Animate()
    {
        Animator animator = Player.character.Animator;
        animator.SetBool("AbilityBonk", true);
        // Switched off halfway through the rise and fall by a timer of its own, which runs on even
        // if the ability ends sooner.
        DynamicAction.Do(() => animator.SetBool("AbilityBonk", false), castingTime * 0.5f);
        float whole = castingTime + immobilizeTime;
        // Makes each clip fill half of the whole time. With castingTime and immobilizeTime at 0.5
        // each, the jump plays at 1.666 and its 0.833 seconds take 0.5; the slam plays at 1 and
        // takes 0.5 as well.
        animator.SetFloat("PonJumpSpeedMultiplier", JumpAnimationLength / whole * 2);
        animator.SetFloat("PonSlamSpeedMultiplier", SlamAnimationLength / whole * 2);
    }

    /// <summary>
    /// Runs for each player's copy of the ability, not just the local one; only the camera shake
    /// depends on who is being watched.
    /// </summary>
    private void OnLocalPlayerJumpComplete(TrajectoryResult<CommonPlayerEntity> result)
    {
        if (!result.success)
        {
            TryDeactivate();
            return;
        }

        Player.Remove(weaponInHand);
        Player.character.weaponCharge?.SetPower(0);
        // Undoes the swelling at one stroke on impact, where the growth was gradual.
        Player.character.SetWeaponScale(Vector3.One);
        VfxObject.Spawn(vfxHandle, HitEffect, SlamCentre, HitEffectSeconds).Transform.LocalScale = new Vector3(2 * HitboxSize);
        indicator?.gameObject.SetActive(false);
        if (Player.IsBeingObservedByLocalPlayer())
        {
            GameCamera.Effects.Shake(ShakeMagnitude, ShakeSeconds);
        }

        // Keeps the player held for immobilizeTime after the slam, until this calls TryDeactivate.
        Add(deactivation);
    }
}
