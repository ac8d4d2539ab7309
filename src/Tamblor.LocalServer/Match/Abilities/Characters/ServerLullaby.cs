/*
 * Two timers run while the song lasts: one heals the singer, and Pulse works through the enemies
 * in the aura. The listeners dictionary is the state that the methods share. A player missing from
 * it is awake, one with a finite time has been drowsy since then, and infinity means asleep. Each
 * change of state is told to the clients through Tell. OnDeactivated stops both timers and drops
 * every listener.
 */
namespace Tamblor.LocalServer.Match;

/// <summary>
/// Sings for a while: the singer heals, and enemies in the aura are hurt, grow drowsy and slow, and fall asleep if they stay. A press
/// a second into the song ends it.
/// </summary>
public sealed class ServerLullaby(Player owner) : LullabyAbility(owner), IBotCastable
{
    private const byte SongOver = 0;
    private const byte Sleepiness = 1;
    private const byte Awake = 0;
    private const byte Drowsy = 1;
    private const byte Asleep = 2;
    private const string DrowsyId = "lullaby-drowsy";
    private const float RecastDelay = 1f;

    private readonly Dictionary<Player, float> listeners = [];
    private DynamicAction? heal;
    private DynamicAction? pulse;
    private float startedAt;

    // The client sends this request without an aim.
    public override bool SamplesInput => false;

    /// <summary>
    /// During a song this replaces the base check, so that a second press can get through: a song
    /// begun at 10 accepts it from 11 on.
    /// </summary>
    public override bool CanActivate =>
        State == AbilityState.Active ? GameTime.time >= startedAt + RecastDelay : base.CanActivate;

    public Vector3? JudgeCast(BotSight sight) => State != AbilityState.Active && sight.RivalWithin(HitboxSize) ? owner.Forward : null;

    protected override void OnGameInitialized() => OverrideCooldown(Cooldown * MatchConfiguration.AbilityCooldownMultiplier);

    protected override NetworkDataWriter? OnActivated(NetworkDataReader payload)
    {
        startedAt = GameTime.time;
        Add(new PlayerStateAlteringSideEffect(PlayerState.UsingAbility, owner, this), SpecialReach.HoldStill(owner, this));
        heal = DynamicAction.DoEvery(() => owner.Heal(healingPerTick), healInterval);
        pulse = DynamicAction.DoEvery(Pulse, effectInterval);
        return null;
    }

    protected override NetworkDataWriter? OnReactivated(NetworkDataReader payload)
    {
        // SongOver is sent before TryDeactivate, so it goes out ahead of the Awake messages that
        // OnDeactivated sends.
        var over = new NetworkDataWriter();
        over.Put(SongOver);
        InvokeDataEvent(over);
        TryDeactivate();
        return null;
    }

    protected override void OnDeactivated()
    {
        heal?.Invalidate();
        pulse?.Invalidate();
        foreach (Player listener in listeners.Keys.ToList())
        {
            WakeUp(listener);
        }
    }

    private void Pulse()
    {
        var inAura = SpecialReach.VictimsAround(owner, owner.Position, HitboxSize).ToHashSet();
        // The leavers are copied to a list first, because WakeUp removes them from the dictionary
        // being read.
        foreach (Player listener in listeners.Keys.Where(listener => !inAura.Contains(listener)).ToList())
        {
            WakeUp(listener);
        }

        foreach (Player target in inAura)
        {
            target.Hurt(damagePerTick, owner, owner.Position, DeathReason.Attacked);
            // The first pulse that finds a target only starts its clock. With 2 seconds needed for
            // sleep, a target found at 10 falls asleep at the first pulse from 12 on, while one
            // that leaves and returns starts afresh.
            if (!listeners.TryGetValue(target, out float since))
            {
                listeners[target] = GameTime.time;
                // The amount is a negative share of the target's present speed: 0.25 of a speed of
                // 4 gives -1.
                target.Slow(DrowsyId, -slowPercentage * target.MovementSpeed, duration);
                Tell(Drowsy, target);
            }
            else if (GameTime.time - since >= timeNeededForSleep && !float.IsInfinity(since))
            {
                // A sleeper stays in the dictionary, so later pulses still hurt it but neither
                // slow it nor put it to sleep again until it has left the aura.
                listeners[target] = float.PositiveInfinity;
                target.Slow(DrowsyId, 0f, 0f);
                target.AddPlayerStateModifier(PlayerState.Immobilized, sleepDuration, new EntityInterruptionSource(owner));
                Tell(Asleep, target);
            }
        }
    }

    private void WakeUp(Player listener)
    {
        listeners.Remove(listener);
        listener.Slow(DrowsyId, 0f, 0f);
        Tell(Awake, listener);
    }

    private void Tell(byte kind, Player target)
    {
        var news = new NetworkDataWriter();
        news.Put(Sleepiness);
        news.Put(kind);
        news.Put(target.id);
        InvokeDataEvent(news);
    }
}
