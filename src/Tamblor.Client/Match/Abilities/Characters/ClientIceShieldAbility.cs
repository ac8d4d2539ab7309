/*
 * Keeps a melting ice shield around a player and freezes those the server names. OnActivated
 * spawns the effects, fills currentHealth and puts two repeating side effects on the player.
 * Between server messages ShieldDecay lowers currentHealth locally, and OnShieldHit overwrites it
 * with the server's number. The end has two halves: ExpireShield stops the decay and empties the
 * shield, while OnDeactivated removes the trail and the loop sound. Freeze stands apart, working
 * on another player and ending by its own timers.
 */
using Tamblor.Client.LocalGame;

namespace Tamblor.Client.Match;

/// <summary>
/// Polaris wraps itself in ice whose points melt away; the server says what hits it and whom it freezes. Not predicted: the shield
/// rises when the server has agreed.
/// </summary>
public sealed class ClientIceShieldAbility(IPlayerEntity player) : IceShieldAbility(player), IAbilityIcon
{
    public const string ShieldEffect = "iceshield-test";
    public const string TrailEffect = "iceshield-icetrail";
    public const string IceCubeEffect = "pinja-ice-cube-spawn";
    public const string IceBreakEffect = "pinja-ice-cube-break";

    private const float DecayInterval = 0.1f;
    private const float BreakPitchRise = 0.5f;
    private const float HitHeight = 1;
    private const float BreakLinger = 2;

    private readonly int electricStunAnim = Animator.StringToHash("ElectricStun");
    /// <summary>
    /// The client's running estimate of the shield's points, shown through UpdateShield after each
    /// change and corrected whenever the server reports a hit.
    /// </summary>
    private short currentHealth;
    private ISideEffect? seShieldDecay;
    private ISideEffect? seLocalPlayerUpdateAction;
    private IceShield? iceShield;
    private VfxObject trail;
    private ISoundEffect? chargingSfx;

    public string IconId => "icon-ability-iceshield";

    private new CommonPlayerEntity Player => (CommonPlayerEntity)base.Player;

    private IVfxSpawnHandle vfxHandle => Player.vfxHandle;

    public bool TryPredictedActivation(Vector3 fwd) => TryActivate(fwd.SampleToReader(), out _);

    protected override void OnGameInitialized()
    {
        // Built once and reused; OnActivated puts it on the player itself, and ExpireShield is
        // what takes it off.
        seShieldDecay = new DelayedActionSideEffect(DynamicAction.DoEvery(ShieldDecay, DecayInterval));
        Player.OnDied += OnDeath;
        seLocalPlayerUpdateAction = new DelayedActionSideEffect(DynamicAction.DoEvery(LocalPlayerUpdate, GameTime.GameTick));
        chargingSfx = Audio.PlayUnmanaged("iceshield-loop");
        chargingSfx?.Stop();
        Player.onDestroyed += _ => chargingSfx?.Dispose();
    }

    protected override void OnAuthoritativeDeactivation() => ExpireShield();

    protected override NetworkDataWriter? OnActivated(NetworkDataReader payload)
    {
        var shield = VfxObject.Spawn(vfxHandle, ShieldEffect, Player.NextPosition, duration)
            .FollowPosition(Player.Transform)
            .FollowScale(Player.Visuals);
        iceShield = shield.gameObject?.GetInChildren<IceShield>();
        iceShield?.SetCounter(3, duration);
        currentHealth = shieldHealth;
        Player.UpdateShield(currentHealth);
        if (Player.IsControlledByLocalPlayer())
        {
            GameEvents.OnLocalAbilityBuffActivate.Invoke(BuffInfo.Ability(BuffType.MegaShield, (int)Rarity.Epic, duration, timerIcon: true));
        }

        Player.Add(seShieldDecay);
        Player.Add(seLocalPlayerUpdateAction);
        // Gives back the trail of an earlier activation before the field is overwritten.
        trail.Return(vfxHandle);
        trail = VfxObject.Spawn(vfxHandle, TrailEffect, Player.NextPosition).FollowPosition(Player.Transform);
        // Off and on again, so that a trail taken back from the pool starts afresh at the player.
        trail.SetVisible(false);
        trail.SetVisible(true);
        Audio.Play3DFollow("iceshield-activate", Player);
        return null;
    }

    /// <summary>
    /// Leaves the decay and the shown points alone; those belong to ExpireShield.
    /// </summary>
    protected override void OnDeactivated()
    {
        trail.Return(vfxHandle);
        Player.Remove(seLocalPlayerUpdateAction);
        chargingSfx?.Stop();
    }

    protected override void OnDataEvent(NetworkDataReader reader)
    {
        switch (reader.GetByte())
        {
            case 0:
                ExpireShield();
                break;
            case 1:
                // The arguments are read from left to right, so the payload must hold the
                // direction's origin first and the remaining points second.
                OnShieldHit(reader.GetFlatVector(), reader.GetShort());
                break;
            case 2:
                // An id that does not resolve to a player is passed over, and nobody is frozen.
                if (reader.GetUShort().ToGameEntity<CommonPlayerEntity>() is { } attacker)
                {
                    Freeze(attacker);
                }

                break;
        }
    }

    /// <summary>
    /// Despite its name it runs for whichever player has the shield, since OnActivated adds it
    /// without asking who is in control. It restarts the sound each time it finds it silent.
    /// </summary>
    private void LocalPlayerUpdate()
    {
        if (chargingSfx is { IsPlaying: false })
        {
            chargingSfx.Play();
        }
    }

    private void OnDeath(IEntity killer) => ExpireShield();

    private void ShieldDecay()
    {
        // Below 1 the ticks do nothing, but the side effect stays on the player until ExpireShield
        // removes it.
        if (currentHealth < 1)
        {
            return;
        }

        // Spreads the points over one second less than the duration and rounds each step up: 100
        // points over 7 seconds give 100 / 6 * 0.1, about 1.7, so 2 points go every 0.1 seconds
        // and the shield is empty after about 5. A step that is not finite counts as 0.
        float step = MathF.Ceiling(shieldHealth / (duration - 1) * DecayInterval);
        currentHealth -= (short)(float.IsFinite(step) ? step : 0);
        Player.UpdateShield(currentHealth);
    }

    /// <summary>
    /// Reached from server event 0, from an authoritative deactivation and from the player's death.
    /// </summary>
    private void ExpireShield()
    {
        if (Player.IsControlledByLocalPlayer())
        {
            GameEvents.OnLocalAbilityBuffActivate.Invoke(BuffInfo.Expired(BuffType.MegaShield));
        }

        Player.Remove(seShieldDecay);
        Player.UpdateShield(0);
        iceShield?.SetCounter(0, 0);
        if (Audio.Play3D("snowstorm-ice-break", Player.NextPosition) is { } crack)
        {
            crack.Pitch += BreakPitchRise;
        }
    }

    private void OnShieldHit(Vector3 from, short points)
    {
        currentHealth = points;
        Player.UpdateShield(currentHealth);
        Vector3 direction = VectorExt.Normalize(from - Player.Transform.Position);
        // The upper bound is exclusive, so the sound's number is 1, 2 or 3.
        string sound = $"ability-megashield-hit{Random.Shared.Next(1, 4)}";
        // The watched player's hit is played without a position; another's follows that player
        // through the world.
        _ = Player.IsBeingObservedByLocalPlayer() ? Audio.Play(sound) : Audio.Play3DFollow(sound, Player);
        var burst = VfxObject.Spawn(
            vfxHandle, "metalexplosion", Player.Transform.Position + new Vector3(0, HitHeight, 0) + direction * Player.LogicalScale, 1);
        burst.FollowScale(Player.Transform);
        // A hit from the player's own position has no direction to face, and a burst that did not
        // spawn has no transform to turn.
        if (!VectorExt.IsZero(direction) && burst.IsSpawned)
        {
            burst.Transform.Forward = direction;
        }
    }

    private void Freeze(CommonPlayerEntity target)
    {
        var frozen = new MultiSideEffects(
            new FaceStateSideEffect(target.character, CharacterFaceState.Stunned),
            new PlayerStateAlteringSideEffect(PlayerState.Immobilized, target, this));
        target.Add(frozen);
        target.character.Animator.SetBool(electricStunAnim, true);
        // Removes the very instance added above, which is why face and immobility are bundled in
        // one variable. The animator flag is no side effect and needs its own timer.
        DynamicAction.Do(() => target.Remove(frozen), freezeDuration);
        DynamicAction.Do(() => target.character.Animator.SetBool(electricStunAnim, false), freezeDuration);
        SpawnIceCubeVfx(target);
    }

    private void SpawnIceCubeVfx(CommonPlayerEntity target)
    {
        VfxObject.Spawn(vfxHandle, IceCubeEffect, target.NextPosition, freezeDuration).FollowPosition(target.Transform);
        Audio.Play3D("snowstorm-player-freeze", target.NextPosition);
        // Spawned at once but hidden for the first half of the freeze. For a freeze of 2 seconds
        // it shows at 1, the crack sounds at 2, and its lifetime ends at 4.
        var shatter = VfxObject.Spawn(vfxHandle, IceBreakEffect, target.NextPosition, freezeDuration + BreakLinger)
            .FollowPosition(target.Transform);
        shatter.SetVisible(false);
        // Asks whether the effect is still spawned when the timer fires, not when it is set.
        DynamicAction.Do(() => shatter.SetVisible(shatter.IsSpawned), freezeDuration * 0.5f);
        DynamicAction.Do(() => Audio.Play3D("snowstorm-ice-break", target.NextPosition), freezeDuration);
        shatter.gameObject?.GetInChildren<IceCubeBreakVFX>()?.SetTiming(freezeDuration * 0.5f);
    }
}
