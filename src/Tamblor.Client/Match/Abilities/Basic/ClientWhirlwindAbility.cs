/*
 * Spins the player's visuals for as long as the ability is active. OnGameInitialized builds the
 * side effects, so it must run before an activation adds them. SpinToWin then turns the visuals on
 * each late update and leaves slashes behind, while OnDataEvent plays a sound for each victim
 * reported. OnDeactivated gives back rotation, speed and sound.
 */
namespace Tamblor.Client.Match;

/// <summary>The player spins with its weapon held out.</summary>
public sealed class ClientWhirlwindAbility(IPlayerEntity player) : WhirlwindAbility(player), IPredictedAbilityProperty, IAbilityIcon
{
    /// <summary>
    /// Four full turns a second, which is 24 degrees per frame at 60 frames a second.
    /// </summary>
    private const float SpinDegreesPerSecond = 1440;
    private const float SpinningSpeed = 0.8f;
    private const float SlashSeconds = 0.3f;

    private readonly IVfxSpawnHandle vfxHandle = VfxObject.vfxPoolInstance;
    private Transform logicalTransform = null!;
    private ISoundEffect? sfx;
    private ISideEffect? seBusy;
    private ISideEffect? seSpinningAnimation;
    private ISideEffect? seWeaponInHand;
    private ISideEffect? seBuff;
    private bool destroyed;

    public string IconId => "icon-ability-whirlwind";

    private new CommonPlayerEntity Player => (CommonPlayerEntity)base.Player;

    public bool TryPredictedActivation(Vector3 fwd) => TryActivate(fwd.SampleToReader(), out _);

    protected override void OnGameInitialized()
    {
        Player.onDestroyed += _ => destroyed = true;
        logicalTransform = Player.Visuals;
        seBusy = new PlayerStateAlteringSideEffect(PlayerState.UsingAbility, Player, this);
        seSpinningAnimation = new LateUpdateCallbackSideEffect(SpinToWin);
        seWeaponInHand = new PlayerWeaponInHandSideEffect(Player);
        seBuff = new LocalBuffSideEffect(BuffInfo.Ability(BuffType.Whirlwind, (int)Rarity.Mythic, ActivationDuration, timerIcon: true));
    }

    protected override NetworkDataWriter? OnActivated(NetworkDataReader payload)
    {
        Add(seBusy, seWeaponInHand, seSpinningAnimation);
        Player.rotationLock = true;
        sfx = Player.PlaySound("ability-whirlwind");
        sfx?.SetLoop(true);
        // The buff, with its timer icon, is only for the player who controls this character;
        // others see the spin alone.
        if (Player.IsControlledByLocalPlayer())
        {
            Add(seBuff);
        }

        Player.SetSpeedMultiplier(SpinningSpeed);
        return null;
    }

    protected override void OnDeactivated()
    {
        // The sound loops, so it would go on after the spin if it were not disposed here.
        sfx?.Dispose();
        sfx = null;
        Player.rotationLock = false;
        Player.SetSpeedMultiplier(1);
    }

    protected override void OnDataEvent(NetworkDataReader reader)
    {
        // A victim that cannot be resolved on this client makes no sound.
        if (reader.GetGameEntity<GameEntity>() is { } victim)
        {
            Audio.Play3D("ability-whirlwind-hit", victim.NextPosition);
        }
    }

    private void SpinToWin()
    {
        // The callback can come when the ability is not active or the player is destroyed, and
        // must then leave the transform alone.
        if (destroyed || State != AbilityState.Active)
        {
            return;
        }

        // One slash per call, each lasting 0.3 seconds, so about 18 overlap into a ring at 60
        // frames a second.
        var slash = VfxObject.Spawn(vfxHandle, ClientMeleeAbility.SlashEffect, logicalTransform.Position, SlashSeconds)
            .FollowPosition(logicalTransform).FollowScale(logicalTransform);
        logicalTransform.Rotate(new Vector3(0, Time.DeltaTime * SpinDegreesPerSecond, 0));
        // Read after the rotation, so the slash points where the visuals face in this frame and
        // not in the last.
        slash.Transform.Forward = logicalTransform.Forward;
    }
}
