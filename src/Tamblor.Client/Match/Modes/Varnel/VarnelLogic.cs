using ActionToken = Tamblor.Client.Match.ActionSequence.ActionToken;

namespace Tamblor.Client.Match;

/// <summary>
/// The classic clash: four bombers start in the corners of a small arena, and the last one standing wins. Once the time is up the
/// sky drops blocks into the arena, one cell after another, until nobody is left to crush.
/// </summary>
[GameModeDefinition(GameMode.Varnel)]
public sealed class VarnelLogic : CommonLogic
{
    public const float BLOCK_SPAWN_HEIGHT = 7;
    public const float MUSIC_SPEEDUP_VALUE = 1.1f;

    private const float BlockFallSeconds = 0.8f;
    private const float LandingShake = 0.05f;
    private const float LandingShakeSeconds = 0.3f;
    private const float DebrisHeight = 0.5f;
    private const float DebrisSeconds = 1;
    private const float NormalMusicSpeed = 1;
    private const float CameraHeight = 8;
    private const float CameraDistance = 6;

    /// <summary>The camera's place beside the player and its yaw, for each starting corner.</summary>
    private static readonly (Vector3 position, float yaw)[] CornerViews =
    [
        (new(0, CameraHeight, -CameraDistance), 0),
        (new(CameraDistance, CameraHeight, 0), -90),
        (new(0, CameraHeight, CameraDistance), -179),
        (new(-CameraDistance, CameraHeight, 0), 90),
    ];

    // At the start this becomes the match's own list of players, so that a fallen player is no longer updated each tick.
    private List<PlayerEntity> alivePlayerEntities = [];
    private readonly IVfxSpawnHandle spawnHandle = VfxObject.vfxPoolInstance;

    public int aliveCount { get; private set; }

    /// <summary>How many players are left. Made afresh for each match, so that none hears of an earlier one.</summary>
    public static Events.MatchDataEvent onUpdateMatchData { get; private set; } = new();

    public static Events.TwoPlayersRemaining onTwoPlayersRemaining { get; private set; } = new();

    /// <summary>The winner, or null for a draw.</summary>
    public static Events.OnGameOver onGameOverEvent { get; private set; } = new();

    public static Events.SuddenDeathEvent suddenDeathEvent { get; private set; } = new();

    public static void ChangeMusicSpeed(float speed) => Soundtrack.ChangePitch(speed);

    public override void OnCommit(GameEntity[] allEntities, NetworkDataReader reader)
    {
        base.OnCommit(allEntities, reader);

        // Who joins a match that is already under way has missed the start, which is where the list is otherwise adopted.
        if (stageData.currentStage > Stage.Intro)
        {
            AdoptPlayersAsAlive();
        }

        ReadSpawnCorners(reader);
    }

    protected override void OnInitialized()
    {
        base.OnInitialized();
        (onUpdateMatchData, onTwoPlayersRemaining, onGameOverEvent, suddenDeathEvent) = (new(), new(), new(), new());
        suddenDeathEvent.Subscribe(_ => ChangeMusicSpeed(MUSIC_SPEEDUP_VALUE));
    }

    protected override bool ShouldSlowMoOnDeath(PlayerEntity deadPlayer) => aliveCount < 2;

    protected override void OnPlayerDeath(PlayerEntity player, ReadOnlySpan<PlayerEntity> instigators, DeathReason deathReason)
    {
        alivePlayerEntities.Remove(player);
        base.OnPlayerDeath(player, instigators, deathReason);
    }

    protected override byte OnGameLogicEvent(NetworkDataReader reader)
    {
        byte eventId = base.OnGameLogicEvent(reader);
        Log.Debug($"HEADER IS TYPE OF {(EventType)eventId}");
        switch ((EventType)eventId)
        {
            case EventType.DataUpdate:
                OnDataUpdate(reader.GetByte());
                break;
            case EventType.TotalKillUpdate:
                OnTotalKillUpdate(reader.GetUShort(), reader.GetUShort());
                break;
            case EventType.BlockSpawned:
                OnBlockSpawned(GameEntityDB.NetDeserialize(reader));
                break;
            case EventType.SuddenDeath:
                suddenDeathEvent.Invoke(0, clear: false);
                break;
            case EventType.BlockAboutToSpawn:
                GameEvents.OnCellDarken.Invoke(reader.GetVector3(), clear: false);
                break;
        }

        return eventId;
    }

    protected override void OnGameStarted()
    {
        AdoptPlayersAsAlive();
        base.OnGameStarted();
    }

    protected override void OnPreGameOver()
    {
    }

    protected override void OnGameOver(ActionSequence endingSequence)
    {
        ChangeMusicSpeed(NormalMusicSpeed);
        var winner = aliveCount != 0 ? alivePlayerEntities.FirstOrDefault() as VarnelPlayerEntity : null;
        onGameOverEvent.Invoke(winner, clear: false);

        // The clash has no ending of its own; without this last step nothing would offer the way out of the finished match.
        endingSequence.Add(EndOfGameOver, (winner is null, (PlayerEntity?)winner));
    }

    private static void OnTotalKillUpdate(ushort id, ushort total)
    {
        if (GameEvents.GetEntity?.Invoke(id) is not VarnelPlayerEntity player)
        {
            throw new KeyNotFoundException("Trying to Get Varnel player entity but Not Found");
        }

        player.SetTotalKill(total);
    }

    private void AdoptPlayersAsAlive()
    {
        players.RemoveAll(player => !player.IsAlive);
        alivePlayerEntities = players;
    }

    /// <summary>Turns the camera to the arena from the user's own corner.</summary>
    private void ReadSpawnCorners(NetworkDataReader reader)
    {
        for (int count = reader.GetByte(); count > 0; count--)
        {
            byte corner = reader.GetByte();
            reader.GetVector3();
            if (LocalPlayer.IsPlayer && LocalPlayer.ControlledEntity is VarnelPlayerEntity own && own.SpawnIndex == corner
                && corner < CornerViews.Length)
            {
                (Vector3 position, float yaw) = CornerViews[corner];
                GameCamera.SetCameraOffset(new CameraOffset(position, new Vector3(float.NaN, yaw, float.NaN)));
            }
        }
    }

    private void OnDataUpdate(byte count)
    {
        aliveCount = count;
        onUpdateMatchData.Invoke(new GameData(count), clear: false);
        if (count == 2)
        {
            onTwoPlayersRemaining.Invoke();
        }
    }

    /// <summary>A block appears high above its cell and falls; the cell blocks nobody until it has landed.</summary>
    private void OnBlockSpawned(GameEntity entity)
    {
        if (entity is not MapEntity block)
        {
            entity.Despawn();
            throw new InvalidCastException($"A falling block must be a map entity, not {entity.type}");
        }

        block.RemoveFromCell();
        VfxObject puff = VfxObject.Spawn(spawnHandle, "smoke-puff", block.Transform.Position);
        block.onSpawn.AddListener(_ =>
        {
            block.RemoveFromCell();
            block.Transform.Position = block.NextPosition.ClampY(BLOCK_SPAWN_HEIGHT);
            Trajectory.SetTrajectory(block, new TrajectoryTowardsY(BLOCK_SPAWN_HEIGHT, 0), BlockFallSeconds, _ => OnBlockLanded(block, puff));
            AddNewEntity(block);
        });

        // The block's visuals and its start come from the match, as for any entity that the server spawns.
        block.OnGameInit(visualsPoolHandle, gameInfo.map.theme, animalCatalog);
        block.ExternalStart();
    }

    private void OnBlockLanded(MapEntity block, VfxObject puff)
    {
        puff.Return(spawnHandle);
        if (block.despawned)
        {
            return;
        }

        block.AddToCell();
        Vector3 landing = block.NextPosition;
        GameCamera.Effects.Shake(LandingShake, LandingShakeSeconds);
        Audio.Play3D(Audio.WALL_HIT, landing);
        VfxObject.Spawn(vfxHandle, "destruction", landing with { Y = DebrisHeight }, DebrisSeconds);
        GameEvents.OnBlockDrop.Invoke(landing, clear: false);
    }

    /// <summary>The kinds of the mode's own events.</summary>
    public static class Events
    {
        public sealed class MatchDataEvent : PersistentEventTemplate<GameData>;

        public sealed class TwoPlayersRemaining : Signal;

        public sealed class OnGameOver : PersistentEventTemplate<GameEntity?>;

        public sealed class SuddenDeathEvent : PersistentEventTemplate<byte>;
    }

    /// <param name="aliveCount">How many players are still alive.</param>
    public readonly record struct GameData(int aliveCount);

    /// <summary>The mode's logic events; 0 and 1 are every mode's.</summary>
    public new enum EventType : byte
    {
        DataUpdate = 21,
        TotalKillUpdate = 22,
        BlockSpawned = 23,
        SuddenDeath = 24,
        BlockAboutToSpawn = 25,
    }
}
