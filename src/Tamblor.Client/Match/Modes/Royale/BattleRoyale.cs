/*
 * Runs the client's side of a last-one-standing match from the server's messages. OnCommit
 * collects the players and reads the dive's length and height, which StartDiving hands to each
 * player, either at once for a commit during the dive or on the StartDiving event. Protocol
 * handlers and OnGameLogicEvent turn further messages into game events, kill counts and map
 * changes, and must read the fields in the order they were sent. The EndGame event has to come
 * before OnGameOver, which builds the ending from the isDraw and winner it stored.
 */
using ActionToken = Tamblor.Client.Match.ActionSequence.ActionToken;

namespace Tamblor.Client.Match;

/// <summary>Everybody dives onto an arena that falls away beneath them, and the last one alive wins.</summary>
[GameModeDefinition(GameMode.BattleRoyale)]
public class BattleRoyale : CommonLogic
{
    private const float DrawPauseSeconds = 0.15f;
    private const float WinnerPauseSeconds = 0.4f;

    /// <summary>
    /// Filled in OnCommit; the dead stay in it, so whoever counts survivors has to check IsAlive.
    /// </summary>
    private readonly List<BattleRoyalePlayerEntity> brPlayers = [];
    private BattleRoyalePlayerEntity? winner;
    private bool isDraw;
    private float totalDivingTime;
    private float constDivePositionY;
    private int lastAlive;

    /// <summary>The stages of a royale; the players dive in <see cref="Falling"/>.</summary>
    public enum Stage : byte
    {
        Waiting = 0,
        Intro = 1,
        Started = 2,
        Finished = 3,
        /// <summary>
        /// Stands apart from the run of 0 to 3 although the dive comes before Started, so the
        /// numbers do not give the order of the stages.
        /// </summary>
        Falling = 10,
    }

    /// <summary>The mode's own logic events.</summary>
    public new enum EventType : byte
    {
        MaxHealthChange = 20,
        DataUpdate = 21,
        TotalKillUpdate = 22,
        StartDiving = 23,
        EndGame = 24,
    }

    /// <summary>The common stage in which the players dive.</summary>
    public static Tamblor.Common.Game.Stage Falling => (Tamblor.Common.Game.Stage)Stage.Falling;

    /// <summary>Made afresh for each match, before its commit is published.</summary>
    public static PersistentEventTemplate<GameData> onUpdateMatchData { get; private set; } = new();

    protected override float SlowMoDuration => 3;

    // The camera follows the dive, before the match has started.
    protected override bool EnableCamera => true;

    public override void OnCommit(GameEntity[] allEntities, NetworkDataReader reader)
    {
        base.OnCommit(allEntities, reader);
        brPlayers.AddRange(players.OfType<BattleRoyalePlayerEntity>());
        brPlayers.ForEach(player => player.OnBattleRoyaleCommit(stageData.currentStage));
        totalDivingTime = reader.GetFloat();
        constDivePositionY = reader.GetFloat();
        reader.GetFloat(); // Reserved.

        if (stageData.currentStage == Falling)
        {
            GameLog.Warning($"WILL DIVE FROM COMMIT!!! WHY ARE WE COMMITING SO LATE??? {totalDivingTime}s DURATION".LogColor("cyan"));
            StartDiving();
        }
    }

    protected override void OnInitialized()
    {
        base.OnInitialized();
        onUpdateMatchData = new();
    }

    protected override void OnProtocolDelegatesInitialization()
    {
        base.OnProtocolDelegatesInitialization();
        ConnectionBase.SetProtocolHandler(GameProtocol.DROP_TILE, OnDropTile);
        ConnectionBase.SetProtocolHandler(GameProtocol.MAP_SHRINKING, OnMapShrinking);
        ConnectionBase.SetProtocolHandler(GameProtocol.SUDDEN_DEATH, reader => GameEvents.OnSuddenDeath.Invoke(reader.GetByte(), clear: false));
        ConnectionBase.SetProtocolHandler(GameProtocol.KILL_LEADER, OnKillLeader);
        ConnectionBase.SetProtocolHandler(GameProtocol.CUSTOM_ENTITY_STATE, OnCustomEntityState);
    }

    protected override byte OnGameLogicEvent(NetworkDataReader reader)
    {
        // The base takes the id off the reader and leaves the fields of this mode's events to the
        // cases below; an id without a case is simply handed back.
        byte eventId = base.OnGameLogicEvent(reader);
        switch ((EventType)eventId)
        {
            case EventType.DataUpdate:
                OnDataUpdate(reader);
                break;
            case EventType.TotalKillUpdate:
                OnTotalKillUpdate(reader);
                break;
            case EventType.StartDiving:
                StartDiving();
                GameLog.Warning("Should start diving now");
                break;
            case EventType.EndGame:
                isDraw = reader.GetBool();
                // A draw carries no entity, so none is read; OnGameOver ignores winner in that
                // case.
                winner = isDraw ? winner : reader.GetGameEntity<BattleRoyalePlayerEntity>();
                break;
        }

        return eventId;
    }

    /// <summary>
    /// A death among many slows time only for those watching it, but one that leaves a single
    /// player alive, or none, does so for everybody.
    /// </summary>
    protected override bool ShouldSlowMoOnDeath(PlayerEntity deadPlayer) =>
        deadPlayer.IsBeingObservedByLocalPlayer() || brPlayers.Count(static player => player.IsAlive) < 2;

    protected override void OnPreGameOver()
    {
    }

    protected override void OnGameOver(ActionSequence endingSequence)
    {
        GameLog.Error($"BATTLE ROYALE GAME OVER! {winner} draw?{isDraw}");
        endingSequence.Add(ActionSequences.HideGameUI);
        AddFinalWhistle(endingSequence);

        // With no known winner there is nobody to show, and the ending must still reach its last step, which lets the user leave.
        PlayerEntity? shown = isDraw ? null : winner;
        if (shown is null)
        {
            AddDrawEnding(endingSequence, DrawPauseSeconds);
        }
        else
        {
            AddWinnerCloseUp(endingSequence, shown, WinnerPauseSeconds, token => Celebrate(token, shown));
        }

        endingSequence.Add(EndOfGameOver, (shown is null, shown));
    }

    private static void OnDropTile(NetworkDataReader reader)
    {
        Vector3Int cell = reader.GetVector3().ToCell();
        bool dropNow = reader.GetBool();
        // A message with dropNow false only announces the fall, so the cell stays walkable. Where
        // there is no cell, nothing is closed, but the event still goes out.
        if (dropNow)
        {
            MapUtility.GetCell(cell)?.SetImpassable();
        }

        GameEvents.OnDropCell.Invoke(cell, dropNow);
    }

    private static void OnKillLeader(NetworkDataReader reader)
    {
        // Without a leader, neither the id nor the number after it is read, and listeners get
        // false with a null leader.
        if (!reader.GetBool())
        {
            GameEvents.OnKillLeader.Invoke(false, null, 0);
            return;
        }

        ushort id = reader.GetUShort();
        var leader = id.ToGameEntity<BattleRoyalePlayerEntity>()
            ?? throw new KeyNotFoundException($"Trying to get Kill Leader Entity but Entity with id {id} doesn't exist!");
        GameEvents.OnKillLeader.Invoke(true, leader, reader.GetUShort());
    }

    private void OnDataUpdate(NetworkDataReader reader)
    {
        // One byte, so at most 255. It is stored before SetActivity, which puts it in its text; a
        // user without kills gets no activity update here.
        lastAlive = reader.GetByte();
        onUpdateMatchData.Invoke(new GameData(lastAlive), clear: false);
        if (LocalPlayer.ControlledEntity is BattleRoyalePlayerEntity { totalKill: > 0 } own)
        {
            SetActivity(own);
        }
    }

    private void OnTotalKillUpdate(NetworkDataReader reader)
    {
        var player = reader.GetGameEntity<BattleRoyalePlayerEntity>()
            ?? throw new KeyNotFoundException("Trying to Get BR Entity but Not Found");
        player.SetTotalKill(reader.GetUShort());
        if (player.IsControlledByLocalPlayer())
        {
            SetActivity(player);
        }
    }

    /// <summary>Tells the chat presence the user's kills and how many are left.</summary>
    private void SetActivity(BattleRoyalePlayerEntity own) => DiscordUtility.SetActivity(
        GameMode.BattleRoyale.LocalizedName().ToLocalized(),
        $"{own.totalKill} Kills, {lastAlive} {(lastAlive > 1 ? "Players" : "Player")} Left: ");

    private static void Celebrate(ActionToken token, PlayerEntity winner)
    {
        winner.Celebrate(win: true, -GameCamera.Forward, displace: true);
        // Completed at once, so the sequence does not wait for the celebration to end.
        token.SetToCompletion();
    }

    /// <summary>
    /// Called from OnCommit or on the StartDiving event; before the commit the list is empty and
    /// nothing happens.
    /// </summary>
    private void StartDiving() => brPlayers.ForEach(player => player.StartDiving(totalDivingTime, constDivePositionY));

    private void OnMapShrinking(NetworkDataReader reader)
    {
        bool shrinkNow = reader.GetBool();
        GlobalEvents.Fire(EventConstants.Map.SHRINK, shrinkNow);
        if (shrinkNow)
        {
            // Each shrink takes one off both dimensions and drops any fraction, so 20.5 becomes
            // 19. A message with false leaves the plane as it is and only plays the sound.
            plane.SetDimensions(MathF.Truncate(plane.Dimensions.X - 1), MathF.Truncate(plane.Dimensions.Y - 1));
        }
        else
        {
            Audio.Play(Audio.MAP_SHRINK);
        }
    }

    /// <summary>
    /// An id that is not in aliveEntities, or is not a player's, is ignored and the rest of the
    /// message stays unread.
    /// </summary>
    private void OnCustomEntityState(NetworkDataReader reader) =>
        (aliveEntities.GetValueOrDefault(reader.GetUShort()) as PlayerEntity)?.OnCustomStateMessage(reader);

    /// <param name="lastAlive">How many players are still alive.</param>
    public readonly record struct GameData(int lastAlive);
}
