/*
 * Runs a hop, a slam and a fissure on the client. OnActivated turns the player, starts the hop and
 * shows the target circle; when the hop succeeds, OnLocalPlayerJumpComplete opens the fissure and
 * adds the delay that deactivates after immobilizeTime. A failed hop deactivates with no slam.
 * Fissures come from a queue filled at initialisation, and they are given the queue's Enqueue to
 * hand themselves back. Players bumped by the slam arrive separately through OnDataEvent.
 */
using Tamblor.Client.LocalGame;

namespace Tamblor.Client.Match;

/// <summary>Quaker hops in place and slams the ground ahead, opening a fissure that throws burning rocks.</summary>
public sealed class ClientSuperBonkAbility(IPlayerEntity player)
    : SuperBonk(player), IPredictedAbilityProperty, IAbilityIndicatorProperty, IAbilityIcon
{
    public const string IndicatorEffect = "red-circle-indicator";
    public const string LavaEffect = "hyperpon-ground-lava";
    public const string SlamEffect = "hyperpon-slam";
    public const string TrailEffect = "hyperpon-trail";

    private const string AnimBonk = "AbilityBonk";
    private const string AnimJumpSpeed = "PonJumpSpeedMultiplier";
    private const string AnimSlamSpeed = "PonSlamSpeedMultiplier";
    private const float JumpClip = 0.833f;
    private const float SlamClip = 0.5f;
    private const int ChargedPower = 3;
    private const float GrownWeapon = 2.2f;
    private const float GrowSeconds = 0.25f;
    private const float TrailSeconds = 4;
    private const float SlamSeconds = 2;
    private const float ShakeStrength = 0.7f;
    private const float ShakeSeconds = 0.5f;
    private const int ReadyFissures = 3;

    private readonly Queue<FissureEffect> fissureEffects = [];
    private ISideEffect? seImmobilized;
    private ISideEffect? seBusy;
    private ISideEffect? mobilizeAction;
    private ISideEffect? weaponInHand;
    private VfxObject indicator;
    private Vector3 hitDir;
    /// <summary>
    /// Set once when the player is destroyed and read by the weapon tween, which must not touch the
    /// character after that.
    /// </summary>
    private bool destroyed;
    private Tween scalarTween;

    public string IconId => "icon-ability-earthfury";

    public AbilityIndicatorType Type => AbilityIndicatorType.Circle;

    public AbilityIndicatorRestriction IndicatorRestriction => AbilityIndicatorRestriction.SnappedBetweenPredicate;

    public AbilityMotionType MotionType => AbilityMotionType.Linear;

    public bool CanBeVisible => true;

    public float IndicatorRange => Range;

    public float IndicatorSize => HitboxSize;

    /// <summary>
    /// SlamPoint uses the same predicate, so the aiming indicator and the slam accept the same
    /// cells.
    /// </summary>
    public Func<MapCell, bool>? IndicatorPredicate => ValidTilePredicate;

    private new CommonPlayerEntity Player => (CommonPlayerEntity)base.Player;

    private IVfxSpawnHandle vfxHandle => Player.vfxHandle;

    /// <summary>Where a slam may land: ground that is neither water nor walled.</summary>
    public static bool ValidTilePredicate(MapCell cell) => MapUtility.IsPlayable(cell) && !cell.ContainsIndestructibleBlocker() && !cell.IsWater();

    public bool TryPredictedActivation(Vector3 fwd) => TryActivate(fwd.SampleToReader(), out _);

    protected override void OnGameInitialized()
    {
        seImmobilized = new PlayerStateAlteringSideEffect(PlayerState.Immobilized, Player, this);
        seBusy = new PlayerStateAlteringSideEffect(PlayerState.UsingAbility, Player, this);
        mobilizeAction = new DelayedActionSideEffect(DynamicAction.Do(TryDeactivate, immobilizeTime));
        weaponInHand = new CharacterWeaponInHand(Player.character, Rotations.Euler(0, 0, -90), leftHand: false);
        indicator = VfxObject.Spawn(vfxHandle, IndicatorEffect);
        indicator.SetVisible(false);
        Player.onDestroyed += _ => OnPlayerDestroyed();
        for (int i = 0; i < ReadyFissures; i++)
        {
            fissureEffects.Enqueue(NewFissure());
        }
    }

    protected override NetworkDataWriter? OnActivated(NetworkDataReader payload)
    {
        // With no aim to read, nothing below runs: no hop, no states and no effects.
        if (payload.EndOfData)
        {
            return null;
        }

        hitDir = payload.ReadAim(Player);
        Player.ForceRotate(hitDir);
        float height = Player.NextPosition.Y;
        Trajectory.SetTrajectory(Player, new TrajectoryUpAndDown(height, height + jumpHeight), castingTime, OnLocalPlayerJumpComplete);
        Add(seImmobilized, seBusy);

        Player.Add(weaponInHand);
        Player.character.weaponCharge?.SetPower(ChargedPower);
        // The tween calls back over GrowSeconds and could outlive the player, hence the check
        // inside the callback.
        scalarTween = Tween.Custom(1, GrownWeapon, size => { if (!destroyed) Player.character.SetWeaponScale(new Vector3(size)); }, GrowSeconds);
        Audio.Play3D("superbonk-jump", Player.NextPosition);
        Audio.Play3D("superbonk-character-jump", Player.NextPosition);

        if (indicator.IsSpawned)
        {
            // SlamPoint searches along Player.Fwd, so it gives the aimed spot only because
            // ForceRotate was called first.
            indicator.Transform.Position = SlamPoint();
            indicator.Transform.LocalScale = new Vector3(2 * HitboxSize);
            indicator.SetVisible(true);
            indicator.SetLookFor(Player);
        }

        Animator animator = Player.character.Animator;
        animator.SetBool(AnimBonk, true);
        DynamicAction.Do(() => animator.SetBool(AnimBonk, false), castingTime * 0.5f);
        // Both multipliers divide a clip constant by half of castingTime + immobilizeTime. With
        // 0.5 and 0.5 seconds the jump gets 2 * 0.833 / 1 = 1.666 and the slam 2 * 0.5 / 1 = 1, so
        // longer times slow both animations.
        animator.SetFloat(AnimJumpSpeed, 2 * JumpClip / (castingTime + immobilizeTime));
        animator.SetFloat(AnimSlamSpeed, 2 * SlamClip / (castingTime + immobilizeTime));
        VfxObject.Spawn(vfxHandle, TrailEffect, Player.character.LeftHandRoot.Position, TrailSeconds).FollowPosition(Player.character.LeftHandRoot);
        VfxObject.Spawn(vfxHandle, TrailEffect, Player.character.RightHandRoot.Position, TrailSeconds).FollowPosition(Player.character.RightHandRoot);
        return hitDir.SampleToWriter();
    }

    protected override void OnDeactivated()
    {
        // If the cast ends while the weapon is still growing, the tween would go on setting its
        // scale, so it is stopped here.
        scalarTween.Cancel();
        indicator.SetVisible(false);
    }

    protected override void OnDataEvent(NetworkDataReader reader)
    {
        // One byte of count, then one ushort id per player. An id with no matching player is
        // skipped after it has been read, so the ids behind it are still read correctly.
        for (int count = reader.GetByte(); count > 0; count--)
        {
            if (reader.GetUShort().ToGameEntity<CommonPlayerEntity>() is { } bumped)
            {
                float height = bumped.NextPosition.Y;
                // A small hop from the player's own height: one standing at 0 peaks at 1 and is
                // down again after 0.35 seconds.
                Trajectory.SetTrajectory(bumped, new TrajectoryUpAndDown(height, height + 1), 0.35f);
            }
        }
    }

    private Vector3 SlamPoint()
    {
        Vector3 from = Player.NextPosition;
        return MapUtility.GetBestFromPredicateSnapped(from, from + Player.Fwd * Range, ValidTilePredicate);
    }

    /// <summary>
    /// Builds a fissure with its own lava object, placed at the origin until SlamGroundEffect gives
    /// it a real point through Activate. It serves both the initial filling of the queue and the
    /// case where the queue is empty.
    /// </summary>
    private FissureEffect NewFissure()
    {
        var crack = VfxObject.Spawn(vfxHandle, LavaEffect, Vector3.Zero);
        var config = new FissureEffect.Config(
            rockMaxDistance, fissureDuration, rockDamage, rocksPerSecond, rockArea, rockSize, rockFlyDuration, rockFlyHeight);
        return new FissureEffect(Player, config, vfxHandle, crack);
    }

    private void OnLocalPlayerJumpComplete(TrajectoryResult<CommonPlayerEntity> result)
    {
        if (!result.success)
        {
            TryDeactivate();
            return;
        }

        SlamGroundEffect();
        // The wait counts from the landing, not from the press: castingTime 0.5 and immobilizeTime
        // 0.5 free the player after 1 second.
        Add(mobilizeAction);
    }

    private void SlamGroundEffect()
    {
        // Worked out again at landing from the position and facing the player has now, so it can
        // differ from the circle's spot if either has changed.
        Vector3 point = SlamPoint();
        // Three are ready at first. If all are still in use a fourth is built, and once it is
        // handed back the queue can hold four, so the number grows to the most ever needed at one
        // time.
        FissureEffect fissure = fissureEffects.TryDequeue(out var ready) ? ready : NewFissure();
        fissure.Activate(point, fissureEffects.Enqueue);
        var slam = VfxObject.Spawn(vfxHandle, SlamEffect, point, SlamSeconds);
        if (slam.IsSpawned)
        {
            slam.Transform.LocalScale = new Vector3(2 * HitboxSize);
        }

        indicator.SetVisible(false);
        Audio.Play3D("superbonk-ground-slam", Player.NextPosition);
        Audio.Play3D("superbonk-character-land", Player.NextPosition);
        // Takes back what OnActivated gave the character: the weapon in hand, the charge and the
        // grown size.
        Player.Remove(weaponInHand);
        Player.character.weaponCharge?.SetPower(0);
        Player.character.SetWeaponScale(Vector3.One);
        // The shake is kept to the client that is watching this player; others only hear the 3D
        // sounds.
        if (Player.IsBeingObservedByLocalPlayer())
        {
            GameCamera.Effects.Shake(ShakeStrength, ShakeSeconds);
        }
    }

    private void OnPlayerDestroyed()
    {
        // The flag comes first, so a tween callback that still arrives does nothing. The loop then
        // disposes of the fissures waiting in the queue; one in use is not in it at that moment.
        destroyed = true;
        indicator.Return(vfxHandle);
        while (fissureEffects.TryDequeue(out var fissure))
        {
            fissure.Dispose();
        }
    }
}
