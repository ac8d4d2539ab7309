using ActionToken = Tamblor.Client.Match.ActionSequence.ActionToken;
using ItemType = Tamblor.Common.Game.ItemType;

namespace Tamblor.Client.Match;

/// <summary>
/// The grab: a cannon in the middle shoots wobbets onto the arena, players pick them up and lose them when they fall, and when the
/// time is up the side that carries more of them wins. The winner is taken from the counts that this client has seen.
/// </summary>
[GameModeDefinition(GameMode.StarGrab)]
public class WobbetGrab : TeamGameLogic
{
    /// <summary>After so many shots the cannon no longer looks about between them.</summary>
    public const int CannonStopAmount = 19;

    private const float MusicFadeSeconds = 0.05f;
    private const float PanSeconds = 0.5f;
    private const float DrawPauseSeconds = 1;
    private const float BeforeLineUpSeconds = 0.65f;
    private const float DroppedScale = 1.5f;
    private const float FlightSeconds = 1;
    private const float LowestArc = 3;
    private const float HighestArc = 8;
    private const float LandPauseSeconds = 0.5f;

    private readonly Dictionary<ushort, bool> animateWobbets = [];
    private WobbetCannon? wobbetCannon;
    private DateTime startedAt;

    /// <summary>The countdown's length in seconds; a late subscriber hears every start of the match so far. Made afresh each match.</summary>
    public static CountdownStartEvent onCountdownStart { get; private set; } = new();

    public static CountdownResetEvent onCountdownReset { get; private set; } = new();

    /// <summary>The grab's own logic events.</summary>
    public new enum EventType : byte
    {
        CountdownStart = 21,
        CountdownReset = 22,
        NewWobbetSpawn = 23,
    }

    public int wobbetsSpawned { get; private set; }

    /// <summary>What each side carries now: team 0's total, then team 1's.</summary>
    public (int team0, int team1) GetWobbetCounts()
    {
        (int team0, int team1) = (0, 0);
        foreach (WobbetGrabPlayerEntity player in players.OfType<WobbetGrabPlayerEntity>())
        {
            if (player.TeamID == 0)
            {
                team0 += player.wobbetCount;
            }
            else
            {
                team1 += player.wobbetCount;
            }
        }

        return (team0, team1);
    }

    protected override void OnInitialized()
    {
        base.OnInitialized();
        startedAt = Time.UtcNow;
        GameEvents.OnSpawn.Subscribe(OnEntitySpawned);
        onCountdownReset = new();
        onCountdownStart = new();
    }

    protected override byte OnGameLogicEvent(NetworkDataReader reader)
    {
        byte eventId = base.OnGameLogicEvent(reader);
        switch ((EventType)eventId)
        {
            case EventType.NewWobbetSpawn:
                OnWobbetSpawned(reader);
                break;
            case EventType.CountdownReset:
                onCountdownReset.Invoke();
                break;
            case EventType.CountdownStart:
                onCountdownStart.Invoke(reader.GetByte(), clear: false);
                break;
        }

        return eventId;
    }

    protected override void OnPreMatchResult(ref MatchResultData data)
    {
        (int team0, int team1) = GetWobbetCounts();
        data.SetSpecialValue("t1Wobbets", team0);
        data.SetSpecialValue("t2Wobbets", team1);
    }

    protected override void OnPreGameOver()
    {
    }

    protected override void OnGameOver(ActionSequence endingSequence)
    {
        float duration = (float)(Time.UtcNow - startedAt).TotalSeconds;
        wobbetCannon?.Stop();
        (int team0, int team1) = GetWobbetCounts();
        byte leadingTotal = 0;
        bool localTeamWin = false;
        WobbetGrabPlayerEntity? best = null;
        foreach (WobbetGrabPlayerEntity player in players.OfType<WobbetGrabPlayerEntity>())
        {
            if (!(player.TeamID == 0 ? team0 > team1 : team1 > team0))
            {
                continue;
            }

            leadingTotal = unchecked((byte)(leadingTotal + player.wobbetCount));
            localTeamWin |= player.IsBeingObservedByLocalPlayer() || player.IsControlledByLocalPlayer();
            if (player.wobbetCount > (best?.wobbetCount ?? 0))
            {
                best = player;
            }
        }

        Vector3 face = -GameCamera.Forward;
        endingSequence.Add(ActionSequences.FadeSoundtrack, MusicFadeSeconds);
        endingSequence.Add(ActionSequences.PlayAudio, Audio.GAME_END);
        if (best is null)
        {
            endingSequence.Add(CenterCamera);
            endingSequence.Add(Celebration, (team0, team1, face));
            endingSequence.Add(ActionSequences.Nothing, DrawPauseSeconds);
            endingSequence.Add(ActionSequences.ShowBanner, true);
            endingSequence.Add(ActionSequences.HideGameUI);
            endingSequence.Add(PanCameraOutwards, (PanSeconds, plane.Dimensions.X));
        }
        else
        {
            GameEntity? spot = GetClosestSP(best.TeamID);
            endingSequence.Add(TeamActionSequences.ShowText, "Time's up!");
            endingSequence.Add(PanCameraOutwards, (PanSeconds, plane.Dimensions.X));
            endingSequence.Add(ActionSequences.Nothing, BeforeLineUpSeconds);
            endingSequence.Add(ReviveAll);
            endingSequence.Add(TeamActionSequences.SmokeFade, (vfxHandle, (IReadOnlyList<PlayerEntity>)players));
            endingSequence.Add(ResetPlayersToSpawnPoints);
            endingSequence.Add(PanCameraAboveTarget, spot);
            endingSequence.Add(ActionSequences.PlayAudio, Audio.TEAM_GAME_OVER_WINNER);
            endingSequence.Add(Celebration, (team0, team1, face));
            endingSequence.Add(TeamActionSequences.ShowWobbetGrabResult, new WobbetGrabData(localTeamWin, leadingTotal, duration));
        }

        endingSequence.Add(EndOfGameOver, (best is null, (PlayerEntity?)best));
    }

    /// <summary>
    /// Finds the cannon, and starts the flight or the bobbing of a wobbet whose announcement came before it. It hears the spawns
    /// beside the team logic's own handler, which stays as it is.
    /// </summary>
    private new void OnEntitySpawned(GameEntity entity)
    {
        if (entity is ItemEntity { itemType: ItemType.Wobbets } item)
        {
            if (animateWobbets.Remove(item.id, out bool fired))
            {
                if (fired)
                {
                    BeginWobbetSpawnAnimation(item);
                }
                else
                {
                    item.StartTweening();
                }
            }
        }
        else if (entity is MapEntity { MapObjectID: (ushort)MapObject.Type.WobbetSpawner } spawner)
        {
            wobbetCannon = spawner.SceneObject.GetInChildren<WobbetCannon>();
            wobbetCannon?.SetTargetIndicatorActive(true);
        }
    }

    private void OnWobbetSpawned(NetworkDataReader reader)
    {
        ushort itemId = reader.GetUShortOrDefault();
        bool fired = reader.GetBoolOrDefault();
        wobbetsSpawned++;
        if (TryGetEntity(itemId, out ItemEntity? item))
        {
            if (fired)
            {
                BeginWobbetSpawnAnimation(item);
            }
            else
            {
                // A wobbet that a fallen player let go of, shown a little larger so that it catches the eye. The size is set on what
                // is drawn, from the entity's own, so that a pooled item never grows twice.
                item.Visuals.LocalScale = item.Transform.LocalScale * DroppedScale;
                item.StartTweening();
            }
        }
        else
        {
            animateWobbets[itemId] = fired;
        }
    }

    private void BeginWobbetSpawnAnimation(ItemEntity item)
    {
        Vector3 target = item.Transform.Position;
        item.ToggleTween(false);
        Vector3Int cell = target.ToCell();
        wobbetCannon?.Fire(cell with { Y = 0 }, wobbetsSpawned, CannonStopAmount);
        Run(BeginJump(item, target));
    }

    /// <summary>The egg leaves the barrel when the cannon fires, arcs onto its cell in a second, and hatches.</summary>
    private IEnumerator<Wait> BeginJump(ItemEntity item, Vector3 target)
    {
        var egg = item.Visuals.SceneObject.GetInChildren<IWobbetCannonEntity>();
        egg?.PlayIdle();
        Transform visuals = item.Visuals;
        visuals.LocalScale = Vector3.Zero;
        float spawnTime = wobbetCannon?.SpawnTime ?? 0;
        for (float waited = 0; waited < spawnTime; waited += Time.DeltaTime)
        {
            yield return Wait.Frame;
        }

        if (item.IsDestroyed || !item.IsAlive)
        {
            yield break;
        }

        if (wobbetCannon is { } cannon)
        {
            visuals.Position = cannon.eggOrigin.Position;
            visuals.Rotation = UpAlong(cannon.eggOrigin.Forward);
        }

        egg?.ToggleTrail(true);
        visuals.LocalScale = Vector3.One;
        Quaternion start = visuals.LocalRotation;
        Vector3 origin = visuals.Position;
        Vector3 middle = (origin + target) / 2;
        middle.Y = Math.Clamp(2 * middle.Length(), LowestArc, HighestArc);
        for (float t = 0; t < FlightSeconds;)
        {
            t += Time.DeltaTime;
            float a = Math.Clamp(t, 0, 1);
            visuals.Position = (1 - a) * (1 - a) * origin + 2 * (1 - a) * a * middle + a * a * target;
            visuals.LocalRotation = Quaternion.Slerp(start, Quaternion.Identity, a);
            yield return Wait.Frame;
        }

        Audio.Play3D("wobbet-egg-land", visuals.Position);
        egg?.PlayOnLand();
        item.FaceCamera();
        yield return Wait.RealSeconds(LandPauseSeconds);
        item.ToggleTween(true);
        item.StartTweening();
        yield return Wait.RealSeconds(LandPauseSeconds);
        egg?.ToggleTrail(false);
    }

    /// <summary>The turn that points the up axis along <paramref name="direction"/>, so the egg leaves the barrel nose first.</summary>
    private static Quaternion UpAlong(Vector3 direction)
    {
        Vector3 to = Vector3.Normalize(direction);
        Vector3 axis = Vector3.Cross(Vector3.UnitY, to);
        float dot = Math.Clamp(Vector3.Dot(Vector3.UnitY, to), -1, 1);
        return axis.LengthSquared() < 1e-8f
            ? (dot > 0 ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI))
            : Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.Acos(dot));
    }

    private void Celebration(ActionToken token, (int team0, int team1, Vector3 face) ending)
    {
        foreach (TeamPlayerEntity player in players.OfType<TeamPlayerEntity>())
        {
            bool win = player.TeamID == 0 ? ending.team0 > ending.team1 : ending.team1 > ending.team0;
            player.Celebrate(win, ending.face, displace: false);
        }

        token.SetToCompletion();
    }
}

/// <summary>The length of each countdown that the server starts, in seconds.</summary>
public sealed class CountdownStartEvent : PersistentEventTemplate<byte>;

public sealed class CountdownResetEvent : Signal;
