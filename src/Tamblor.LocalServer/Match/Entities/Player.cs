namespace Tamblor.LocalServer.Match;

/// <summary>Whoever works a player's controls, once a tick: a person over the network, or a bot.</summary>
public interface IPlayerDriver
{
    void Drive();
}

/// <summary>Something that stands between a player and the hits it takes.</summary>
public interface IDamageAbsorber
{
    /// <summary>Takes what it can of a hit from <paramref name="origin"/>, and returns what is left for the player.</summary>
    float Absorb(float amount, Player? attacker, Vector3 origin);
}

/// <summary>What a mode makes of a seat. A player with a <paramref name="Team"/> spares its teammates.</summary>
public readonly record struct PlayerBuild(EntityType Type, ushort Health, float Speed, byte? Team = null);

/// <summary>A contestant. <see cref="Move"/> and <see cref="Use"/> are its controls; the rest is what the match does to it.</summary>
public sealed class Player : Entity, IPlayerEntity
{
    /// <summary>The clients show this much protection after every stun.</summary>
    private const float StunProtectionSeconds = 1.35f;

    private const float BlameSeconds = 4f;

    private readonly PlayerStateController states;
    private readonly Dictionary<string, (float Amount, DynamicAction Removal)> slows = [];
    private Player? lastAttacker;
    private PlayerStateModifier? freeze;
    private float lastAttackedAt;

    public Player(MatchSimulation match, MatchSeat seat, PlayerBuild build, Vector3 position)
        : base(match, build.Type, position)
    {
        Seat = seat;
        Team = build.Team;
        Runes = new PlayerRunes(seat.RuneEffects);
        BaseSpeed = Runes.Speed(build.Speed);
        Health = MaxHealth = Runes.Health(build.Health);
        if (Runes.Shield > 0f)
        {
            Absorbers.Add(new RuneShield(this, Runes.Shield));
        }

        if (Runes.Regeneration is { Amount: > 0, Interval: > 0f } regeneration)
        {
            DynamicAction.DoEvery(() => Heal(regeneration.Amount), regeneration.Interval);
        }
        states = new PlayerStateController(OnStateSet, static _ => { });
        Powerups = new Powerups(this);
        Motion = new PlayerMotion(this);
    }

    public MatchSeat Seat { get; }

    public PlayerRunes Runes { get; }

    /// <summary>Null where everybody is on their own.</summary>
    public byte? Team { get; }

    /// <summary>Which way the player faces when it spawns.</summary>
    public Quaternion SpawnRotation { get; set; } = Quaternion.Identity;

    public IPlayerDriver? Driver { get; set; }

    public List<Ability> Abilities { get; } = [];

    /// <summary>The character's own ability, in a mode that has them.</summary>
    public Ability? Special => Abilities.Find(static ability => ability is not (ServerBomb or ServerMelee));

    public Powerups Powerups { get; }

    public PlayerMotion Motion { get; }

    public Vector3 Forward { get; set; } = Vector3.UnitZ;

    public float BaseSpeed { get; }

    public float SpeedMultiplier { get; set; } = 1f;

    /// <summary>What abilities add to the speed, or take from it as a slow; the clients add the same.</summary>
    public float SpeedDelta { get; set; }

    public float MaxSpeed => PlayerGrowth.MaxSpeed(BaseSpeed, Powerups.SpeedBonus + SpeedDelta, StarLevel, SpeedMultiplier);

    /// <summary>The speed that a slow takes its fraction of, as the clients reckon it.</summary>
    public float MovementSpeed => (BaseSpeed + Powerups.SpeedBonus + SpeedDelta + PlayerGrowth.AdditionalSpeed(StarLevel)) * SpeedMultiplier;

    /// <summary>Whose steps come with the client's own tick count, which the abilities' moves keep to.</summary>
    public bool IsPerson => Driver is RemoteDriver;

    public int StarLevel => PlayerGrowth.StarLevel(Powerups.Stars);

    public float LogicalScale => PlayerGrowth.LogicalScale(StarLevel, ExtraScale);

    /// <summary>What abilities add to the player's size, as the clients add it.</summary>
    public float ExtraScale { get; set; }

    public PlayerState State => states.Current;

    public bool CanMove => IsAlive && !this.HasState(PlayerState.Immobilized | PlayerState.Stunned);

    /// <summary>Alive and low enough to meet blasts, swings and pickups.</summary>
    public bool IsOnGround => IsAlive && Position.Y <= PlayerFalling.BlockHeight && !this.HasState(PlayerState.Phasing);

    public int Kills { get; private set; }

    public int BombsPlaced { get; set; }

    /// <summary>The final rank, from 1; 0 while it is undecided.</summary>
    public int Placement { get; set; }

    /// <summary>Whether a person went away while still in the match.</summary>
    public bool HasForfeited { get; set; }

    /// <summary>
    /// The place that the account is paid for, 0 while it is undecided. One who left while still in it is booked last, whatever
    /// place the others then gave them: leaving is never a way up.
    /// </summary>
    public int BookedPlacement => HasForfeited ? Match.Players.Count : Placement;

    /// <summary>What the account wins or loses by the match, as the lobby books it; null while the player's place is undecided.</summary>
    public sbyte? TrophyGain => BookedPlacement > 0 ? Seat.BookedGainAt(BookedPlacement) : null;

    public Action<IEntity?, float>? OnDamageTaken { get; set; }

    /// <summary>Shields that an ability raises, each taking what it can of a hit before the player does.</summary>
    public List<IDamageAbsorber> Absorbers { get; } = [];

    public Action<IEntity>? OnDied { get; set; }

    public void Equip(Ability ability)
    {
        Runes.Modify(ability, isSpecial: ability is not (ServerBomb or ServerMelee));
        AbilityConfiguration.Configure(ability, AbilityTable.Get(ability.AbilityType, Seat.Level, Seat.StarQuality));
        ability.onDataEvent = (source, data, only) => Match.Outbox.AbilityData(this, source, data, only as Player);
        ability.GameInit();
        Abilities.Add(ability);
    }

    public T Ability<T>() where T : Ability => Abilities.OfType<T>().First();

    /// <summary>Holds the player still, as between rounds, until <see cref="Thaw"/>.</summary>
    public void Freeze()
    {
        if (IsAlive && freeze is null)
        {
            freeze = AddPlayerStateModifier(PlayerState.Immobilized, null);
        }
    }

    public void Thaw()
    {
        freeze?.Invalidate();
        freeze = null;
        states.EvaluateBehaviors();
    }

    public bool IsEnemyOf(Player other) => other != this && (Team is null || Team != other.Team);

    /// <summary>Brings the player back whole at <paramref name="position"/>, as it was at the start.</summary>
    public void Respawn(Vector3 position)
    {
        states.Clear();
        freeze = null;
        Motion.Stop();
        Position = position;
        Health = MaxHealth;
        Match.Outbox.Respawned(this);
    }

    /// <summary>Takes one tick's step. <paramref name="tick"/> is a person's own count of the match's ticks, from 1; a bot has none.</summary>
    public void Move(Vector3 input, int tick = 0) => Motion.Step(input, tick);

    /// <summary>Tries an ability and tells the clients if it worked. <paramref name="tick"/> is the sender's own, and is echoed.</summary>
    public bool Use(Ability ability, Vector3 aim, int tick = 0)
    {
        AbilityState before = ability.State;
        Motion.BeginAt(tick);
        Vector3 direction = VectorExt.IsZero(aim) ? Forward : VectorExt.Normalize(aim);
        if (Match.Stage != Stage.Started || freeze is not null || !ability.TryActivate(direction.SampleToReader(), out NetworkDataWriter? payload))
        {
            return false;
        }

        if (ability.SamplesInput)
        {
            Forward = direction;
            payload ??= direction.SampleToWriter();
        }

        Match.Outbox.AbilityUsed(this, ability, tick, before, direction, payload);
        return true;
    }

    public void Update()
    {
        Motion.Update();
        Powerups.Update();
        foreach (Ability ability in Abilities)
        {
            ability.Update(GameTime.GameTick);
        }

        states.EvaluateBehaviors();
    }

    /// <summary><paramref name="attacker"/> is null for a hazard. A shield takes the whole hit.</summary>
    public void Hurt(float amount, Player? attacker, Vector3 origin, DeathReason reason)
    {
        if (!IsAlive || IsSparedBy(attacker) || this.HasState(PlayerState.Invincible) || Powerups.TryAbsorbHit())
        {
            return;
        }

        Blame(attacker);
        foreach (IDamageAbsorber absorber in Absorbers.ToArray())
        {
            amount = absorber.Absorb(amount, attacker, origin);
        }

        if (amount <= 0f)
        {
            return;
        }

        ushort damage = ushort.CreateSaturating(amount * MatchConfiguration.DamageMultiplier);
        if (damage >= Health)
        {
            Kill(reason, origin, byOwnHand: attacker == this);
            return;
        }

        Health -= damage;
        Match.Outbox.Damaged(this, attacker ?? this, damage);
        OnDamageTaken?.Invoke(attacker, damage);
    }

    /// <summary>Slows by a negative amount, as the clients do on hearing of it; a second slow of the same kind only lasts longer.</summary>
    public void Slow(string slowId, float amount, float seconds)
    {
        if (slows.Remove(slowId, out var running))
        {
            running.Removal.Invalidate();
            amount = running.Amount;
        }
        else
        {
            SpeedDelta += amount;
        }

        slows[slowId] = (amount, DynamicAction.Do(() => EndSlow(slowId), seconds));
    }

    public void Heal(int amount)
    {
        if (IsAlive && amount > 0 && Health < MaxHealth)
        {
            Health = (ushort)Math.Min(Health + amount, MaxHealth);
            Match.Outbox.MaxHealthChanged(this);
        }
    }

    public void Grow(int maxHealth, int health)
    {
        MaxHealth = ushort.CreateSaturating(MaxHealth + maxHealth);
        Health = (ushort)Math.Min(Health + health, MaxHealth);
        Match.Outbox.MaxHealthChanged(this);
    }

    public void Stun(Player attacker, float seconds)
    {
        if (!IsAlive || IsSparedBy(attacker) || this.HasState(PlayerState.Stunned | PlayerState.StunProtected))
        {
            return;
        }

        Blame(attacker);
        var source = new EntityInterruptionSource(attacker);
        PlayerStateModifier stun = AddPlayerStateModifier(PlayerState.Stunned, source);
        AddPlayerStateModifier(PlayerState.StunProtected, seconds + StunProtectionSeconds, source);
        Match.Outbox.Stunned(this, stunned: true, seconds, attacker);
        DynamicAction.Do(Recover, seconds);

        void Recover()
        {
            stun.Invalidate();
            Match.Outbox.Stunned(this, stunned: false, 0f, attacker);
        }
    }

    /// <summary>
    /// The kill goes to whoever last hurt or stunned the player, if that was only a moment ago. One whose own bomb ends them is named
    /// their own killer, so that they are told so, and nobody scores.
    /// </summary>
    public void Kill(DeathReason reason, Vector3 origin, bool byOwnHand = false)
    {
        if (!IsAlive)
        {
            return;
        }

        Player? killer = byOwnHand ? null : GameTime.time - lastAttackedAt <= BlameSeconds ? lastAttacker : null;
        killer?.Kills += 1;
        Health = 0;
        states.Clear();
        Match.Outbox.Died(this, reason, byOwnHand ? this : killer, origin);
        OnDied?.Invoke(killer ?? this);
        Match.Mode.OnPlayerDied(this, killer);
    }

    public PlayerStateModifier AddPlayerStateModifier(PlayerState state, IEffectInstigator<IEntity>? source) =>
        Apply(new PlayerStateModifier(state, source));

    public PlayerStateModifier AddPlayerStateModifier(PlayerState state, float duration, IEffectInstigator<IEntity>? source) =>
        Apply(new PlayerDurationStateModifier(state, duration, source));

    public override void WriteSpawnRecord(IDataWriter writer)
    {
        base.WriteSpawnRecord(writer);
        writer.PutVector3(Motion.Velocity);
        writer.Put(Seat.Tag);
        writer.Put(""); // Party.
        writer.Put((byte)Seat.Animal);
        writer.Put(Seat.Level);
        writer.Put(Seat.Trophies);
        writer.Put(BaseSpeed);
        writer.Put((ushort)Kills);
        writer.Put(Seat.Loadout);
        writer.Put(Seat.StarQuality);
        writer.Put(Seat.Level);
        writer.PutList(CountWidth.Byte, [.. Seat.Runes], static (output, id) => output.Put(id));
        writer.Put((ushort)Powerups.Stars);
        writer.Put((byte)StarLevel);
        Match.Mode.WritePowerups(this, writer);
        writer.Put(Seat.IsBot);
        if (Team is { } team)
        {
            writer.Put(team);
            writer.PutQuaternion(SpawnRotation);
        }

        Match.Mode.WritePlayerTrailer(this, writer);
    }

    private void EndSlow(string slowId)
    {
        if (slows.Remove(slowId, out var ended))
        {
            SpeedDelta -= ended.Amount;
        }
    }

    // A teammate's bomb or bat does nothing; one's own bomb still hurts.
    private bool IsSparedBy(Player? attacker) => attacker is not null && attacker != this && !attacker.IsEnemyOf(this);

    private void Blame(Player? attacker)
    {
        if (attacker is not null && attacker != this)
        {
            (lastAttacker, lastAttackedAt) = (attacker, GameTime.time);
        }
    }

    private PlayerStateModifier Apply(PlayerStateModifier modifier)
    {
        states.AddModifier(modifier);
        states.EvaluateBehaviors();
        return modifier;
    }

    private void OnStateSet(PlayerState state, IEffectInstigator<IEntity>? source)
    {
        if (state is PlayerState.Stunned or PlayerState.Immobilized)
        {
            Abilities.ForEach(ability => ability.TryInterrupt(source));
        }
    }
}
