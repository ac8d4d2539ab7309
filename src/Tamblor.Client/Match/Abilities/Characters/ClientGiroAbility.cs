/*
 * Predicts eating a bush and keeps the stacks of speed that come of it. OnActivated shows a bush
 * being eaten, and after CastingTime ConsumeBush adds a stack and ends the cast. StackCollection
 * works out the count and the time left; from these the ApplyFirstStack and ApplyFurtherStack
 * methods build the speed bonus, the icon and the timer that leads to ClearBuffs. The effects are
 * held in fields, and they must be removed from the player before a field is overwritten.
 * OnDataEvent and OnRollback undo a bite that was predicted wrongly.
 */
using Tamblor.Client.LocalGame;

namespace Tamblor.Client.Match;

/// <summary>Giro eats the bush it stands in; each bush adds a stack of speed and healing, for a while and up to a maximum.</summary>
public sealed class ClientGiroAbility(IPlayerEntity player) : GiroAbility(player), IPredictedAbilityProperty, IRollbackAbilityProperty, IAbilityIcon
{
    /// <summary>The eating animation at its own pace.</summary>
    public const float ANIMATION_TIME = 1.483333f;

    public const string GrassEffect = "giro-ability-grass-particle";
    public const string EatingEffect = "giro-eating";
    public const string TrailEffect = "giro-ability-trail";

    private const float GrassSeconds = 10;
    private const float EatingSeconds = 5;

    private readonly string abilityAnimId = "Ability Giro Eat";
    private readonly string animSpeedParamId = "AbilityGiroEatSpeed";

    private ISideEffect? immobilizedDuringCast;
    private ISideEffect? consumingBush;
    private ISideEffect? healSoundEffect;
    private ISideEffect? abilityFaceSideEffect;
    private ISideEffect? speedBuff;
    private ISideEffect? expireEffect;
    private ISideEffect? localBuff;
    private float calculatedAnimationSpeed;
    private VfxObject trail;
    private VfxObject bushVfx;
    private Bush? currentTarget;
    /// <summary>
    /// Until OnGameInitialized replaces it, a maximum of zero keeps Count at 0, so a rollback
    /// returns before touching any buffs.
    /// </summary>
    private StackCollection stacks = new(0, 0, 0);

    public string IconId => "icon-ability-giraffegraze";

    /// <summary>Only from the ground: the server alone knows whether there is a bush.</summary>
    public override bool CanActivate => Player.NextPosition.Y == 0 && base.CanActivate;

    private new CommonPlayerEntity Player => (CommonPlayerEntity)base.Player;

    private IVfxSpawnHandle vfxHandle => Player.vfxHandle;

    /// <summary>
    /// No aim is passed, and OnActivated reads nothing from its payload.
    /// </summary>
    public bool TryPredictedActivation(Vector3 fwd) => TryActivate(null, out _);

    public void OnRollback(AbilityState authoritativeState, int serverTick)
    {
        if (State == AbilityState.Active)
        {
            TryDeactivate();
        }

        if (stacks.Count == 0)
        {
            return;
        }

        // Taken off first, because ApplyFurtherStack spawns it again if the count is still at the
        // maximum. With a maximum of 3 and four bushes eaten, removing one leaves three, so the
        // trail comes back.
        trail.Return(vfxHandle);
        stacks.Remove();
        switch (stacks.Count)
        {
            case 0:
                ClearBuffs();
                break;
            case 1:
                // ApplyFirstStack adds a new bonus and timer without removing the old ones, so
                // those of the higher stack must go first.
                Player.Remove(speedBuff);
                Player.Remove(expireEffect);
                ApplyFirstStack();
                Player.Add(localBuff);
                break;
            default:
                ApplyFurtherStack();
                Player.Add(localBuff);
                break;
        }
    }

    protected override void OnGameInitialized()
    {
        immobilizedDuringCast = new PlayerStateAlteringSideEffect(PlayerState.Immobilized, Player, this);
        healSoundEffect = new DelayedActionSideEffect(DynamicAction.DoEvery(HealSoundEffect, RegenTicksPerSecond));
        abilityFaceSideEffect = new FaceStateSideEffect(Player.character, CharacterFaceState.Ability);
        consumingBush = new DelayedActionSideEffect(DynamicAction.Do(ConsumeBush, CastingTime));
        // A shorter cast plays the clip faster: a CastingTime of 0.5 s gives a speed of about
        // 2.97.
        calculatedAnimationSpeed = ANIMATION_TIME / CastingTime;
        if (!Player.IsControlledByLocalPlayer())
        {
            // The lambda reads the trail field when visibility changes, so it acts on the trail
            // shown then and not on the one held at the time of subscribing.
            Player.OnVisibilityChanged.AddListener(invisible => trail.SetVisible(!invisible));
        }

        stacks = new StackCollection(BaseDuration, ExtensionDuration, MaxStacks);
    }

    protected override NetworkDataWriter? OnActivated(NetworkDataReader payload)
    {
        Vector3 cell = Player.NextPosition.ToCell();
        string bushKey = ObjectPoolDatabase.MapObjectKey((ushort)MapObject.Type.Bush, CommonLogic.CurrentMapTheme);
        bushVfx = VfxObject.Spawn(vfxHandle, bushKey, cell, CastingTime);
        // The spawned effect may have no object, or none with a Bush in it; the cast then goes on
        // without the shrinking and the grass.
        currentTarget = bushVfx.gameObject?.GetInChildren<Bush>();
        if (currentTarget is { } bush)
        {
            bush.Shrink(calculatedAnimationSpeed * 0.5f);
            SpawnGrass(bush.Transform.Position + Vector3.UnitY, calculatedAnimationSpeed * 0.25f);
        }

        Add(immobilizedDuringCast, consumingBush, abilityFaceSideEffect);
        Animator animator = Player.character.Animator;
        animator.SetBool(abilityAnimId, true);
        animator.SetFloat(animSpeedParamId, calculatedAnimationSpeed);
        return null;
    }

    protected override void OnDeactivated()
    {
        // The speed bonus, the healing sound and the stacks are left alone: they outlive the cast
        // and end in ClearBuffs.
        bushVfx.Return(vfxHandle);
        Remove(abilityFaceSideEffect);
        Player.character.Animator.SetBool(abilityAnimId, false);
    }

    protected override void OnAuthoritativeDeactivation() => ClearBuffs();

    protected override void OnDataEvent(NetworkDataReader reader)
    {
        if (reader.GetByte() != 0)
        {
            return;
        }

        // During the cast this bite has not added its stack yet, so ending the cast is enough.
        // After it, the newest stack has to be taken back.
        if (State == AbilityState.Active)
        {
            TryDeactivate();
        }
        else
        {
            OnRollback(AbilityState.Ready, 0);
        }
    }

    private void SpawnGrass(Vector3 point, float interval)
    {
        var grass = VfxObject.Spawn(vfxHandle, GrassEffect, point + new Vector3(0, 0.5f, 0), GrassSeconds);
        List<ParticleSystem> systems = grass.gameObject?.GetAllInChildren<ParticleSystem>() ?? [];
        foreach (ParticleSystem particles in systems)
        {
            particles.StartColor = Bush.ThemeColor;
            particles.Material.Color = Bush.ThemeColor;
        }

        // The first burst comes again with every mouthful.
        if (interval > 0 && systems.FirstOrDefault(particles => particles.Style is { Burst: > 0, Loops: true }) is { } munching)
        {
            // Sets the loop length of the first looping system that has a burst, so the burst
            // repeats at this interval; other systems keep their own.
            munching.Duration = interval;
        }
    }

    private void ConsumeBush()
    {
        // The stack goes in before the state leaves Active. OnDataEvent relies on that order to
        // tell whether there is a stack to take back.
        AddStack();
        Audio.Play3D("giro-powerup", Player.Transform.Position);
        VfxObject.Spawn(vfxHandle, EatingEffect, Player.NextPosition, EatingSeconds).FollowPosition(Player.Transform);
        TryDeactivate();
    }

    private void AddStack()
    {
        Player.Remove(localBuff);
        stacks.Add();
        if (stacks.Count == 1)
        {
            ApplyFirstStack();
        }
        else
        {
            ApplyFurtherStack();
        }

        Player.Add(localBuff);
    }

    private void ApplyFirstStack()
    {
        // Read after the collection has changed: for a first bush it is the whole base duration,
        // and after a rollback to one stack it is what remains of it.
        float remaining = stacks.RemainingTime;
        speedBuff = new PlayerSpeedDeltaSideEffect(Player, SpeedBonusFor(1));
        expireEffect = new DelayedActionSideEffect(DynamicAction.Do(ClearBuffs, remaining));
        Player.Add(speedBuff);
        Player.Add(healSoundEffect);
        Player.Add(expireEffect);
        ReplaceLocalBuff(remaining);
    }

    private void ApplyFurtherStack()
    {
        // The old effects are removed while the fields still hold them. Once overwritten they
        // could no longer be taken off, and the old timer would clear the stacks too early.
        Player.Remove(speedBuff);
        Player.Remove(expireEffect);
        float remaining = stacks.RemainingTime;
        expireEffect = new DelayedActionSideEffect(DynamicAction.Do(ClearBuffs, remaining));
        // Bonuses replace one another and do not add up: two stacks use the second bonus, at index
        // 1, alone.
        speedBuff = new PlayerSpeedDeltaSideEffect(Player, SpeedBonusFor(stacks.Count));
        Player.Add(expireEffect);
        Player.Add(speedBuff);
        ReplaceLocalBuff(remaining);
        if (stacks.Count == MaxStacks)
        {
            trail.Return(vfxHandle);
            trail = VfxObject.Spawn(vfxHandle, TrailEffect, Player.NextPosition).FollowPosition(Player.Transform);
        }
    }

    // Only three bonuses are configured, however many stacks are allowed: the stacks past them keep the last.
    private float SpeedBonusFor(int count) => SpeedBonuses.Length == 0 ? 0 : SpeedBonuses[Math.Clamp(count - 1, 0, SpeedBonuses.Length - 1)];

    // The icon is swapped for one with the new count and time; whoever replaces it shows the new one.
    private void ReplaceLocalBuff(float remaining)
    {
        // The new icon is made here but left for the caller to add. For a player controlled
        // elsewhere none is made.
        if (Player.IsControlledByLocalPlayer())
        {
            Player.Remove(localBuff);
            localBuff = new LocalBuffSideEffect(BuffInfo.Ability(BuffType.GiroStack, (int)Rarity.None, remaining, (byte)stacks.Count));
        }
    }

    private void HealSoundEffect()
    {
        // Makes the sound alone and changes no health; a player at full health is silent.
        if (Player.health < Player.maxHealth)
        {
            Audio.Play3D("ability-nappy-regen", Player.Transform.Position);
        }
    }

    private void ClearBuffs()
    {
        // Runs on expiry, on authoritative deactivation and when a rollback takes the last stack,
        // so some of these effects may not be on the player. Clearing the stacks makes the next
        // bush count as a first one again.
        trail.Return(vfxHandle);
        Player.Remove(speedBuff);
        Player.Remove(expireEffect);
        Player.Remove(localBuff);
        Player.Remove(healSoundEffect);
        stacks.Clear();
    }

    /// <summary>When a bush was eaten, and how long that keeps the stacks going.</summary>
    public readonly record struct Stack(float timestamp, float duration);

    /// <summary>The bushes eaten so far: the first lasts the base time and each further one adds the extension, up to a ceiling.</summary>
    public sealed class StackCollection(float baseDuration, float extensionDuration, int maxStacks)
    {
        private readonly List<Stack> stacks = [];
        /// <summary>
        /// One base time and an extension for each further stack: with 10, 5 and a maximum of 3
        /// this is 2 * 5 + 10 = 20.
        /// </summary>
        private readonly float maxDuration = (maxStacks - 1) * extensionDuration + baseDuration;

        /// <summary>
        /// Bushes past the maximum stay in the list but are not counted. Time plays no part here:
        /// the count falls through Remove or Clear, not by itself.
        /// </summary>
        public int Count => Math.Min(stacks.Count, maxStacks);

        /// <summary>
        /// The durations run one after another from the first bush. With 10 and 5, bushes eaten at
        /// 100 and 104 leave 10 + 5 + 100 - 104 = 11 s at that moment. The clamp stops bushes past
        /// the maximum from stretching the time beyond the ceiling, and gives zero once it has run
        /// out.
        /// </summary>
        public float RemainingTime => stacks.Count == 0
            ? 0
            : Math.Clamp(stacks.Sum(stack => stack.duration) + stacks[0].timestamp - GameTime.time, 0, maxDuration);

        public void Add() => stacks.Add(new Stack(GameTime.time, stacks.Count == 0 ? baseDuration : extensionDuration));

        public void Remove()
        {
            // The newest goes, so the first timestamp, from which RemainingTime counts, stays
            // until the list is empty.
            if (stacks.Count > 0)
            {
                stacks.RemoveAt(stacks.Count - 1);
            }
        }

        public void Clear() => stacks.Clear();
    }

    /// <summary>A set paired with a stack: an item goes in once, and the newest comes out of both.</summary>
    public sealed class HashSetStack<T>
    {
        /// <summary>
        /// Both collections hold the same items between calls: the set refuses duplicates and
        /// answers Contains without a search, and the stack keeps the order.
        /// </summary>
        private readonly HashSet<T> set = [];
        private readonly Stack<T> stack = new();

        public int Count => stack.Count;

        public bool Push(T item)
        {
            // Pushing 5, 7 and 5 again gives true, true and false, and 7 is still the next to come
            // out.
            if (!set.Add(item))
            {
                return false;
            }

            stack.Push(item);
            return true;
        }

        public bool TryPop(out T item)
        {
            // On an empty stack the item is the default of T, so the caller must go by the false
            // result and not use it.
            if (!stack.TryPop(out item!))
            {
                return false;
            }

            // Without this, the popped item would still count as contained and could not be pushed
            // again.
            set.Remove(item);
            return true;
        }

        public bool Contains(T item) => set.Contains(item);
    }
}
