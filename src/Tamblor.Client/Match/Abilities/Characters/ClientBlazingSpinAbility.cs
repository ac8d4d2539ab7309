/*
 * Spins the player's visuals on the client and keeps track of who is burning. OnActivated locks
 * the rotation, starts the sounds and flames and adds a late-update side effect that calls
 * SpinToWin, which turns the visuals and leaves a slash behind each time; OnDeactivated undoes the
 * lock, the slowing, the sounds and the flames. Burns come from data events and run on their own
 * timers in playerEffect, so they can outlast the spin.
 */
using Tamblor.Client.LocalGame;

namespace Tamblor.Client.Match;

/// <summary>Clawz spins in flames, slowed a little, and whoever the flames reach burns for a while after.</summary>
public sealed class ClientBlazingSpinAbility(IPlayerEntity player)
    : BlazingSpinAbility(player), IPredictedAbilityProperty, IAbilityIcon, IRecastableAbility
{
    private const float SpinDegreesPerSecond = 1440;
    private const float SlashSeconds = 1f;

    /// <summary>
    /// Holds, by victim id, the action that ends the current burn, so that a new hit can end the
    /// old one early.
    /// </summary>
    private readonly Dictionary<ushort, DynamicAction> playerEffect = [];
    private Transform? logicalTransform;
    private ISoundEffect? spinSfx;
    private ISoundEffect? startSpinSfx;

    // A third sound of the spin, which it does without.
#pragma warning disable CS0169, IDE0051, IDE0052
    private ISoundEffect? sfx;
#pragma warning restore CS0169, IDE0051, IDE0052
    private ISideEffect? seBusy;
    private ISideEffect? seSpinningAnimation;
    private ISideEffect? seWeaponInHand;
    private ISideEffect? seBuff;
    private VfxObject? fireEffect;
    /// <summary>
    /// Set when the player is destroyed, so that a late update arriving afterwards doesn't touch
    /// the visuals.
    /// </summary>
    private bool destroyed;

    public string IconId => "icon-ability-blazingspin";

    /// <summary>
    /// Has neither a setter nor an initialiser, so it reports false.
    /// </summary>
    public bool IsRecastable { get; }

    private new CommonPlayerEntity Player => (CommonPlayerEntity)base.Player;

    private IVfxSpawnHandle vfxHandle => Player.vfxHandle;

    public bool TryPredictedActivation(Vector3 fwd) => TryActivate(fwd.SampleToReader(), out _);

    protected override void OnGameInitialized()
    {
        logicalTransform = Player.Visuals;
        seBusy = new PlayerStateAlteringSideEffect(PlayerState.UsingAbility, Player, this);
        seSpinningAnimation = new LateUpdateCallbackSideEffect(SpinToWin);
        seWeaponInHand = new PlayerWeaponInHandSideEffect(Player);
        seBuff = new LocalBuffSideEffect(BuffInfo.Ability(BuffType.Whirlwind, (int)Rarity.Mythic, duration, timerIcon: true));
        fireEffect = VfxObject.Spawn(vfxHandle, "fire-ground", Player.NextPosition);
        fireEffect.Value.gameObject.SetActive(false);
        Player.onDestroyed += _ =>
        {
            destroyed = true;
            fireEffect?.Return();
            fireEffect = null;
        };
    }

    protected override NetworkDataWriter? OnActivated(NetworkDataReader payload)
    {
        Add(seBusy, seWeaponInHand, seSpinningAnimation);
        // Held while SpinToWin turns the visuals by hand, and released in OnDeactivated.
        Player.rotationLock = true;
        startSpinSfx = Player.PlaySound("blazingspin-start");
        spinSfx = Player.PlaySound("blazingspin-spin");
        spinSfx?.SetLoop(true);
        if (Player.IsControlledByLocalPlayer())
        {
            Add(seBuff);
        }

        Player.SetSpeedMultiplier(speedMultiplier);
        if (fireEffect is { } fire && logicalTransform is not null)
        {
            fire.gameObject.SetActive(true);
            fire.FollowPosition(logicalTransform).FollowScale(logicalTransform);
        }

        return null;
    }

    protected override void OnDeactivated()
    {
        // The spin sound loops and would not end by itself. Clearing both fields makes a repeated
        // deactivation harmless to them.
        startSpinSfx?.Dispose();
        spinSfx?.Dispose();
        (startSpinSfx, spinSfx) = (null, null);
        fireEffect?.gameObject.SetActive(false);
        Player.rotationLock = false;
        Player.SetSpeedMultiplier(1);
    }

    protected override void OnDataEvent(NetworkDataReader reader)
    {
        // A payload too short for an id reads as 0 instead of running past its end.
        ushort id = reader.Remaining >= sizeof(ushort) ? reader.GetUShort() : (ushort)0;
        if (id.ToGameEntity<CommonPlayerEntity>() is not { } victim)
        {
            return;
        }

        var burn = new BlazingSpinDoTSideEffect(victim, vfxHandle);
        if (playerEffect.TryGetValue(id, out DynamicAction? previous))
        {
            // Running the old action early removes the old burn, its timer and its entry, so burns
            // don't stack and the time starts afresh: with an effectDuration of 3 seconds, hits at
            // 0 and 1 burn until 4. It must come before the new entry is stored, because it
            // removes whatever is under this id.
            previous.Invoke();
        }

        victim.Add(burn);
        // Declared before it is assigned so that the lambda can refer to its own action.
        // Invalidating it keeps a burn that was ended early from ending again on its timer and
        // removing the newer entry.
        DynamicAction? end = null;
        end = DynamicAction.Do(() =>
        {
            victim.Remove(burn);
            end?.Invalidate();
            playerEffect.Remove(id);
        }, effectDuration);
        playerEffect[id] = end;
    }

    private void SpinToWin()
    {
        if (destroyed || State != AbilityState.Active || logicalTransform is null)
        {
            return;
        }

        // Each call leaves a slash that lives for a second, so many overlap into a ring.
        var slash = VfxObject.Spawn(vfxHandle, "blazing-slash", logicalTransform.Position, SlashSeconds);
        // Scaled by the frame time to stay even at any frame rate: 1440 degrees a second is four
        // turns, or 24 degrees a frame at 60 frames a second.
        logicalTransform.Rotate(new Vector3(0, Time.DeltaTime * SpinDegreesPerSecond, 0));
        // The slash follows position and scale only, so it keeps the angle the spin had when it
        // was spawned.
        slash.FollowPosition(logicalTransform).FollowScale(logicalTransform).Transform.Rotation = logicalTransform.Rotation;
    }
}
