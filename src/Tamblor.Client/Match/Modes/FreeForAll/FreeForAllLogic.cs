/*
 * Turns the mode's network events into kills, cannon launches, respawn times and the match's
 * ending. OnInitialized renews the static events through which the UI listens, and OnCommit
 * collects the players and reads the launch point. From then on OnGameLogicEvent hands each known
 * event to a handler that reads its fields. EndGame only stores the winner, so it has to come
 * before OnGameOver, which picks the ending from it.
 */
using ActionToken = Tamblor.Client.Match.ActionSequence.ActionToken;
using Numbers = Tamblor.Common.Game.Config.MatchConfiguration.FreeForAll;

namespace Tamblor.Client.Match;

/// <summary>Everybody for themselves: knockouts score, and the fallen come back shot out of the cannon in the middle.</summary>
[GameModeDefinition(GameMode.FreeForAll)]
public class FreeForAllLogic : TeamGameLogic
{
    private const float WinnerPauseSeconds = 0.5f;
    private const float DrawPauseSeconds = 1;
    private const float LowestWoho = 0.6f;
    private const float HighestWoho = 1.7f;
    private const float RespawnRange = 20;
    private const float RespawnStep = 0.05f;
    private const float RespawnRadius = 0.45f;

    /// <summary>
    /// Filled once in OnCommit. The list itself goes out with leaderboardEvent, so its listeners
    /// see the live players and should not change it.
    /// </summary>
    private readonly List<FreeForAllPlayerEntity> ffaPlayers = [];
    /// <summary>
    /// Stays null until EndGame names somebody.
    /// </summary>
    private FreeForAllPlayerEntity? winner;
    private FreeForAllSpawner? spawnerCannon;
    private Vector3 spawnPosition;
    private float respawningIn;

    /// <summary>The mode's own logic events.</summary>
    public new enum EventType : byte
    {
        /// <summary>
        /// These numbers are compared with the byte read from the network, so they have to match
        /// what the sender writes.
        /// </summary>
        EndGame = 42,
        Launch = 43,
        RespawnTime = 44,
        CannonDelay = 45,
        LeaderboardUpdate = 46,
    }

    /// <summary>The local player's respawn time, in seconds.</summary>
    public static SpawnTimeEvent spawnTimeEvent { get; private set; } = new();

    public static LeaderboardEvent leaderboardEvent { get; private set; } = new();

    /// <summary>The local player has just been shot out of the cannon.</summary>
    public static LaunchEvent launchedEvent { get; private set; } = new();

    public float cannonAnimTime => Numbers.CannonAnimTime;

    public float playerLaunchDelay => Numbers.TimeBetweenLaunches;

    public float launchHeight => Numbers.LaunchHeight;

    public float flyTime => Numbers.FlyTime;

    public override void OnCommit(GameEntity[] allEntities, NetworkDataReader reader)
    {
        ffaPlayers.AddRange(allEntities.OfType<FreeForAllPlayerEntity>());
        base.OnCommit(allEntities, reader);
        // The base method gets the same reader first, so the launch point is read from where it
        // leaves off. Swapping the two would misread the data.
        spawnPosition = reader.GetVector3();
        leaderboardEvent.Invoke(ffaPlayers, clear: false);
    }

    protected override void OnInitialized()
    {
        base.OnInitialized();
        (spawnTimeEvent, leaderboardEvent, launchedEvent) = (new(), new(), new());
    }

    protected override byte OnGameLogicEvent(NetworkDataReader reader)
    {
        // The base method takes the event's id off the reader, which leaves the fields for the
        // handlers below. They must read them in the order in which they were written.
        byte eventId = base.OnGameLogicEvent(reader);
        switch ((EventType)eventId)
        {
            case EventType.EndGame:
                OnEndGame(reader);
                break;
            case EventType.Launch:
                OnLaunch(reader);
                break;
            case EventType.RespawnTime:
                OnRespawnTime(reader);
                break;
            case EventType.LeaderboardUpdate:
                OnLeaderboardUpdate(reader);
                break;
        }

        return eventId;
    }

    protected override void OnTeamScoreUpdated(byte team, ushort score)
    {
        foreach (PlayerEntity player in players)
        {
            GameLog.Info($"SCORE IS {player.displayName} = {player.totalKills}");
            // A player is found by team id here, and the search stops at the first match. The
            // score is only passed on to that player's listeners; the kills by which the
            // leaderboard ranks come through OnLeaderboardUpdate.
            if (player is FreeForAllPlayerEntity scorer && scorer.TeamID == team)
            {
                scorer.onTotalKillUpdate.Invoke(score, clear: false);
                return;
            }
        }
    }

    // Everybody shares the standard view, and no map object is turned.
    protected override void OnEntitySpawned(GameEntity entity)
    {
        if (entity is MapEntity { MapObjectID: (ushort)MapObject.Type.FreeForAll_Spawner } spawner)
        {
            // The cannon is found only once its map object spawns, hence the null checks wherever
            // it is used.
            spawnerCannon = spawner.SceneObject.GetInChildren<FreeForAllSpawner>();
        }
    }

    protected override void OnPreGameOver()
    {
    }

    protected override void OnGameOver(ActionSequence endingSequence)
    {
        spawnerCannon?.Stop();
        AddFinalWhistle(endingSequence);

        // Without a known winner, or when nobody scored, the match ends as a draw does, which still lets the user leave.
        bool isDraw = winner is not { kills: > 0 };
        if (isDraw)
        {
            AddDrawEnding(endingSequence, DrawPauseSeconds);
        }
        else
        {
            // The winner faces the camera as it stands now, before the ending moves it.
            Vector3 face = -GameCamera.Forward;
            // The winner cannot be null here, since isDraw is false only when the pattern above
            // matched a player with at least one kill.
            AddWinnerCloseUp(endingSequence, winner!, WinnerPauseSeconds, token => Celebration(token, face));
        }

        // In a draw the winner passed on may be null or a player without kills, so isDraw has to
        // be looked at first.
        endingSequence.Add(EndOfGameOver, (isDraw, (PlayerEntity?)winner));
    }

    /// <summary>
    /// Runs when the cannon's animation is over. The user's own shout plays flat and anybody else's
    /// follows the player in 3D, at a random pitch from 0.6 to 1.7; a draw of 0.5 gives 1.15.
    /// </summary>
    public void DoLaunch((FreeForAllPlayerEntity player, Vector3 target) launch)
    {
        float pitch = Maths.Lerp(LowestWoho, HighestWoho, Random.Shared.NextSingle());
        var woho = launch.player.IsControlledByLocalPlayer() ? Audio.Play("ffa-woho") : Audio.Play3DFollow("ffa-woho", launch.player);
        woho?.Pitch = pitch;
        launch.player.NextPosition = spawnPosition;
        launch.player.Launch(spawnPosition, launch.target, Numbers.LaunchHeight, Numbers.FlyTime);
    }

    /// <summary>Where the camera would take over the user's landing; it keeps following the player as it is.</summary>
    public void OnLandingCam()
    {
    }

    private void OnEndGame(NetworkDataReader reader) => winner = reader.GetGameEntity<FreeForAllPlayerEntity>();

    private void OnLeaderboardUpdate(NetworkDataReader reader)
    {
        // All three fields are read before the null check, so that an unknown player does not
        // leave the reader halfway. The kills are set before the event goes out, because its
        // listeners rank by them.
        var player = reader.GetGameEntity<FreeForAllPlayerEntity>();
        ushort kills = reader.GetUShort();
        float lastKill = reader.GetFloat();
        player?.SetKills(kills, lastKill);
        leaderboardEvent.Invoke(ffaPlayers, clear: false);
    }

    private void OnLaunch(NetworkDataReader reader)
    {
        var player = reader.GetUShort().ToGameEntity<FreeForAllPlayerEntity>();
        Vector3 target = reader.GetVector3();
        // The cannon plays its animation even if the player is not known here; only the flight
        // needs one.
        spawnerCannon?.AddLaunch(target, Numbers.CannonAnimTime, Numbers.LaunchHeight);
        if (player is null)
        {
            return;
        }

        // The player leaves the cannon CannonAnimTime after the event. The launched event below
        // goes out at once, so the respawn countdown stops as the animation starts, and the
        // landing comes a further FlyTime after the launch.
        DynamicAction.DoWith(DoLaunch, (player, target), Numbers.CannonAnimTime);
        if (player.IsControlledByLocalPlayer())
        {
            launchedEvent.Invoke();
            DynamicAction.Do(OnLandingCam, Numbers.CannonAnimTime + Numbers.FlyTime);
        }
    }

    private void OnRespawnTime(NetworkDataReader reader)
    {
        var player = reader.GetGameEntity<FreeForAllPlayerEntity>();
        // Read for whichever player the event names, but only the user's own time is passed on to
        // the countdown.
        respawningIn = reader.GetFloat();
        if (player is not null && player.IsControlledByLocalPlayer())
        {
            GameLog.Error(FormattableString.Invariant($"YOU WILL RESPAWN IN {respawningIn}s").LogColor("lime"));
            spawnTimeEvent.Invoke(respawningIn, clear: false);
        }
    }

    /// <summary>
    /// Runs as a step of the winner's close-up. A fallen winner is brought back first, near the
    /// middle of the map, so that there is somebody alive to celebrate.
    /// </summary>
    public void Celebration(ActionToken token, Vector3 faceDirection)
    {
        if (winner is { IsAlive: false } fallen)
        {
            GameLog.Error($"Should respawn dead winner ({fallen.displayName})!!");
            var start = new Vector3(0, 0, -1);
            fallen.OnRespawn(MapUtility.GetBestPlayableTowards(start, start, RespawnRange, RespawnRadius, RespawnStep));
        }

        foreach (PlayerEntity player in players)
        {
            bool win = player == winner && player.totalKills != 0;
            // A player still in flight is put on the ground: (3, 2.5, 4) becomes (3, 0, 4). The
            // transform is set along with NextPosition, so that the two agree before the
            // celebration starts.
            player.NextPosition = player.NextPosition with { Y = 0 };
            player.Transform.Position = player.NextPosition;
            player.Celebrate(win, faceDirection, displace: true);
        }

        token.SetToCompletion();
    }
}

public sealed class SpawnTimeEvent : PersistentEventTemplate<float>;

public sealed class LeaderboardEvent : PersistentEventTemplate<IReadOnlyList<FreeForAllPlayerEntity>>;

public sealed class LaunchEvent : Signal;
