/*
 * Runs an online match on the client, from the server's commit to the end. OnCommit has the base
 * register the entities and call OnInitialized, then reads the stage and the ability values and
 * picks a controller for the user's input. StartSimulation hooks the frame update, and Simulate
 * cuts the time of the frames into fixed ticks, whose work depends on the stage. StageChange hands
 * a new stage to listeners, entities and the mode. Kill stops the ticking for good; the flag it
 * sets is also what the tick loop and late cosmetic loads look at.
 */
namespace Tamblor.Client.Match;

/// <summary>What every online mode shares: the fixed tick, the stages, the server's messages and the ending.</summary>
public abstract partial class CommonLogic : GameLogic
{
    private const int DeathBufferSize = 256;
    private const int DespawnBufferSize = 1024;

    // The rings that fill up where a broken crate will come back, by where it stood.
    private readonly Dictionary<Vector3, (Tween Fill, VfxObject Effect)> respawnEffectDictionary = [];
    /// <summary>
    /// Owned by this logic from the moment a load completes until UnloadPreloadedTokens disposes
    /// them.
    /// </summary>
    private readonly List<IDisposable> cosmeticsTokens = [];
    private IPlayerController? localPlayerController;
    private DateTime startTime;
    private string currentMapName = "";
    /// <summary>
    /// Seconds that have passed but are not yet played. What is less than a tick waits here for the
    /// next frame instead of being lost.
    /// </summary>
    private float timeAccumulator;
    private bool killed;

    /// <summary>The stage of the match, with the two times, in seconds, as they stood when the user joined.</summary>
    public readonly record struct StageData(Stage currentStage, float timeElapsed, float gameOverTime);

    /// <summary>What happens to the first of a match's logic events; a mode's own ids start at 10.</summary>
    public enum EventType : byte
    {
        StageChange = CommonLogicEvent.StageChange,
        MaxHealthChange = CommonLogicEvent.MaxHealthChange,
    }

    /// <summary>The theme of the running match's map, or of the last one's.</summary>
    public static MapTheme CurrentMapTheme { get; private set; }

    /// <summary>
    /// Every stage but Waiting counts, so a match in its intro has started already; a finished game
    /// counts whatever the stage says.
    /// </summary>
    public override bool HasStarted => gameOver || stageData.currentStage != Stage.Waiting;

    protected StageData stageData { get; private set; }

    /// <summary>The last match result that the server sent.</summary>
    protected MatchResultData? data { get; private set; }

    /// <summary>The player instigators of one death, without a new array for each.</summary>
    protected PlayerEntity[] deathBuffer { get; } = new PlayerEntity[DeathBufferSize];

    /// <summary>Room for the entities of one despawn message.</summary>
    protected GameEntity[] despawnBuffer { get; } = new GameEntity[DespawnBufferSize];

    /// <summary>Whether the camera may move on its own; nothing asks.</summary>
    protected virtual bool EnableCamera => stageData.currentStage > Stage.Intro;

    /// <summary>
    /// Null until OnInitialized has run, which happens inside the base call of OnCommit.
    /// </summary>
    protected ICameraControls camControls { get; private set; } = null!;

    /// <summary>
    /// The base call must come first: it fills the players and entities that the loops below walk,
    /// and it subscribes the handlers. Each read moves the reader on, so stage, two times and
    /// ability list must be taken in just this order.
    /// </summary>
    public override void OnCommit(GameEntity[] allEntities, NetworkDataReader reader)
    {
        base.OnCommit(allEntities, reader);
        var stage = (Stage)reader.GetByte();
        float timeElapsed = reader.GetFloat();
        float gameOverTime = reader.GetFloat();
        ReadAbilityConfigurations(reader);
        foreach (PlayerEntity player in players)
        {
            PreloadPlayerCosmetics(player);
            player.onRespawn.AddListener(OnPlayerRespawned);
        }

        TellEntitiesOfStage(stage);
        // While the match waits, no elapsed time is kept: 12 seconds sent with Waiting become 0,
        // but sent with Intro they stay 12, and the intro uses them to skip ahead.
        stageData = new StageData(stage, stage == Stage.Waiting ? 0 : timeElapsed, gameOverTime);
        if (LocalPlayer.IsPlayer)
        {
            GameLog.Info("LOCAL PLAYER CONTROLLER INIT");

            // A controlled entity that is no player of ours has nothing to steer.
            localPlayerController = LocalPlayer.ControlledEntity is CommonPlayerEntity controlled
                ? new PlayerController(controlled)
                : null;
        }
        else
        {
            GameLog.Info("DUMMY CONTROLLER INIT");
            localPlayerController = new DummyPlayerController();
        }

        // Raised last, so that listeners find the stage data, the entities and the controller
        // already in place.
        GameEvents.OnStageChanged.Invoke(stageData, clear: false);
    }

    public override void StartSimulation(float lostTimeInLoading)
    {
        GameTime.Start();
        // Hooked before the catch-up below, because a Kill during those ticks must find the
        // handler in order to remove it.
        OrvekEvents.onUpdate += UpdateGameTime;
        Simulate(lostTimeInLoading);
    }

    public override void Kill()
    {
        if (killed)
        {
            return;
        }

        // Set before the teardown, so that a second call, for instance through the disconnect
        // subscription, returns at once. From here on Simulate runs no further tick and
        // OnCosmeticPreloaded keeps no token.
        killed = true;
        base.Kill();
        ConnectionBase.Stop();
        UnloadPreloadedTokens();
        Trajectory.Clear();
        OrvekEvents.onUpdate -= UpdateGameTime;
        GameLog.Info("LOGIC KILLED");
    }

    protected override void OnInitialized()
    {
        GameEvents.OnSpawn.Subscribe(OnPotentialMapEntitySpawned);
        GameEvents.OnUserQuit.AddListener(OnUserQuitGame);
        startTime = Time.UtcNow;
        GameEvents.OnGameInfo.Subscribe(OnGameInfo);
        ConnectionBase.SubscribeOnDisconnect(Kill);
        camControls = GlobalEvents.QueryValue<ICameraControls>(EventConstants.Game.CAMERA_CONTROLS)!;
    }

    /// <summary>
    /// Leaving does not kill the logic here; it raises shouldQuit on the game-over state. The token
    /// list is emptied as it is disposed, so a later Kill does not dispose the same tokens twice.
    /// </summary>
    protected virtual void OnUserQuitGame()
    {
        camControls.EndManualControl();
        confetti.Return();
        gameOverStateObject.Signal();
        UnloadPreloadedTokens();
    }

    /// <summary>The server has moved to <see cref="Stage.Started"/>; the entities hear of it next.</summary>
    protected virtual void OnGameStarted()
    {
    }

    protected virtual void OnStageChanged(Stage newStage)
    {
    }

    /// <summary>
    /// Reads a 16-bit count and then that many entries. Each entry must be read to its end,
    /// parameter map included, or the next one would start in the wrong place. A count of zero
    /// leaves the current state as it is.
    /// </summary>
    private static void ReadAbilityConfigurations(NetworkDataReader reader)
    {
        for (int count = reader.GetCount(CountWidth.UShort); count > 0; count--)
        {
            var ability = (AbilityType)reader.GetUShort();
            byte level = reader.GetByte();
            byte starQuality = reader.GetByte();
            float cooldown = reader.GetFloat();
            var parameters = reader.GetMap(CountWidth.Byte, static from => from.GetString(), static from => from.GetString());
            AbilityConfigurationState.Current.Update(ability, level, starQuality, new AbilityConfigurationData(cooldown, parameters));
        }
    }

    // Unscaled, because the server does not slow down for our slow motion.
    private void UpdateGameTime() => Simulate(Time.UnscaledDeltaTime);

    /// <summary>
    /// Plays as many whole ticks as the time allows and carries the rest over. If a tick were 0.25
    /// s, with 0.125 s left over, a frame of 0.5 s would make 0.625 s: two ticks, and 0.125 s kept.
    /// Time lost in loading goes the same way, as one large step.
    /// </summary>
    private void Simulate(float dt)
    {
        timeAccumulator += dt;
        // The flag is checked before each tick, since a tick can itself lead to Kill while more of
        // them are still due.
        while (timeAccumulator >= GameTime.GameTick && !killed)
        {
            timeAccumulator -= GameTime.GameTick;
            GameLoopUpdate(GameTime.GameTick);
        }
    }

    private void GameLoopUpdate(float dt)
    {
        GameTime.Update();
        ConnectionBase.GameTickSynchronization();
        Trajectory.Update();
        // Read after the connection has synchronized, so a stage set during that call already
        // counts in this tick. The copy then holds for the rest of the tick, even if an action
        // below changes the stage.
        Stage stage = stageData.currentStage;
        if (stage is not (Stage.Waiting or Stage.Finished))
        {
            localPlayerController?.ProcessInput();
        }

        // Runs in every stage, so actions under way still play out after the finish, when the rest
        // of the tick is skipped.
        DynamicAction.Update(dt);
        if (stage == Stage.Finished)
        {
            return;
        }

        if (stage != Stage.Waiting)
        {
            players.ForEach(static player => player.GameLoopUpdate());
        }

        // Also raised while the match waits, when the players themselves stand still.
        GameEvents.OnGameLoopUpdate.Invoke();
        OnGameLoopUpdate();
    }

    /// <summary>
    /// The order matters: the new stage is stored first, so whoever is called sees it through
    /// stageData. For Started, the mode's OnGameStarted runs before the entities hear of the stage,
    /// and OnStageChanged runs after them.
    /// </summary>
    private void StageChange(Stage newStage)
    {
        stageData = stageData with { currentStage = newStage };
        GameEvents.OnStageChanged.Invoke(stageData, clear: false);
        if (newStage == Stage.Started)
        {
            OnGameStarted();
        }

        GameLog.Info($"STAGE CHANGE EVENT: {(byte)newStage}");
        TellEntitiesOfStage(newStage);
        OnStageChanged(newStage);
    }

    private void TellEntitiesOfStage(Stage stage)
    {
        foreach (GameEntity entity in knownEntities.Values)
        {
            entity.OnGameStage(stage);
        }
    }

    /// <summary>
    /// A despawn takes the player out of aliveEntities but leaves it in knownEntities, so a respawn
    /// only has to put it back. Setting by key makes a repeat harmless.
    /// </summary>
    private void OnPlayerRespawned(PlayerEntity player)
    {
        aliveEntities[player.id] = player;
        GameEvents.OnRespawn.Invoke(player, clear: false);
    }

    private void OnGameInfo(GameInfo info)
    {
        currentMapName = info.map.name;
        CurrentMapTheme = info.map.theme;
        // The track's key contains the theme's text form, so renaming a theme also changes which
        // track is asked for.
        Soundtrack.Play($"theme-bgm-{CurrentMapTheme}");
    }

    private void OnPotentialMapEntitySpawned(GameEntity entity)
    {
        if (entity is MapEntity { IsCrate: true } crate)
        {
            OnCrateSpawn(crate);
        }
        else if (entity is SpawnpointEntity { type: EntityType.Spawnpoint_A or EntityType.Spawnpoint_B } spawnpoint
            && (LocalPlayer.ControlledEntity ?? LocalPlayer.ObservedEntity) is PlayerEntity { HasTeam: true } viewer)
        {
            // A is team 0 and B is team 1. For a viewer of team 1, a B point is set as friendly
            // with team 1, and an A point as not friendly with team 0. A viewer without a team
            // never gets here.
            byte team = spawnpoint.type == EntityType.Spawnpoint_A ? (byte)0 : (byte)1;
            spawnpoint.Set(viewer.GetTeamId() == team, team);
        }
    }

    private void OnCrateSpawn(MapEntity crate)
    {
        if (gameInfo.shouldRespawnCrates)
        {
            crate.onDespawn.AddListener(OnCrateDespawn);
            crate.onDeath.Listen(OnCrateDeath);
        }

        // The crate is back, so the ring that counted down to it at this place must go. Where no
        // ring stands, nothing happens.
        CancelRespawnIndicator(crate.NextPosition);
    }

    private void OnCrateDeath(DeathEventData death)
    {
        if (death.DeathReason == DeathReason.Fell)
        {
            return;
        }

        Vector3 position = death.Victim.NextPosition;
        // An older ring here has to be stopped first: the assignment below would only overwrite
        // its entry and leave its tween and effect running with nobody to end them.
        CancelRespawnIndicator(position);
        var effect = VfxObject.Spawn(vfxHandle, "mapobject-respawn-indicator", position);
        var ring = effect.gameObject.Require<BoxRespawnIndicator>();
        respawnEffectDictionary[position] = (Tween.Custom(0, 1, ring.SetCircleFill, gameInfo.crateRespawnTime).SetTag(GameEntity.TweenTag), effect);
    }

    private void OnCrateDespawn(GameEntity crate)
    {
    }

    /// <summary>
    /// Walks a copy of the keys, because each cancel removes an entry from the dictionary.
    /// </summary>
    private void CancelRespawnIndicators() => respawnEffectDictionary.Keys.ToList().ForEach(CancelRespawnIndicator);

    private void CancelRespawnIndicator(Vector3 position)
    {
        if (respawnEffectDictionary.Remove(position, out var indicator))
        {
            indicator.Fill.Cancel();
            indicator.Effect.Return();
        }
    }

    /// <summary>Holds a player's cosmetics for the match, so that none is loaded in the middle of it.</summary>
    private void PreloadPlayerCosmetics(PlayerEntity player)
    {
        Loadout loadout = player.cosmeticsLoadout;
        CosmeticItemDatabase.GetItem(loadout.bomb, CosmeticType.Bomb, OnCosmeticPreloaded);
        CosmeticItemDatabase.GetItem(loadout.hat, CosmeticType.Hat, OnCosmeticPreloaded);
        CosmeticItemDatabase.GetItem(loadout.outfit, CosmeticType.Outfit, OnCosmeticPreloaded);
        CosmeticItemDatabase.GetItem(loadout.weapon, CosmeticType.Weapon, OnCosmeticPreloaded);
    }

    /// <summary>
    /// A load can finish after the match was killed, when the list has already been emptied. Such a
    /// token is disposed on the spot, as nothing would release it later. A null token is ignored.
    /// </summary>
    private void OnCosmeticPreloaded(AddressablesToken<CosmeticItemData>? token)
    {
        if (killed)
        {
            token?.Dispose();
        }
        else if (token is not null)
        {
            cosmeticsTokens.Add(token);
        }
    }

    private void UnloadPreloadedTokens()
    {
        cosmeticsTokens.ForEach(token => token.Dispose());
        cosmeticsTokens.Clear();
    }
}
