/*
 * Runs a team match from the server's messages: OnGameLogicEvent passes each round's start, end
 * and sudden death on to listeners, and has the fighters set back or frozen. Scores are not
 * counted here but arrive through OnTeamScoreUpdated, while OnStageChanged announces the first
 * round itself. At the end OnGameOver compares the two scores and queues the closing scene, in
 * which Celebration runs after the fighters have been revived.
 */
using ActionToken = Tamblor.Client.Match.ActionSequence.ActionToken;

namespace Tamblor.Client.Match;

/// <summary>Two teams fight in timed rounds; the side that wins more of them wins the match.</summary>
[GameModeDefinition(GameMode.TeamDeathMatch)]
public class TeamFight : TeamGameLogic
{
    /// <summary>The winner byte of a drawn round or match.</summary>
    public const byte Draw = 2;

    private const float OpeningPauseSeconds = 1.5f;
    private const float DrawPauseSeconds = 0.5f;
    private const float PanSeconds = 0.5f;
    private const float BeforeLineUpSeconds = 0.65f;

    private readonly byte[] score = new byte[2];
    private readonly List<TeamFightPlayerEntity> tfPlayers = [];
    private bool inSuddenDeath;

    /// <summary>The mode's own logic events.</summary>
    public new enum EventType : byte
    {
        RoundStart = 30,
        RoundEnd = 31,
        SuddenDeath = 32,
    }

    /// <summary>Made afresh for each match.</summary>
    public static SuddenDeathEvent onSuddenDeath { get; private set; } = new();

    /// <summary>
    /// A live view of the array, so a caller who keeps it sees later scores without asking again.
    /// </summary>
    public IReadOnlyList<byte> Score => score;

    public override void OnCommit(GameEntity[] allEntities, NetworkDataReader reader)
    {
        base.OnCommit(allEntities, reader);
        tfPlayers.AddRange(players.OfType<TeamFightPlayerEntity>());
    }

    protected override void OnInitialized()
    {
        base.OnInitialized();
        // Listeners of the last match go with the old event; one who subscribes before this line
        // hears nothing of the new match.
        onSuddenDeath = new();
    }

    protected override byte OnGameLogicEvent(NetworkDataReader reader)
    {
        byte eventId = base.OnGameLogicEvent(reader);
        switch ((EventType)eventId)
        {
            case EventType.RoundStart:
                byte round = reader.GetByte();
                GameLog.Info($"ROUND START AT #{round}");
                GameEvents.onRoundStart.Invoke(round, clear: false);
                tfPlayers.ForEach(player => player.OnRoundStarted(round));
                SetRoundActivity(round);
                break;
            case EventType.RoundEnd:
                byte winner = reader.GetByte();
                byte next = reader.GetByte();
                GameEvents.onRoundEnd.Invoke(next, winner);
                tfPlayers.ForEach(player => player.OnRoundEnded(winner, next));
                inSuddenDeath = false;
                break;
            case EventType.SuddenDeath:
                // Read even when the event is not raised, so that the reader moves past it. The
                // flag lets one announcement through until RoundEnd clears it; a second phase in
                // the same round stays silent.
                byte phase = reader.GetByte();
                if (!inSuddenDeath)
                {
                    onSuddenDeath.Invoke(phase, clear: false);
                    inSuddenDeath = true;
                }

                break;
        }

        return eventId;
    }

    protected override void OnTeamScoreUpdated(byte team, ushort teamScore)
    {
        // A team number of 2 or more is ignored; the byte holds a score up to 255.
        if (team < score.Length)
        {
            score[team] = (byte)teamScore;
        }
    }

    protected override void OnStageChanged(Stage newStage)
    {
        if (newStage == Stage.Started)
        {
            GameLog.Warning("FIRST ROUND STARTED");
            // Tells the listeners of round 1 without a RoundStart message; the fighters'
            // OnRoundStarted is not called on this path.
            GameEvents.onRoundStart.Invoke(1, clear: false);
            SetRoundActivity(1);
        }
    }

    private static void SetRoundActivity(byte round) =>
        DiscordUtility.SetActivity(GameMode.TeamDeathMatch.LocalizedName().ToLocalized(), $"Round {round}");

    /// <summary>
    /// Besides the base's cases, a side with nobody alive is enough: two alive in team 0 and none
    /// in team 1 give true.
    /// </summary>
    protected override bool ShouldSlowMoOnDeath(PlayerEntity deadPlayer) =>
        base.ShouldSlowMoOnDeath(deadPlayer)
        || !tfPlayers.Exists(player => player is { IsAlive: true, TeamID: 0 })
        || !tfPlayers.Exists(player => player is { IsAlive: true, TeamID: 1 });

    protected override void OnPreGameOver()
    {
    }

    protected override void OnGameOver(ActionSequence endingSequence)
    {
        // 3 to 2 gives team 0, and 2 to 2 gives Draw.
        byte winningTeam = score[1] < score[0] ? (byte)0 : score[0] < score[1] ? (byte)1 : Draw;
        TeamPlayerEntity? winner = null;
        bool localWon = false;
        foreach (TeamPlayerEntity player in players.OfType<TeamPlayerEntity>().Where(player => player.TeamID == winningTeam))
        {
            // The last member found stands for the team, while a single match among them is enough
            // for localWon.
            winner = player;
            // A user who fell and follows somebody else still belongs to their own side; only a spectator takes the side watched.
            localWon |= LocalPlayer.ControlledEntity is null ? player.IsBeingObservedByLocalPlayer() : player.IsControlledByLocalPlayer();
        }

        GameLog.Warning($"WINNER IS {winningTeam}");
        endingSequence.Add(ActionSequences.PauseCamera, (true, camControls));
        endingSequence.Add(ActionSequences.Nothing, OpeningPauseSeconds);
        AddFinalWhistle(endingSequence);

        // A winning team with nobody left in the list has nobody to show, so it ends as a draw does.
        if (winningTeam == Draw || winner is null)
        {
            AddDrawEnding(endingSequence, DrawPauseSeconds, drawSound: false);
            // A draw closes here, so nobody is revived or lined up.
            endingSequence.Add(EndOfGameOver, (true, (PlayerEntity?)null));
            return;
        }

        GameEntity? spot = GetClosestSP(winningTeam);
        // Taken while the sequence is built, before its camera steps run, and used for every pose
        // in Celebration.
        Vector3 face = -GameCamera.Forward;
        endingSequence.Add(TeamActionSequences.ShowText, "GAME OVER");
        endingSequence.Add(PanCameraOutwards, (PanSeconds, plane.Dimensions.X));
        endingSequence.Add(ActionSequences.Nothing, BeforeLineUpSeconds);
        // The order matters: Celebration's loop passes over the dead, so the fighters are revived
        // first, and they are reset to their spawn points before the camera pans to the spot.
        endingSequence.Add(ReviveAll);
        endingSequence.Add(TeamActionSequences.SmokeFade, (vfxHandle, (IReadOnlyList<PlayerEntity>)players));
        endingSequence.Add(ResetPlayersToSpawnPoints);
        endingSequence.Add(PanCameraAboveTarget, spot);
        endingSequence.Add(ActionSequences.PlayAudio, Audio.TEAM_GAME_OVER_WINNER);
        endingSequence.Add(Celebration, (winner, face));
        endingSequence.Add(TeamActionSequences.ShowTeamfightResult, new TeamfightData(localWon));
        endingSequence.Add(EndOfGameOver, (false, (PlayerEntity?)winner));
    }

    public void Celebration(ActionToken token, (TeamPlayerEntity winner, Vector3 face) ending)
    {
        // The chosen winner is asked to celebrate whether alive or not; the loop takes only the
        // living, with win false for the side that lost.
        ending.winner.Celebrate(win: true, ending.face, displace: false);
        foreach (TeamPlayerEntity player in players.OfType<TeamPlayerEntity>().Where(player => player.IsAlive))
        {
            player.Celebrate(player.TeamID == ending.winner.TeamID, ending.face, displace: false);
        }

        token.SetToCompletion();
    }

    public sealed class SuddenDeathEvent : PersistentEventTemplate<byte>;
}
