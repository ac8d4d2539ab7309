/*
 * Takes an online match from the first connection to its first simulated tick. OnLoadedGame waits
 * for the commit reply or for a lost connection, and OnGameCommitHeader turns the reply into
 * arena, game logic and entities. CommitAckCounter then counts update frames until the ready check
 * is due, and OnGameStageChanged starts the simulation at a suitable stage. Fail completes the
 * lost task, which both the load and the ready step check before they go on. OnUnloadedGame
 * releases the entities, bomb pools and cosmetic tokens.
 */
using System.Globalization;
using LiteNetLib;
using Keys = Tamblor.Events.EventConstants.Game;
using StartState = Tamblor.Client.Match.GameRoot.StartState;

namespace Tamblor.Client.Match;

/// <summary>
/// Joins an online match: it commits with the lobby's secret, builds the match from the reply, reports ready, and starts the tick at the
/// first running stage.
/// </summary>
public sealed class RemoteGameBootModule : GameBootModule, IVisualsPooler
{
    /// <summary>Frames between the commit and the ready check, in which the first, slow draws of everything pass unseen.</summary>
    public const int SettlingFrames = 240;

    private const int BombsPerPlayer = 15;

    private readonly Dictionary<ushort, BombsPooler> bombsPoolers = [];
    /// <summary>
    /// Held until unload, since the poolers are built from the items that these tokens carry.
    /// </summary>
    private readonly List<IDisposable> cosmeticTokens = [];
    private readonly RealStopwatch timer = new();
    private readonly TaskCompletionSource lost = new();
    private IUserSessionData userSession = null!;
    private byte playerIncrementalId;
    private float totalCommitTime;
    private GameInfo gameInfo = null!;
    private GameInstance instance = null!;
    private int commitAckFrames;

    public BombsPooler? GetBombVisualsFor(ushort bombId) => bombsPoolers.GetValueOrDefault(bombId);

    protected override async Task OnLoadedGame()
    {
        // Registered before the connect handler, because OnConnected sends the commit and its
        // answer must find someone waiting.
        Task<NetworkDataReader> reply = ConnectionBase.AwaitAsync(GameProtocol.COMMIT);
        localCamera = GameCamera.current;
        GlobalEvents.Fire(Keys.CONNECT);
        GlobalEvents.ConsumePersistentValue(Keys.CAMERA_LOADED);
        GameLog.Error("<color=lime>ISSUING CONNECT</color>");
        userSession = UserSession.GetCurrent();
        ConnectionBase.SubscribeOnConnect(OnConnected);
        ConnectionBase.SubscribeOnDisconnect(OnDisconnected);
        // The reply may never come, so a lost connection ends the wait too. Fail has then already
        // reported the state, and nothing has been built.
        await Task.WhenAny(reply, lost.Task);
        if (lost.Task.IsCompleted)
        {
            return;
        }

        var commitTime = new RealStopwatch();
        commitTime.Start();
        try
        {
            gameInfo = await OnGameCommitHeader(await reply);
        }
        catch (Exception error)
        {
            // The load still ends well, so that what was built is unloaded and the user is shown the way back.
            GameLog.Exception(error);
            ConnectionBase.Stop();
            Fail(StartState.InternalError);
            return;
        }

        totalCommitTime = (float)commitTime.Seconds;
        GameLog.Info(string.Create(CultureInfo.InvariantCulture, $"<color=lime>Elapsed Time</color> {totalCommitTime:0.###}"));
        GameEvents.OnPostGameOver.AddListener(_ => ShowCursor());
        OrvekEvents.onUpdate += CommitAckCounter;
    }

    protected override Task OnUnloadedGame()
    {
        // Leaving during the settling frames must stop the count, or a ready check would go out
        // for a match already torn down.
        OrvekEvents.onUpdate -= CommitAckCounter;
        Time.Scale = 1;
        GameEntityDB.DestroyEntities();
        bombsPoolers.Clear();
        cosmeticTokens.ForEach(token => token.Dispose());
        cosmeticTokens.Clear();
        GameLog.Error("STOP PLAYER LOOP");
        return Task.CompletedTask;
    }

    protected override void OnGameExiting() => ConnectionBase.Stop();

    private static void ShowCursor() => GlobalEvents.Fire("cursor-set-show", true);

    private static void OnConnected()
    {
        GameLog.Error("Connected!");
        ConnectionBase.Send(VrkPackets.Commit(MatchData.playerSessionId), DeliveryMethod.ReliableOrdered);
        ConnectionBase.SimulateUpdate();
    }

    private static async Task LoadArena(GameInfo gameInfo, InstanceEntityArchetypes archetypes)
    {
        await ((IVfxPoolHandle)VfxObject.vfxPoolInstance).PrepareArchetypes(archetypes, gameInfo.map.theme, gameInfo.gameMode);
        Transform logicRoot = GlobalEvents.QueryValue<Transform>(Keys.GET_LOGIC_TRANSFORM)
            ?? throw new InvalidOperationException("Game logic root cannot be null. Aborting");
        ObjectsDB.GetGameModeResources(gameInfo.gameMode)?.Init(logicRoot);

        MapUtility.Load(gameInfo.map);
    }

    /// <summary>
    /// Reads the reply in a fixed order: game variables, game info, archetypes, entity count,
    /// entities, then whatever OnCommit takes. Moving one read shifts all that follow. An exception
    /// ends in OnLoadedGame, which stops the connection and fails the load.
    /// </summary>
    private async Task<GameInfo> OnGameCommitHeader(NetworkDataReader reader)
    {
        instance = new GameInstance();
        double begun = Time.RealNow;
        // Set before the first read, so that a connection lost while building is reported as
        // StartError and not as ConnectError.
        started = true;
        var gameVars = reader.Get<GameVars>();
        var info = reader.Get<GameInfo>();
        GameLog.Warning($"Server running at {info.tickRate}hz");

        // A zero rate would leave the input ring without a slot.
        ArgumentOutOfRangeException.ThrowIfZero(info.tickRate);
        await LoadArena(info, reader.Get<InstanceEntityArchetypes>());

        IAnimalCatalog animalCatalog = UserSession.GetInterface<AnimalCatalogDomain>();
        gameLogic = GameLogic.Init(info, gameVars, this, animalCatalog);
        GameEntity[] entities = await ReadEntities(reader, info);
        gameLogic.OnCommit(entities, reader);
        // Entities are readied one after another, and each one's UI and post-init step wait for
        // its Loaded task.
        foreach (GameEntity entity in entities)
        {
            entity.OnGameInit(this, info.map.theme, animalCatalog);
            entity.ExternalStart();
            await entity.Loaded;
            (entity as CommonPlayerEntity)?.SpawnUI();
            entity.OnPostGameInit(this, info.map.theme);
        }

        GameLog.Info(string.Create(
            CultureInfo.InvariantCulture, $"LOCAL TIME ELAPSED: {Time.RealNow - begun:0.###}s | s{Time.UtcNow:O} vs c{info.serverTime:O}"));
        // A repeated id would make ToDictionary throw, so the first entity of an id is kept. With
        // ids 4, 7, 4 the listeners get two entries, while the loop below still visits all three.
        GameEvents.OnGameCommit.Invoke(entities.DistinctBy(entity => entity.id).ToDictionary(entity => entity.id), clear: false);
        Array.ForEach(entities, entity => entity.OnPostDeserialization());
        return info;
    }

    private async Task<GameEntity[]> ReadEntities(NetworkDataReader reader, GameInfo info)
    {
        var entities = new GameEntity[reader.GetCount(CountWidth.Int)];
        LocalPlayer.SetLocalData(info);
        GameLog.Error($"<color=lime>Received Game Commit</color> | {entities.Length} entities");
        if (!info.isPlaying)
        {
            LocalPlayer.SetControlledEntity(null, info);
        }

        UserRunesDomain runes = userSession.As<UserRunesDomain>()!;
        Transform root = GlobalEvents.QueryValue<Transform>(Keys.GET_ROOT_TRANSFORM)!;
        for (int i = 0; i < entities.Length; i++)
        {
            entities[i] = GameEntityDB.NetDeserialize(reader);
            if (entities[i] is CommonPlayerEntity player)
            {
                await CacheCosmeticsToPooler(player, root);
                Welcome(player, info, runes);
                // Numbered from 1 in the order of the reply, after Welcome but before the party
                // event, whose listeners can thus read it.
                player.playerID = ++playerIncrementalId;
                if (userSession.PartySession?.IsPartyMember(player.userTag) == true)
                {
                    GameEvents.OnPartyMemberSpawn.Invoke(player, clear: false);
                }
            }
        }

        return entities;
    }

    private void Welcome(CommonPlayerEntity player, GameInfo info, UserRunesDomain runes)
    {
        player.OnPreInitialization(runes.Catalog, instance);
        if (info.isPlaying && player.id == info.localPlayerId)
        {
            GameLog.Info($"LocalPlayer authority entity found: {player.id}");
            LocalPlayer.SetControlledEntity(player, info);
            GameCamera.Follow(player);
        }
    }

    /// <summary>
    /// Each bomb id has one pool, which is asked to expand once for each player: two players with
    /// the same bomb cause one load and two calls of Expand(15). An item that is missing or is no
    /// BombItemData is replaced by the default bomb.
    /// </summary>
    private async Task CacheCosmeticsToPooler(CommonPlayerEntity player, Transform root)
    {
        ushort bombId = player.cosmeticsLoadout.bomb;
        if (!bombsPoolers.TryGetValue(bombId, out BombsPooler? pool))
        {
            AddressablesToken<CosmeticItemData>? token = await CosmeticItemDatabase.GetItemAsync(bombId, CosmeticType.Bomb);
            if (token is not null)
            {
                cosmeticTokens.Add(token);
            }

            bombsPoolers[bombId] = pool = new BombsPooler(token?.item as BombItemData ?? CosmeticItemDatabase.DefaultBombItem, root);
        }

        pool.Expand(BombsPerPlayer);
    }

    private void CommitAckCounter()
    {
        // Testing for equality and then removing the handler makes this run on the 240th update
        // and only then.
        if (++commitAckFrames == SettlingFrames)
        {
            OrvekEvents.onUpdate -= CommitAckCounter;
            OnFinishedLoadingTheGame();
        }
    }

    private void OnFinishedLoadingTheGame()
    {
        // The connection may have dropped during the build or the settling frames. Fail has
        // reported that by then, so no ready check follows.
        if (lost.Task.IsCompleted)
        {
            return;
        }

        timer.Start();
        gameLogic?.InitializeProtocolDelegates();
        // Subscribed before the ready check is sent, so that a stage change in answer to it finds
        // its handler.
        GameEvents.OnStageChanged.Subscribe(OnGameStageChanged);
        ConnectionBase.Send(VrkPackets.ReadyCheck(), DeliveryMethod.ReliableOrdered);
        GlobalEvents.Fire(Keys.LOADED);

        // The stage change that starts the tick may be among the orphans, so they cannot wait for the tick.
        ConnectionBase.GameTickSynchronization();
    }

    /// <summary>
    /// Waiting keeps the subscription, so the next change is examined again. Finished is reported
    /// as a failed start, without a tick. Any other stage starts the simulation and then
    /// unsubscribes, so that later stages do not start it again.
    /// </summary>
    private void OnGameStageChanged(CommonLogic.StageData stageData)
    {
        if (stageData.currentStage == Stage.Waiting)
        {
            return;
        }

        if (stageData.currentStage == Stage.Finished)
        {
            GlobalEvents.Fire(Keys.START_STATE, StartState.InternalError);
            return;
        }

        if (stageData.currentStage is Stage.Intro or Stage.Started or Stage.Opening)
        {
            GlobalEvents.Fire(Keys.START_STATE, StartState.Success);
        }

        // Build time plus the wait since the ready check: 3 s and 2 s give 5. It must be read
        // before Stop, which puts Seconds back to 0.
        float lostTime = (float)timer.Seconds + totalCommitTime;
        timer.Stop();
        gameLogic?.StartSimulation(lostTime);
        GameEvents.OnStageChanged.Unsubscribe(OnGameStageChanged);
        GameLog.Info(string.Create(CultureInfo.InvariantCulture, $"TIME: {lostTime}s | total time spent loading and waiting for server"));
    }

    private void OnDisconnected()
    {
        // Also true while gameLogic is null, before the reply has been read. Once the simulation
        // has started, a loss is no longer a failed start and is ignored here.
        if (gameLogic?.HasStarted != true)
        {
            StartState state = started ? StartState.StartError : StartState.ConnectError;
            GameLog.Error($"Lost connection to game server - {state}");
            Fail(state);
        }
    }

    private void Fail(StartState state)
    {
        ShowCursor();
        GlobalEvents.Fire(Keys.START_STATE, state);
        // Comes last, because completing the task can resume OnLoadedGame at once. A second
        // failure would make SetResult throw, while TrySetResult lets it pass.
        lost.TrySetResult();
    }

    /// <summary>Real seconds on the engine's clock, which a test's manual clock also drives.</summary>
    private sealed class RealStopwatch
    {
        /// <summary>
        /// Null while not running, which makes Seconds 0. Stop discards the elapsed time, and Start
        /// begins again from zero.
        /// </summary>
        private double? startedAt;

        public double Seconds => startedAt is { } start ? Time.RealNow - start : 0;

        public void Start() => startedAt = Time.RealNow;

        public void Stop() => startedAt = null;
    }
}
