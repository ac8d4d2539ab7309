/*
 * Shows a storm on the ground and the frost it puts on players, with the stack counts supplied by
 * data events. OnActivated builds a new SnowstormEffect and a timer; snowStorm holds whichever
 * timer is pending, first the start delay, then the duration, after which ExpireStorm removes the
 * effect. A recast, or a rollback to a state other than Active, cancels that timer and removes the
 * effect early. OnDataEvent runs apart from this chain and either speeds up the caster or slows or
 * freezes one target.
 */
using Tamblor.Client.Foundation;

namespace Tamblor.Client.Match;

/// <summary>
/// Pinja calls a storm down on a circle ahead. The server counts the frostbite of each enemy in it: every stack slows, and the last
/// freezes them in a block of ice.
/// </summary>
public sealed class ClientSnowstormAbility(IPlayerEntity player)
    : SnowstormAbility(player), IPredictedAbilityProperty, IAbilityIndicatorProperty, IAbilityIcon, IRollbackAbilityProperty
{
    private const string SlowId = "frostbite-stack";
    private const float BreakLingerSeconds = 2f;

    /// <summary>
    /// Keyed by player id; true means the next full stack may play the freeze. A missing id counts
    /// as true, and a new cast clears them all.
    /// </summary>
    private readonly Dictionary<ushort, bool> temp_Freezer = [];
    private readonly IVfxSpawnHandle vfxHandle = VfxObject.vfxPoolInstance;
    private SnowstormEffect? stormEffect;
    private SpeedBuffSideEffect? speedBonus;
    private DynamicAction? snowStorm;

    public string IconId => "icon-ability-snowstorm";

    public AbilityIndicatorRestriction IndicatorRestriction => AbilityIndicatorRestriction.None;

    public AbilityIndicatorType Type => AbilityIndicatorType.Circle;

    public bool CanBeVisible => true;

    public float IndicatorRange => Range * 0.5f;

    public float IndicatorSize => Range * 0.5f;

    private new CommonPlayerEntity Player => (CommonPlayerEntity)base.Player;

    public bool TryPredictedActivation(Vector3 fwd) => TryActivate(fwd.SampleToReader(), out _);

    public void OnRollback(AbilityState authoritativeState, int serverTick)
    {
        if (authoritativeState != AbilityState.Active && snowStorm is not null)
        {
            Player.Remove(stormEffect);
            snowStorm.Invalidate();
            snowStorm = null;
        }
    }

    protected override void OnGameInitialized() => speedBonus = new SpeedBuffSideEffect(Player, casterSpeedBonus, gainFrostbiteStackEvery);

    protected override NetworkDataWriter? OnActivated(NetworkDataReader payload)
    {
        var aim = new Vector3(payload.GetFloat(), 0, payload.GetFloat());
        // The centre lies half of Range ahead for an aim of length 1: with Range 8 that is 4 units
        // away, matching IndicatorRange.
        Vector3 centre = Player.NextPosition.ClampY(0) + aim * Range * 0.5f;
        if (snowStorm is not null)
        {
            snowStorm.Invalidate();
            Player.Remove(stormEffect);
        }

        stormEffect = new SnowstormEffect(Player, vfxHandle, centre, Range, duration, stormStartDelay, Player.IsEnemyOfUser());
        temp_Freezer.Clear();
        Player.Add(stormEffect);
        // The timers capture this local and not the field, so a callback removes the storm it was
        // started for.
        SnowstormEffect storm = stormEffect;
        snowStorm = DynamicAction.Do(() => DelayedStorm(storm), stormStartDelay);
        return null;
    }

    protected override void OnDeactivated()
    {
    }

    protected override void OnDataEvent(NetworkDataReader reader)
    {
        // The leading flag decides the layout: true carries nothing more that is read, false is
        // followed by a ushort id and a byte of stacks.
        if (reader.GetBool())
        {
            Player.Add(speedBonus);
            return;
        }

        ushort id = reader.GetUShort();
        byte stacks = reader.GetByte();
        if (id.ToGameEntity<CommonPlayerEntity>() is not { } target)
        {
            return;
        }

        if (stacks < frostbiteStacksNeeded)
        {
            // The change is negative and grows with the stacks: speed 5, 2 stacks and 0.1 per
            // stack give -1. It lasts one tick longer than the gain interval, so the slow doesn't
            // lapse just before the next stack.
            target.Slow(SlowId, target.MovementSpeed * stacks * -slowPerStackPercentage, gainFrostbiteStackEvery + GameTime.GameTick);
            temp_Freezer[id] = true;
        }
        else if (stacks == frostbiteStacksNeeded && temp_Freezer.GetValueOrDefault(id, true))
        {
            temp_Freezer[id] = false;
            PlayEffects(target);
        }
    }

    private void DelayedStorm(SnowstormEffect storm) => snowStorm = DynamicAction.Do(() => ExpireStorm(storm), duration);

    private void ExpireStorm(SnowstormEffect storm)
    {
        Player.Remove(storm);
        snowStorm = null;
    }

    private void PlayEffects(CommonPlayerEntity target)
    {
        VfxObject.Spawn(vfxHandle, "pinja-ice-cube-spawn", target.NextPosition, frostbiteDuration).FollowPosition(target.Transform);
        Audio.Play3D("snowstorm-player-freeze", target.NextPosition);
        var shards = VfxObject.Spawn(vfxHandle, "pinja-ice-cube-break", target.NextPosition, frostbiteDuration + BreakLingerSeconds)
            .FollowPosition(target.Transform);
        // Spawned now but kept hidden until half of frostbiteDuration has passed. With a duration
        // of 2, the shards appear at 1 second, the break sounds at 2, and the object lives until
        // 4.
        shards.gameObject.SetActive(false);
        DynamicAction.Do(() => shards.gameObject.SetActive(true), frostbiteDuration * 0.5f);
        DynamicAction.Do(() => Audio.Play3D("snowstorm-ice-break", target.NextPosition), frostbiteDuration);
        shards.gameObject?.GetInChildren<IceCubeBreakVFX>()?.SetTiming(frostbiteDuration * 0.5f);
    }
}
