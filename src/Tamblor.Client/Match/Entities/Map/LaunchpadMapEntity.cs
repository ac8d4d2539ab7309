using System.Globalization;

namespace Tamblor.Client.Match;

/// <summary>A pad that throws a player across the map. The server says when; the flight is worked out here.</summary>
public sealed class LaunchpadMapEntity : MapEntity, IEffectInstigator<IEntity>
{
    private const PlayerState InFlight = PlayerState.UsingAbility | PlayerState.Invincible | PlayerState.Phasing;
    private const string Cheer = "ffa-woho";
    private const float EffectHeight = 0.3f;
    private const float LaunchEffectSeconds = 2;

    /// <summary>The direction of the first launch, which holds for all.</summary>
    private Vector3? launchPadRotation;
    private Launchpad? launchPad;

    private enum NetEvent : byte
    {
        Launch = 0,
        Step = 1,
    }

    public IEntity Instigator => this;

    public override byte OnNetEntityEvent(NetworkDataReader reader)
    {
        var eventId = base.OnNetEntityEvent(reader);
        switch ((NetEvent)eventId)
        {
            case NetEvent.Launch:
                OnLaunch(reader.GetUShort(), reader.GetVector3());
                break;
            case NetEvent.Step when reader.GetBool():
                launchPad?.StartLaunchingEffects();
                break;
            case NetEvent.Step:
                launchPad?.StopLaunchingEffects();
                break;
            default:
                GameLog.Info("Default case launchpad");
                break;
        }

        return eventId;
    }

    protected override void OnVisualSet(SceneObject visual) => launchPad = visual.Get<Launchpad>();

    private void OnLaunch(ushort playerId, Vector3 direction)
    {
        if (GameEvents.GetEntity?.Invoke(playerId) is CommonPlayerEntity player)
        {
            player.character.animator.SetTrigger(CharacterAnimation.CannonLaunch);
            LaunchPlayer(player, launchPadRotation ??= direction);
            PlayEffects(player);
        }
    }

    private void LaunchPlayer(CommonPlayerEntity player, Vector3 direction)
    {
        var from = player.NextPosition;
        var landing = MapUtility.GetBestPlayableFrom(from, direction, MatchConfiguration.Launchpad.LaunchLength, 0, 0.05f).ClampY().ToCell();
        GameLog.Info(string.Create(CultureInfo.InvariantCulture, $"LAUNCHING PLAYER FROM {from} to {landing}"));
        var flying = new MultiSideEffects(new PlayerStateAlteringSideEffect(InFlight, player, this), new CannonFlight(player));
        var arc = new TrajectoryTowardsParabola(from, landing, MatchConfiguration.Launchpad.LaunchHeight);
        Trajectory.SetTrajectory(player, arc, MatchConfiguration.Launchpad.FlyTime, OnTrajectoryCompleted, flying);
    }

    private void PlayEffects(CommonPlayerEntity player)
    {
        _ = player.IsControlledByLocalPlayer() ? Audio.Play(Cheer) : Audio.Play3DFollow(Cheer, player);
        launchPad?.StopLaunchingEffects();
        launchPad?.PlayLaunchEffect();
        VfxObject.Spawn(vfxHandle, "launchpad-launch", NextPosition.AddY(EffectHeight), LaunchEffectSeconds);
    }

    private void OnTrajectoryCompleted(TrajectoryResult<CommonPlayerEntity> result)
    {
        launchPad?.PlayRetreatEffect();
        CannonFlight.Land(result.transform);
    }
}
