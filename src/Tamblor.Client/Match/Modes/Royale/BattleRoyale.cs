using ActionToken = Tamblor.Client.Match.ActionSequence.ActionToken;

namespace Tamblor.Client.Match;

/// <summary>Everybody dives onto an arena that falls away beneath them, and the last one alive wins.</summary>
[GameModeDefinition(GameMode.BattleRoyale)]
public class BattleRoyale : CommonLogic
{
    /// <summary>The stage of the dive.</summary>
    public const Stage Falling = Stage.Opening;

    private const float DrawPauseSeconds = 0.15f;
    private const float WinnerPauseSeconds = 0.4f;

    private readonly List<BattleRoyalePlayerEntity> brPlayers = [];
    private BattleRoyalePlayerEntity? winner;
    private bool isDraw;
    private float totalDivingTime;
    private float constDivePositionY;

    /// <summary>Made afresh for each match, before its commit is published.</summary>
    public static PersistentEventTemplate<GameData> onUpdateMatchData { get; private set; } = new();

    protected override float SlowMoDuration => 3;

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
        ConnectionBase.SetProtocolHandler(GameProtocol.SUDDEN_DEATH, reader => GameEvents.OnSuddenDeath.Invoke(reader.GetByte()));
        ConnectionBase.SetProtocolHandler(GameProtocol.KILL_LEADER, OnKillLeader);
        ConnectionBase.SetProtocolHandler(GameProtocol.CUSTOM_ENTITY_STATE, OnCustomEntityState);
    }

    protected override byte OnGameLogicEvent(NetworkDataReader reader)
    {
        byte eventId = base.OnGameLogicEvent(reader);
        switch ((BattleRoyaleEvent)eventId)
        {
            case BattleRoyaleEvent.DataUpdate:
                onUpdateMatchData.Invoke(new GameData(lastAlive: reader.GetByte()));
                break;
            case BattleRoyaleEvent.TotalKillUpdate:
                OnTotalKillUpdate(reader);
                break;
            case BattleRoyaleEvent.StartDiving:
                StartDiving();
                GameLog.Warning("Should start diving now");
                break;
            case BattleRoyaleEvent.EndGame:
                isDraw = reader.GetBool();
                winner = isDraw ? winner : reader.GetGameEntity<BattleRoyalePlayerEntity>();
                break;
        }

        return eventId;
    }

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
        if (dropNow)
        {
            MapUtility.GetCell(cell)?.SetImpassable();
        }

        GameEvents.OnDropCell.Invoke(cell, dropNow);
    }

    private static void OnKillLeader(NetworkDataReader reader)
    {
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

    private static void OnTotalKillUpdate(NetworkDataReader reader)
    {
        var player = reader.GetGameEntity<BattleRoyalePlayerEntity>()
            ?? throw new KeyNotFoundException("Trying to Get BR Entity but Not Found");
        player.SetTotalKill(reader.GetUShort());
    }

    private static void Celebrate(ActionToken token, PlayerEntity winner)
    {
        winner.Celebrate(win: true, -GameCamera.Forward, displace: true);
        token.SetToCompletion();
    }

    private void StartDiving() => brPlayers.ForEach(player => player.StartDiving(totalDivingTime, constDivePositionY));

    private void OnMapShrinking(NetworkDataReader reader)
    {
        bool shrinkNow = reader.GetBool();
        GlobalEvents.Fire(EventConstants.Map.SHRINK, shrinkNow);
        if (shrinkNow)
        {
            plane.SetDimensions(MathF.Truncate(plane.Dimensions.X - 1), MathF.Truncate(plane.Dimensions.Y - 1));
        }
        else
        {
            Audio.Play(Audio.MAP_SHRINK);
        }
    }

    private void OnCustomEntityState(NetworkDataReader reader) =>
        (aliveEntities.GetValueOrDefault(reader.GetUShort()) as PlayerEntity)?.OnCustomStateMessage(reader);

    /// <param name="lastAlive">How many players are still alive.</param>
    public readonly record struct GameData(int lastAlive);
}
