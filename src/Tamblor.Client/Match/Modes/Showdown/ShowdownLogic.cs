/*
 * Turns the server's round messages into events for the screen and calls on the two duelers, keeps
 * the round score, and builds the closing scene. OnInitialized renews the static events and
 * OnCommit seats each dueler by team. OnGameLogicEvent reads each message and raises its event; a
 * round's end comes back through OnRoundWinner, which counts it. OnGameOver compares the two
 * scores, stores the winner for Celebrate to use later, and queues either a draw or the close-up.
 */
using ActionToken = Tamblor.Client.Match.ActionSequence.ActionToken;

namespace Tamblor.Client.Match;

/// <summary>A duel over rounds: one player a side, a caption for every round, and the winner's close-up at the end.</summary>
[GameModeDefinition(GameMode.Showdown)]
public class ShowdownLogic : TeamGameLogic
{
    /// <summary>The winner byte of a drawn round.</summary>
    public const byte DrawnRound = byte.MaxValue;

    private const float OpeningPauseSeconds = 1.5f;
    private const float DrawPauseSeconds = 0.15f;
    private const float WinnerPauseSeconds = 0.4f;
    private const float CameraMoveSeconds = 0.5f;
    private const float SettleSeconds = 0.15f;
    private const float RespawnRange = 20;
    private const float RespawnStep = 0.05f;
    private const float RespawnRadius = 0.45f;

    private static readonly Vector2 WinnerOffsets = new(3.5f, 1.55f);

    private readonly long[] scores = new long[2];
    /// <summary>
    /// A slot stays null if no dueler took that side, hence the null checks where it is read.
    /// </summary>
    private readonly ShowdownPlayerEntity?[] duelers = new ShowdownPlayerEntity?[2];
    private PlayerEntity? winner;

    /// <summary>The stages of a duel; the server names them in the common stage change.</summary>
    public enum Stage : byte
    {
        Waiting = 0,
        Intro = 1,
        Started = 2,
        Finished = 3,

        /// <summary>Between two rounds, in which the duelers wait.</summary>
        BetweenRounds = 10,
    }

    /// <summary>The duel's own logic events.</summary>
    public new enum EventType : byte
    {
        RoundStart = 30,
        RoundEnd = 31,
        SuddenDeath = 32,
        RoundPrepare = 33,
        RoundStarting = 35,
    }

    public static RoundEndEvent onRoundEnd { get; private set; } = new();

    public static EventTemplate<byte> onRoundStart { get; private set; } = new();

    public static SuddenDeathEvent onSuddenDeath { get; private set; } = new();

    /// <summary>Null for a drawn round.</summary>
    public static RoundWinnerEvent onRoundWinner { get; private set; } = new();

    public static PrepareRoundEvent onRoundPrepare { get; private set; } = new();

    public static PersistentEventTemplate<ShowdownPlayerEntity?> OnGameOverEvent { get; private set; } = new();

    protected override float SlowMoDuration => 0.76f;

    public override void OnCommit(GameEntity[] allEntities, NetworkDataReader reader)
    {
        base.OnCommit(allEntities, reader);
        foreach (ShowdownPlayerEntity dueler in players.OfType<ShowdownPlayerEntity>())
        {
            // The remainder picks the slot, so team 3 would take slot 1. If two duelers share a
            // slot, the later one stays.
            duelers[dueler.TeamID % duelers.Length] = dueler;
        }

        // A duel without an opponent is no duel.
        PlayerEntity opponent = players.Find(player => player.id != LocalPlayer.ControlledEntityId)
            ?? throw new InvalidDataException("Opponent is Null on Showdown Commit");
        DiscordUtility.SetActivity(GameMode.Showdown.LocalizedName().ToLocalized(), $"VS {opponent.userTag}");
    }

    /// <summary>
    /// The events are static, so new ones are made to drop the listeners of the last match. Whoever
    /// subscribes before this call sits on an old event and hears nothing of the new match.
    /// </summary>
    protected override void OnInitialized()
    {
        base.OnInitialized();
        (onRoundEnd, onRoundStart, onSuddenDeath, onRoundWinner, onRoundPrepare, OnGameOverEvent) = (new(), new(), new(), new(), new(), new());
        onRoundWinner.Subscribe(OnRoundWinner);
    }

    protected override byte OnGameLogicEvent(NetworkDataReader reader)
    {
        // The base handles the message first and gives its id; each case then reads its own bytes
        // in the order sent.
        byte eventId = base.OnGameLogicEvent(reader);
        switch ((EventType)eventId)
        {
            case EventType.RoundStart:
                byte round = reader.GetByte();
                GameEvents.onRoundStart.Invoke(round, clear: false);
                EachDueler(dueler => dueler.OnRoundStarted(round));
                break;
            case EventType.RoundEnd:
                byte team = reader.GetByte();
                byte next = reader.GetByte();
                // A byte of 2 or more finds no slot and gives null, just as DrawnRound does.
                var roundWinner = team == DrawnRound ? null : duelers.ElementAtOrDefault(team);
                // Must come before onRoundEnd: the caption screen stores this winner and reads it
                // when the round's end arrives.
                onRoundWinner.Invoke(roundWinner, clear: false);
                if (roundWinner is not null && roundWinner.IsControlledByLocalPlayer())
                {
                    // The camera goes back to the user only after the slow motion, which each
                    // death asks for in this mode.
                    QueueAfterSlowMotion(FollowLocalPlayer);
                }

                // The message holds the winner and then the next round; listeners get them the
                // other way round.
                GameEvents.onRoundEnd.Invoke(next, team);
                break;
            case EventType.SuddenDeath:
                byte phase = reader.GetByte();
                GameLog.Warning($"SUDDEN DEATH {phase}");
                onSuddenDeath.Invoke(phase, clear: false);
                break;
            case EventType.RoundPrepare:
                onRoundPrepare.Invoke(reader.GetByte(), clear: false);
                break;
            case EventType.RoundStarting:
                byte starting = reader.GetByte();
                GameEvents.onRoundStarting.Invoke(starting, clear: false);
                // Holds the duelers still until RoundStart, whose OnRoundStarted resets their
                // state and sets the opening cooldown.
                EachDueler(dueler => dueler.OnRoundStarting(starting));
                break;
        }

        return eventId;
    }

    protected override bool ShouldSlowMoOnDeath(PlayerEntity deadPlayer) => true;

    protected override void OnPreMatchResult(ref MatchResultData data)
    {
        foreach (var (team, standings) in data.teams)
        {
            // A side with a winner in its standings gets a point on top of the rounds counted so
            // far: 1 and 1 with a winner in team 1 become 1 and 2. The field itself changes, so a
            // second call would add again.
            if (team < scores.Length && standings.Exists(standing => standing.winner))
            {
                scores[team]++;
            }
        }

        data.SetSpecialValue("duelRounds0", scores[0]);
        data.SetSpecialValue("duelRounds1", scores[1]);
    }

    protected override void OnPreGameOver()
    {
    }

    protected override void OnGameOver(ActionSequence endingSequence)
    {
        (long a, long b) = (scores[0], scores[1]);
        endingSequence.Add(ActionSequences.Nothing, OpeningPauseSeconds);
        endingSequence.Add(ActionSequences.HideGameUI);
        AddFinalWhistle(endingSequence);
        // The higher score wins: 2 to 3 looks for team 1. Equal scores give null, and so does a
        // winning side whose slot is empty.
        winner = a == b ? null : Array.Find(duelers, dueler => dueler?.TeamID == (a < b ? 1 : 0));

        // Without the winning dueler there is nobody to show, so the ending is a draw's.
        if (winner is null)
        {
            AddDrawEnding(endingSequence, DrawPauseSeconds);
        }
        else
        {
            // Worked out while the sequence is built, as is the facing direction below, so the
            // camera steps queued here do not alter either.
            Vector3 above = winner.NextPosition + camControls.CameraOffset.positionOffset;
            endingSequence.Add(ActionSequences.Nothing, WinnerPauseSeconds);
            endingSequence.Add(ActionSequences.PauseCamera, (true, camControls));
            endingSequence.Add(ActionSequences.MoveCamera, (above, CameraMoveSeconds, camControls));
            endingSequence.Add(ActionSequences.Nothing, SettleSeconds);
            endingSequence.Add(Celebrate, -GameCamera.Forward);
            endingSequence.Add(ActionSequences.ShowBanner, false);
            endingSequence.Add(PanCameraTowardsWinner, (winner, WinnerOffsets));
        }

        endingSequence.Add(EndOfGameOver, (winner is null, winner));
    }

    /// <summary>
    /// A step takes one argument besides its token, so the pair comes as a tuple and is unpacked
    /// here for the other overload.
    /// </summary>
    private void PanCameraTowardsWinner(ActionToken token, (PlayerEntity winner, Vector2 offsets) pan) =>
        PanCameraTowardsWinner(token, pan.winner, pan.offsets);

    public void OnRoundWinner(ShowdownPlayerEntity? roundWinner)
    {
        if (roundWinner is null)
        {
            // A point each leaves the difference as it was, so a draw does not change who leads: 2
            // to 1 becomes 3 to 2. lastDead keeps its value.
            scores[0]++;
            scores[1]++;
            return;
        }

        scores[roundWinner.TeamID % scores.Length]++;
        // The loser sits in the other slot: a winner of team 0 gives 1 - 0 = 1.
        lastDead = duelers.ElementAtOrDefault(1 - (roundWinner.TeamID % 2));
    }

    public void Celebrate(ActionToken token, Vector3 face)
    {
        // A winner who is dead by now is put back on a playable spot before they celebrate.
        if (winner is { IsAlive: false })
        {
            var start = new Vector3(0, 0, -1);
            winner.OnRespawn(MapUtility.GetBestPlayableTowards(start, start, RespawnRange, RespawnRadius, RespawnStep));
        }

        winner?.Celebrate(win: true, face, displace: true);
        token.SetToCompletion();
    }

    public void FollowLocalPlayer() => GameCamera.Follow(LocalPlayer.ControlledAs<PlayerEntity>());

    private void EachDueler(Action<ShowdownPlayerEntity> action)
    {
        foreach (ShowdownPlayerEntity? dueler in duelers)
        {
            if (dueler is not null)
            {
                action(dueler);
            }
        }
    }

    public sealed class RoundEndEvent : PersistentEventTemplate<byte, byte>;

    public sealed class SuddenDeathEvent : PersistentEventTemplate<byte>;

    /// <summary>The round's winning dueler, or null for a drawn round.</summary>
    public sealed class RoundWinnerEvent : PersistentEventTemplate<ShowdownPlayerEntity?>;

    public sealed class PrepareRoundEvent : PersistentEventTemplate<byte>;
}
