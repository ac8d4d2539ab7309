using ItemType = Tamblor.Common.Game.ItemType;

namespace Tamblor.LocalServer.Match;

/// <summary>How much a message matters.</summary>
public enum Delivery
{
    /// <summary>It must arrive, and in order.</summary>
    Event,

    /// <summary>The next one replaces it, so it may be lost, but never overtaken by an older one.</summary>
    State,
}

/// <summary>Puts what happens in a match into the messages that the clients read.</summary>
public sealed class MatchOutbox
{
    private const float KnockSmokeSeconds = 0.4f;

    /// <summary>The logic event that every team mode reads as a team's new score.</summary>
    private const byte TeamScoreEvent = 10;

    private readonly NetworkDataWriter writer = new();

    /// <summary>Raised with each message, whose bytes last only for the call, and its one recipient, or null for everybody.</summary>
    public event Action<ReadOnlySpan<byte>, Player?, Delivery>? Posted;

    public void Spawned(Entity entity)
    {
        Begin(GameProtocol.ENTITY_SPAWN);
        writer.PutCount(CountWidth.Int, 1);
        entity.WriteSpawnRecord(writer);
        Post();
    }

    public void Respawned(Entity entity)
    {
        Begin(GameProtocol.ENTITY_RESPAWN);
        writer.Put(false);
        writer.Put(entity.id);
        writer.PutVector3(entity.Position);
        Post();
    }

    public void TeamScore(byte team, ushort score)
    {
        BeginLogicEvent(TeamScoreEvent);
        writer.Put(team);
        writer.Put(score);
        Post();
    }

    public void Despawned(Entity entity)
    {
        Begin(GameProtocol.ENTITY_DESPAWN);
        writer.PutCount(CountWidth.UShort, 1);
        writer.Put(entity.id);
        Post();
    }

    /// <summary>The plain form of a death, for anything but a player.</summary>
    public void Destroyed(Entity entity, DeathReason reason)
    {
        Begin(GameProtocol.ENTITY_DEATH);
        writer.Put(false);
        writer.PutCount(CountWidth.Int, 1);
        writer.Put(entity.id);
        writer.Put((byte)reason);
        Post();
    }

    /// <summary>The detailed form of a death, which alone reaches the kill feed and lets the victim spectate.</summary>
    public void Died(Player victim, DeathReason reason, Player? killer, Vector3 origin)
    {
        Begin(GameProtocol.ENTITY_DEATH);
        writer.Put(true);
        writer.Put(victim.id);
        writer.Put((byte)reason);
        PutScorer(killer);
        writer.PutVector3(origin);
        Post();
    }

    public void Damaged(Player victim, Player instigator, ushort damage)
    {
        Begin(GameProtocol.HEALTH_UPDATES);
        writer.PutCount(CountWidth.Byte, 1);
        writer.Put(instigator.id);
        writer.Put(victim.id);
        writer.Put(victim.Health);
        writer.Put(damage);
        Post();
    }

    public void MaxHealthChanged(Player player)
    {
        BeginLogicEvent((byte)CommonLogicEvent.MaxHealthChange);
        writer.Put(player.id);
        writer.Put(player.MaxHealth);
        writer.Put(player.Health);
        Post();
    }

    public void Exploded(List<ArenaCell> cells)
    {
        const int Size = WorldPlane<ArenaCell>.SIZE;
        const int Half = WorldPlane<ArenaCell>.HALF_SIZE;
        Begin(GameProtocol.BOMB_EXP);
        writer.PutList(CountWidth.Int, cells, static (output, cell) => output.Put(cell.X + Half + Size * (cell.Z + Half)));
        Post();
    }

    public void BombPushed(Bomb bomb, Player batter, Vector3 direction, int power)
    {
        BeginEntityEvent(bomb, (byte)BombNetEvent.Pushed);
        new BombPushEvent(batter.id, (byte)power, direction, MatchConfiguration.Bomb.PushVelocity, bomb.Position).Write(writer);
        Post();
    }

    public void BombBounced(Bomb bomb)
    {
        BeginEntityEvent(bomb, (byte)BombNetEvent.Collision);
        writer.PutVector3(bomb.Position);
        Post();
    }

    public void PickedUp(Player player, Pickup pickup, float seconds)
    {
        BeginLoot(player, LootEvent.PickedUp);
        writer.Put(pickup.id);
        writer.Put((byte)Rarity.Rare);
        writer.Put(seconds);
        Post();
    }

    public void PowerupChanged(Player player, LootEvent change, ItemType kind)
    {
        BeginLoot(player, change);
        writer.Put((byte)kind);
        Post();
    }

    /// <summary><paramref name="shieldLeft"/> goes with a hit on the rune's shield.</summary>
    public void RuneEvent(Player player, RuneGameEvents runeEvent, float? shieldLeft)
    {
        Begin(GameProtocol.RUNES);
        writer.Put(player.id);
        writer.Put((byte)runeEvent);
        if (shieldLeft is { } left)
        {
            writer.Put(left);
        }

        Post();
    }

    public void Emoji(Player player, ushort emojiId)
    {
        BeginEntityEvent(player, (byte)PlayerNetEvent.Emoji);
        writer.Put(emojiId);
        Post();
    }

    public void Stunned(Player player, bool stunned, float seconds, Player attacker)
    {
        BeginEntityEvent(player, (byte)PlayerNetEvent.Stunned);
        writer.Put(stunned);
        writer.Put(seconds);
        writer.Put(attacker.id);
        Post();
    }

    /// <summary>Only the sound and the smoke of a knock: the movement shows in the states.</summary>
    public void Knocked(Player player, float power)
    {
        BeginEntityEvent(player, (byte)PlayerNetEvent.UncontrolledVelocity);
        writer.PutFlatVector(player.Motion.Velocity);
        writer.Put(KnockSmokeSeconds);
        writer.PutFlatVector(player.Position);
        writer.Put(power);
        Post();
    }

    /// <summary>The player's own client has seen the bounce coming, and takes it too.</summary>
    public void Bounced(Player player, Vector3 surface)
    {
        BeginEntityEvent(player, (byte)PlayerNetEvent.BouncingOffSurfaceEvent);
        writer.PutFlatVector(surface);
        Post();
    }

    /// <summary>The other clients only follow suit if their copy of the ability is in the state <paramref name="before"/>.</summary>
    public void AbilityUsed(Player player, Ability ability, int tick, AbilityState before, Vector3 aim, NetworkDataWriter? payload)
    {
        BeginAbilityAnswer(player, ability, tick, refused: false, before, aim);
        writer.Put(payload is not null);
        writer.PutBytes(payload is null ? [] : payload.Written);
        Post();
    }

    public void AbilityRefused(Player player, Ability ability, int tick, float cooldown)
    {
        BeginAbilityAnswer(player, ability, tick, refused: true, AbilityState.Inactive, player.Forward);
        writer.Put(false);
        writer.Put(cooldown);
        Post(player);
    }

    public void AbilityData(Player player, Ability ability, NetworkDataWriter data, Player? recipient)
    {
        BeginEntityEvent(player, (byte)PlayerNetEvent.AbilityDataEvent);
        writer.Put(ability.Id);
        writer.PutBytes(data.Written);
        Post(recipient);
    }

    /// <summary>Lists only the living: news of a dead player could overtake its death, and the client would skip part of that.</summary>
    public void PlayerStates(List<Player> players)
    {
        Begin(GameProtocol.PLAYER_STATES);
        writer.PutCount(CountWidth.Byte, players.Count(static player => player.IsAlive));
        foreach (Player player in players)
        {
            if (player.IsAlive)
            {
                writer.Put(player.id);
                writer.Put(true);
                writer.PutCompressed(player.Position);
                writer.PutCompressed(player.Motion.Velocity);
                writer.Put(NetDataOptimization.PutCompressedDirection(player.Forward));
            }
        }

        Post(delivery: Delivery.State);
    }

    /// <summary>Both ticks are the client's own, and the position is the one after <paramref name="processedTick"/>.</summary>
    public void LocalState(Player player, int receivedTick, int processedTick)
    {
        Begin(GameProtocol.LOCAL_STATE);
        writer.Put(receivedTick);
        writer.Put(processedTick);
        writer.PutVector3(player.Position);
        writer.Put((byte)player.State);
        Post(player, Delivery.State);
    }

    public void StageChanged(Stage stage)
    {
        BeginLogicEvent((byte)CommonLogicEvent.StageChange);
        writer.Put((byte)stage);
        Post();
    }

    public void ModeEvent(byte code, Action<IDataWriter>? write)
    {
        BeginLogicEvent(code);
        write?.Invoke(writer);
        Post();
    }

    public void KillLeader(Player? leader)
    {
        Begin(GameProtocol.KILL_LEADER);
        PutScorer(leader);
        Post();
    }

    public void TileDrop(ArenaCell cell, bool now)
    {
        Begin(GameProtocol.DROP_TILE);
        writer.PutVector3(cell.Center);
        writer.Put(now);
        Post();
    }

    public void MapShrinking(bool now)
    {
        Begin(GameProtocol.MAP_SHRINKING);
        writer.Put(now);
        Post();
    }

    public void SuddenDeath(int stage)
    {
        Begin(GameProtocol.SUDDEN_DEATH);
        writer.Put((byte)stage);
        Post();
    }

    public void GameOver()
    {
        Begin(GameProtocol.GAME_OVER);
        Post();
    }

    public void Result(Player recipient, MatchResultCode result)
    {
        Begin(GameProtocol.MATCH_RESULT);
        MatchResultRecord.Write(writer, recipient.Match, result);
        Post(recipient);
    }

    private void Begin(GameProtocol code)
    {
        writer.Reset();
        writer.Put((byte)code);
    }

    private void BeginLogicEvent(byte code)
    {
        Begin(GameProtocol.GAME_LOGIC_EVENT);
        writer.Put(code);
    }

    private void BeginEntityEvent(Entity entity, byte code)
    {
        Begin(GameProtocol.ENTITY_EVENT);
        writer.Put(entity.id);
        writer.Put(code);
    }

    private void BeginLoot(Player player, LootEvent kind)
    {
        Begin(GameProtocol.LOOT_ITEM);
        writer.Put(player.id);
        writer.Put((byte)kind);
    }

    private void BeginAbilityAnswer(Player player, Ability ability, int tick, bool refused, AbilityState state, Vector3 aim)
    {
        BeginEntityEvent(player, (byte)PlayerNetEvent.Ability);
        writer.Put(ability.Id);
        writer.Put(tick);
        writer.Put(refused);
        writer.Put((byte)state);
        writer.PutFlatVector(aim);
    }

    /// <summary>None or one player with its kills. The leading byte reads as a flag and as a count alike.</summary>
    private void PutScorer(Player? player)
    {
        writer.Put(player is not null);
        if (player is not null)
        {
            writer.Put(player.id);
            writer.Put((ushort)player.Kills);
        }
    }

    private void Post(Player? recipient = null, Delivery delivery = Delivery.Event) => Posted?.Invoke(writer.Written, recipient, delivery);
}
