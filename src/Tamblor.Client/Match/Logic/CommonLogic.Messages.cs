/*
 * Binds each game protocol message to a handler that reads it and applies it to the match's
 * entities, mostly followed by an event for other listeners. Fields are taken from the reader in
 * sequence, so the order of the reads is the message format and must match the sender. Entities
 * come in through Spawn, leave aliveEntities on a detailed death and are put back by Respawn.
 * Detailed player deaths go on to OnPlayerDeath, which may start the slow motion that delays the
 * ending. Handlers differ on unknown ids: some throw, others log or skip.
 */
using ItemType = Tamblor.Common.Game.ItemType;

namespace Tamblor.Client.Match;

public abstract partial class CommonLogic
{
    private const float ExplosionHeight = 0.5f;

    private readonly EntityNetEventPropagator entityNetEventPropagator = new();

    protected override void OnProtocolDelegatesInitialization()
    {
        ConnectionBase.SetProtocolHandler(GameProtocol.ENTITY_SPAWN, OnEntitySpawn);
        ConnectionBase.SetProtocolHandler(GameProtocol.ENTITY_DESPAWN, OnEntityDespawn);
        ConnectionBase.SetProtocolHandler(GameProtocol.ENTITY_EVENT, OnEntityEvent);
        ConnectionBase.SetProtocolHandler(GameProtocol.BOMB_EXP, OnBombExplosions);
        ConnectionBase.SetProtocolHandler(GameProtocol.ENTITY_DEATH, OnEntityDeath);
        ConnectionBase.SetProtocolHandler(GameProtocol.ENTITY_RESPAWN, OnEntityRespawn);
        ConnectionBase.SetProtocolHandler(GameProtocol.LOOT_ITEM, OnLootItem);
        ConnectionBase.SetProtocolHandler(GameProtocol.KILL_LEADER, OnKillLeaderUpdate);
        ConnectionBase.SetProtocolHandler(GameProtocol.GAME_OVER, OnHandleGameOver);
        ConnectionBase.SetProtocolHandler(GameProtocol.MATCH_RESULT, OnHandleMatchResult);
        ConnectionBase.SetProtocolHandler(GameProtocol.LOCAL_STATE, OnLocalState);
        ConnectionBase.SetProtocolHandler(GameProtocol.PLAYER_STATES, OnPlayerStates);
        // The lambda drops the returned id, because a method that returns a byte cannot itself be
        // converted to a handler without a result.
        ConnectionBase.SetProtocolHandler(GameProtocol.GAME_LOGIC_EVENT, reader => OnGameLogicEvent(reader));
        ConnectionBase.SetProtocolHandler(GameProtocol.DEBUG, OnDebugMessage);
        ConnectionBase.SetProtocolHandler(GameProtocol.HEALTH_UPDATES, OnHealthUpdates);
        ConnectionBase.SetProtocolHandler(GameProtocol.RUNES, OnRuneUpdates);
    }

    /// <summary>Reads a logic event's id and returns it. A mode's override calls this first, and then handles its own ids.</summary>
    protected virtual byte OnGameLogicEvent(NetworkDataReader reader)
    {
        // Ids not handled below are no error. The reader then stands just after the id, so an
        // override can read its own payload from there.
        byte eventId = reader.GetByte();
        switch ((EventType)eventId)
        {
            case EventType.StageChange:
                StageChange((Stage)reader.GetByte());
                break;
            case EventType.MaxHealthChange:
                OnMaxHealthChanged(reader);
                break;
        }

        return eventId;
    }

    /// <summary>Lets a mode add values of its own before the result is published.</summary>
    protected virtual void OnPreMatchResult(ref MatchResultData data)
    {
    }

    /// <summary>Brings an entity that has read its spawn record into the running match.</summary>
    protected void Spawn(GameEntity entity)
    {
        AddNewEntity(entity);
        entity.OnPostDeserialization();
        entity.OnGameInit(visualsPoolHandle, gameInfo.map.theme, animalCatalog);
        entity.ExternalStart();
        // Comes last, so that events held for this entity reach it only once it is initialized and
        // started.
        entityNetEventPropagator.ProcessPendingEvents(entity);
    }

    private static void OnMaxHealthChanged(NetworkDataReader reader)
    {
        // An unknown player is an error here, unlike in OnRuneUpdates, which ignores the message.
        var player = reader.GetGameEntity<CommonPlayerEntity>() ?? throw new KeyNotFoundException("Trying to Get Entity but Not Found");
        player.UpdateMaxHealth(reader.GetUShort(), reader.GetUShort());
    }

    private static void OnDebugMessage(NetworkDataReader reader) => DebugMarker.Show(reader);

    private static void OnLocalState(NetworkDataReader reader)
    {
        int latestConfirmedTick = reader.GetInt();
        int processedTick = reader.GetInt();
        // The message carries the confirmed tick first, but the event takes the processed tick
        // first. Both are ints, so a swap would compile unnoticed.
        GameEvents.OnLocalState.Invoke(processedTick, latestConfirmedTick, reader.GetVector3(), (PlayerState)reader.GetByte());
    }

    /// <summary>
    /// If the player is not found, the arguments are not evaluated either, so the event byte and
    /// its payload stay unread.
    /// </summary>
    private static void OnRuneUpdates(NetworkDataReader reader) =>
        reader.GetGameEntity<CommonPlayerEntity>()?.OnRuneEvent((RuneGameEvents)reader.GetByte(), reader);

    private static void OnKillLeaderUpdate(NetworkDataReader reader)
    {
        bool hasLeader = reader.GetBool();
        GameLog.Info($"Kill leader{hasLeader}");
        // The leader and the count are in the message only if the flag is true; otherwise nothing
        // more is read and the listeners get null and 0.
        GameEvents.OnKillLeader.Invoke(
            hasLeader, hasLeader ? reader.GetGameEntity<PlayerEntity>() : null, hasLeader ? reader.GetUShort() : 0);
    }

    private void OnLootItem(NetworkDataReader reader)
    {
        // Looks only among the living, so loot news for a dead or unknown player is dropped with
        // the rest of the message unread.
        if (aliveEntities.GetValueOrDefault(reader.GetUShort()) is not CommonPlayerEntity player)
        {
            return;
        }

        switch ((LootEvent)reader.GetByte())
        {
            case LootEvent.PickedUp:
                // Without the item entity the player is not told either, since its type comes from
                // the entity and not from the message.
                if (reader.GetGameEntity<ItemEntity>() is { } item)
                {
                    player.OnLootItem(item.itemType, (Rarity)reader.GetByte(), reader.GetFloat());
                    item.OnLootedBy(player);
                }

                break;
            case LootEvent.Expired:
                player.OnPowerupExpire((ItemType)reader.GetByte());
                break;
            // Any other event byte lands here, and the player reads the remaining payload itself.
            default:
                player.OnPowerupSpecialEvent((ItemType)reader.GetByte(), reader);
                break;
        }
    }

    private void OnEntitySpawn(NetworkDataReader reader)
    {
        for (int count = reader.GetInt(); count > 0; count--)
        {
            // Each entity joins the match before the next record is read. Deserializing must
            // consume exactly one record, or those after it are misread.
            Spawn(GameEntityDB.NetDeserialize(reader));
        }
    }

    /// <summary>
    /// The id is read before the call is made, so the propagator gets the reader placed at the
    /// event's own data.
    /// </summary>
    private void OnEntityEvent(NetworkDataReader reader) => entityNetEventPropagator.Delegate(reader, reader.GetUShort());

    private void OnEntityDespawn(NetworkDataReader reader)
    {
        // Every entity is collected before any goes, so a message over the buffer despawns nothing.
        int collected = 0;
        for (int count = reader.GetUShort(); count > 0; count--)
        {
            // Unknown and already destroyed entities are left out, so the event lists only those
            // despawned by this message.
            if (GetGameEntity(reader.GetUShort()) is { IsDestroyed: false } entity)
            {
                despawnBuffer[collected++] = entity;
            }
        }

        // The event keeps what it was given for later subscribers, so it gets a copy of the buffer.
        GameEntity[] despawned = despawnBuffer[..collected];
        // All despawn before the event is raised, so no subscriber sees the group half removed.
        Array.ForEach(despawned, entity => entity.Despawn());
        GameEvents.OnDespawns.Invoke(despawned, clear: false);
    }

    private void OnEntityRespawn(NetworkDataReader reader)
    {
        // A false flag means a single respawn, where an unknown entity is ignored. A true flag
        // means a counted list, where an unknown id throws after the entries before it have
        // already respawned.
        if (!reader.GetBool())
        {
            if (GetGameEntity(reader.GetUShort()) is { } entity)
            {
                Respawn(entity, reader.GetVector3());
            }

            return;
        }

        for (int count = reader.GetInt(); count > 0; count--)
        {
            ushort id = reader.GetUShort();
            Respawn(GetGameEntity(id) ?? throw new KeyNotFoundException($"Unknown entity {id} to respawn"), reader.GetVector3());
        }
    }

    // A respawn drops the listeners of anything but a player, so the tracking is renewed.
    private void Respawn(GameEntity entity, Vector3 position)
    {
        // A detailed death removed the entity from this table; without this entry OnLootItem would
        // go on ignoring a respawned player.
        aliveEntities[entity.id] = entity;
        entity.OnRespawn(position);
        Track(entity);
        if (entity is MapEntity { IsCrate: true } crate)
        {
            OnCrateSpawn(crate);
        }
    }

    private void OnEntityDeath(NetworkDataReader reader)
    {
        if (reader.GetBool())
        {
            OnDetailedDeath(reader);
            return;
        }

        // The short form kills without instigators, each victim at its own position. It calls
        // neither HandlePlayerDeath nor OnDeath, so it starts no slow motion.
        for (int count = reader.GetInt(); count > 0; count--)
        {
            ushort id = reader.GetUShort();
            GameEntity victim = GetGameEntity(id) ?? throw new KeyNotFoundException($"Unknown entity {id} to kill");
            victim.Kill([], victim.NextPosition, (DeathReason)reader.GetByte());
        }
    }

    private void OnDetailedDeath(NetworkDataReader reader)
    {
        ushort id = reader.GetUShort();
        // Removing doubles as the test for a first death. A repeated message still finds the
        // victim through GetGameEntity and kills it again, but OnDeath is not raised a second
        // time.
        bool wasAlive = aliveEntities.Remove(id, out GameEntity? alive);
        if ((alive ?? GetGameEntity(id)) is not { } victim)
        {
            GameLog.Info($"Unable to find entity {id}");
            return;
        }

        var reason = (DeathReason)reader.GetByte();
        // A killer that cannot be resolved is replaced by the victim, so the array keeps its
        // length and holds no null.
        GameEntity[] killers = reader.GetArray(CountWidth.Byte, from => ReadKiller(from) ?? victim);
        Vector3 origin = reader.GetVector3();
        victim.Kill(killers, origin, reason);
        if (victim is PlayerEntity player)
        {
            HandlePlayerDeath(player, killers, reason);
        }

        if (wasAlive)
        {
            GameEvents.OnDeath.Invoke(victim, killers, reason);
        }
    }

    /// <summary>Tells the mode of a player's death, with the killers that are players, in order.</summary>
    private void HandlePlayerDeath(PlayerEntity victim, GameEntity[] instigators, DeathReason deathReason)
    {
        int count = 0;
        // Players beyond the buffer's length are dropped. The buffer is reused by the next death,
        // so the span is good only during the call. Instigators of crate, A, B arrive as A, B.
        foreach (PlayerEntity instigator in instigators.OfType<PlayerEntity>().Take(deathBuffer.Length))
        {
            deathBuffer[count++] = instigator;
        }

        OnPlayerDeath(victim, deathBuffer.AsSpan(0, count), deathReason);
    }

    private GameEntity? ReadKiller(IDataReader reader)
    {
        ushort id = reader.GetUShort();
        // Read before the lookup, so that an unknown killer still uses up its whole record and the
        // next one starts in the right place.
        ushort totalKills = reader.GetUShort();
        GameEntity? killer = GetGameEntity(id);
        if (killer is null)
        {
            GameLog.Info($"Unable to resolve collaborator ID: {id}");
        }

        (killer as PlayerEntity)?.totalKills = totalKills;
        return killer;
    }

    private void OnBombExplosions(NetworkDataReader reader)
    {
        var explosion = new ExplosionBitMap();
        explosion.Deserialize(reader);
        // The distance is measured from the observed entity, then from the controlled one, and
        // from the zero vector if there is neither.
        Vector3 listener = (LocalPlayer.ObservedEntity ?? LocalPlayer.ControlledEntity)?.NextPosition ?? Vector3.Zero;
        (Vector3 nearest, float nearestDistance) = (Vector3.Zero, float.MaxValue);
        foreach (Vector3 cell in explosion.GetExplosions())
        {
            // Squared distances rank the cells just as true ones would. The strict comparison
            // keeps the first of two equally near cells.
            if (Vector3.DistanceSquared(cell, listener) < nearestDistance)
            {
                (nearest, nearestDistance) = (cell, Vector3.DistanceSquared(cell, listener));
            }

            // A position without a cell gives null, which is not true, so it still shows the
            // effect; only cells flagged as destructible go without.
            if (MapUtility.GetCell(cell)?.IsFlagged(MapObject.Flags.Destructible) != true)
            {
                VfxObject.Spawn(vfxHandle, "explosion", cell.ClampY(ExplosionHeight), timeoutSeconds: 2);
            }
        }

        // One sound stands for the whole blast, at its nearest cell. Without any cells it plays at
        // the zero vector.
        Audio.Play3D(Audio.EXPLOSION, nearest);
    }

    private void OnPlayerStates(NetworkDataReader reader)
    {
        // After game over the count is taken as 0 and the message is left unread, so late states
        // cannot move frozen entities.
        for (int count = gameOver ? 0 : reader.GetByte(); count > 0; count--)
        {
            GameEntity? entity = GetGameEntity(reader.GetUShort());
            // A dead entity's record ends after this flag, so the vectors below must not be read
            // for it.
            if (!reader.GetBool())
            {
                entity?.EnsureDead();
                continue;
            }

            // Read even if the entity is unknown, to keep the next record aligned.
            Vector3 position = reader.GetDecompressedVector3();
            Vector3 velocity = reader.GetDecompressedVector3();
            Vector3 direction = NetDataOptimization.GetCompressedDirection(reader.GetSByte());
            (entity as RigidEntity)?.OnDeltaState(velocity, position, direction);
        }
    }

    private void OnHealthUpdates(NetworkDataReader reader)
    {
        for (int count = reader.GetByte(); count > 0; count--)
        {
            // Tuple elements are evaluated from left to right, which gives the wire order. All
            // four are read before the lookups, so a skipped entry does not shift the next one.
            var (instigatorId, targetId, newHealth, damage) =
                (reader.GetUShort(), reader.GetUShort(), reader.GetUShort(), reader.GetUShort());
            if (GetGameEntity(instigatorId) is { IsDestroyed: false } instigator
                && GetGameEntity(targetId) is { IsDestroyed: false } target)
            {
                target.OnDamaged(instigator, newHealth, damage);
            }
            else
            {
                GameLog.Info($"Source [{instigatorId}] OR target [{targetId}] was null on damage event!");
            }
        }
    }

    private void OnHandleMatchResult(NetworkDataReader reader)
    {
        var gameMode = (GameMode)reader.GetByte();
        var result = (MatchResultCode)reader.GetByte();
        Dictionary<ushort, List<MatchPlayer>> teams = [];
        MatchPlayer? localPlayer = null;
        int listed = reader.GetByte();
        for (int i = 0; i < listed; i++)
        {
            PlayerEntity? player = reader.GetGameEntity<PlayerEntity>();
            // The standing is read even without an entity, to keep the reader aligned, but it is
            // then left out of the teams.
            MatchPlayer standing = MatchPlayer.Read(reader, player);
            if (player is not null)
            {
                teams.TryAdd(player.GetTeamId(), []);
                teams[player.GetTeamId()].Add(standing);

                // A spectator has no id, which reads as 0: it must not be handed the standing of a player of id 0.
                if (player.IsControlledByLocalPlayer())
                {
                    GameLog.Info($"Placement: {standing.placement}");
                    localPlayer = standing;
                }
            }
        }

        // Without a local standing, as for a spectator, this is the default value, and its
        // placement goes into the result as it is.
        MatchPlayer own = localPlayer.GetValueOrDefault();
        var stored =
            new MatchResultData(gameMode, teams, own, result, own.placement, Time.UtcNow - startTime, currentMapName, CurrentMapTheme);
        // Set before the hook, so an override that reads the field finds this result, and again
        // afterwards because the hook may replace the value through its ref parameter.
        data = stored;
        OnPreMatchResult(ref stored);
        data = stored;
        GlobalEvents.Fire(EventConstants.Game.MATCH_RESULT, stored with { });
        // Raised only if the message lists a single standing and it is the local player's own;
        // with two or more it stays silent.
        if (listed == 1 && localPlayer is not null)
        {
            GameEvents.OnLocalEndGameResult?.Invoke();
        }
    }
}
