using ActionToken = Tamblor.Client.Match.ActionSequence.ActionToken;

namespace Tamblor.Client.Match;

/// <summary>The logic of a mode in which teams score: the team score, the round's length, and each side's view of the arena.</summary>
public abstract class TeamGameLogic : CommonLogic
{
    private const float TurnedAround = 180;
    private static readonly Vector2 WinnerPanOffsets = new(5, 2);

    /// <summary>A team and its new score, every one of the match so far for a late subscriber. Made anew for each match.</summary>
    public static TeamScoreUpdateEvent? onTeamScoreUpdate { get; private set; }

    /// <summary>The yaw that turns the view to the local player's side: 0 for team 0, 180 for the other.</summary>
    protected float rotation { get; private set; }

    /// <summary>The game-logic events that every team mode handles.</summary>
    public new enum EventType : byte
    {
        ScoreCountChange = 10,
    }

    public override void OnCommit(GameEntity[] allEntities, NetworkDataReader reader)
    {
        base.OnCommit(allEntities, reader);
        GameEvents.OnGameStartRoundDuration.Invoke(reader.GetFloat(), clear: false);
    }

    /// <summary>The spawn point of the team nearest the middle of the arena; the first met wins a tie.</summary>
    public GameEntity? GetClosestSP(byte teamId) => knownEntities.Values.OfType<SpawnpointEntity>()
        .Where(point => point.TeamId == teamId)
        .MinBy(point => point.NextPosition.LengthSquared());

    protected override void OnInitialized()
    {
        base.OnInitialized();
        GameEvents.OnSpawn.Subscribe(OnEntitySpawned);
        onTeamScoreUpdate = new();
    }

    protected override byte OnGameLogicEvent(NetworkDataReader reader)
    {
        byte eventId = base.OnGameLogicEvent(reader);
        if (eventId == (byte)EventType.ScoreCountChange)
        {
            byte team = reader.GetByte();
            ushort score = reader.GetUShort();
            onTeamScoreUpdate?.Invoke(team, score);
            OnTeamScoreUpdated(team, score);
        }

        return eventId;
    }

    protected virtual void OnTeamScoreUpdated(byte team, ushort score)
    {
    }

    protected virtual void OnEntitySpawned(GameEntity entity)
    {
        if (entity.id == LocalPlayer.ControlledEntityId && entity is TeamPlayerEntity player)
        {
            bool turned = player.TeamID != 0;
            rotation = turned ? TurnedAround : 0;
            Vector3 standard = GameCamera.StandardOffset.positionOffset;
            GameCamera.SetCameraOffset(new CameraOffset(
                new Vector3(float.NaN, float.NaN, turned ? -standard.Z : standard.Z), new Vector3(float.NaN, rotation, float.NaN)));
        }
        else if (entity is MapEntity { ShouldObjectRotateOnTeamGames: true } mapEntity && rotation != 0)
        {
            mapEntity.Transform.Rotation *= Rotations.Euler(0, rotation, 0);
        }
    }

    /// <summary>Lines each team up on its own spawn points, facing the camera.</summary>
    protected void ResetPlayersToSpawnPoints(ActionToken token)
    {
        Queue<SpawnpointEntity>[] queues = [new(), new()];
        foreach (var point in knownEntities.Values.OfType<SpawnpointEntity>())
        {
            queues.ElementAtOrDefault(point.TeamId)?.Enqueue(point);
        }

        Vector3 forward = GameCamera.Forward;
        foreach (TeamPlayerEntity player in players.OfType<TeamPlayerEntity>())
        {
            if (!player.IsAlive)
            {
                player.ResetLocalState();
            }

            // A team with more players than points keeps the rest where they stand.
            if (queues.ElementAtOrDefault(player.TeamID) is { Count: > 0 } queue)
            {
                Vector3 place = queue.Dequeue().NextPosition;
                player.NextPosition = place;
                player.Transform.Position = place;
            }

            player.ForceRotate(-forward);
        }

        token.SetToCompletion();
    }

    /// <summary>Brings back whoever is down where it was last, so that the whole of each side lines up for the ending.</summary>
    protected void ReviveAll(ActionToken token)
    {
        foreach (PlayerEntity player in players.Where(player => !player.IsAlive))
        {
            player.OnRespawn(player.NextPosition);
        }

        token.SetToCompletion();
    }

    /// <summary>Swings the camera to whoever stands on the target's cell; with nobody there it goes on at once.</summary>
    protected void PanCameraAboveTarget(ActionToken token, GameEntity? target)
    {
        Vector3Int? cell = target?.NextPosition.ToCell();
        if (players.Find(player => player.NextPosition.ToCell() == cell) is { } standing)
        {
            PanCameraTowardsWinner(token, standing, WinnerPanOffsets);
        }
        else
        {
            token.SetToCompletion();
        }
    }
}

public sealed class TeamScoreUpdateEvent : PersistentEventTemplate<byte, ushort>;
