/*
 * Turns the server's events into a pad's charge and a player's flight. OnNetEntityEvent either
 * starts or stops the charging look, or hands a launch to OnLaunch, which triggers the player's
 * animation, sets the trajectory and plays the effects. The landing cell is computed from the
 * player's position and the direction kept in launchPadRotation, and OnTrajectoryCompleted ends
 * the flight with the pad's retreat and the landing thud.
 */
using System.Globalization;
using Tamblor.Client.LocalGame;

namespace Tamblor.Client.Match;

/// <summary>A pad that throws a player across the map. The server says when; the flight is worked out here.</summary>
public sealed class LaunchpadMapEntity : MapEntity, IEffectInstigator<IEntity>
{
    private const PlayerState InFlight = PlayerState.UsingAbility | PlayerState.Invincible | PlayerState.Phasing;
    private const string Cheer = "ffa-woho";
    private const float EffectHeight = 0.3f;

    // Nothing else hands the burst back, so it goes back to its pool by itself once it has played.
    private const float LaunchEffectSeconds = 2;

    // No unit direction is (1, 1, 1), so it stands for the one that no launch has given yet.
    private static readonly Vector3 Unknown = Vector3.One;

    /// <summary>The direction of the first launch, which holds for all.</summary>
    private Vector3 launchPadRotation = Unknown;
    private Launchpad? launchPad;
    private readonly int fallingAnim = Animator.StringToHash(CharacterAnimation.CannonLaunchFalling);
    private readonly int launchAnim = Animator.StringToHash(CharacterAnimation.CannonLaunch);

    private enum NetEvent : byte
    {
        Launch = 0,
        Step = 1,
    }

    public IEntity Instigator => this;

    public override byte OnNetEntityEvent(NetworkDataReader reader)
    {
        // The base call reads the event id, so it has to come before any of the payload is taken
        // from the reader.
        var eventId = base.OnNetEntityEvent(reader);
        switch ((NetEvent)eventId)
        {
            case NetEvent.Launch:
                // Arguments are evaluated from left to right, which matches the order on the wire:
                // player id, then direction.
                OnLaunch(reader.GetUShort(), reader.GetVector3());
                break;
            // The guard itself consumes the flag. A false one falls to the plain Step case below,
            // which must not read it again.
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
        // An id that does not lead to a player drops the whole launch, the pad's own effects
        // included.
        if (GameEvents.GetEntity?.Invoke(playerId) is CommonPlayerEntity player)
        {
            if (launchPadRotation == Unknown)
            {
                launchPadRotation = direction;
            }

            player.character.animator.SetTrigger(launchAnim);
            LaunchPlayer(player);
            PlayEffects(player);
        }
    }

    private void LaunchPlayer(CommonPlayerEntity player)
    {
        var from = player.NextPosition;
        // Searches from the player's position along the stored direction, not the one in the
        // current message, and then snaps the result to a cell.
        var landing = MapUtility.GetBestPlayableFrom(from, launchPadRotation, MatchConfiguration.Launchpad.LaunchLength, 0, 0.05f).ClampY(0).ToCell();
        GameLog.Info(string.Create(CultureInfo.InvariantCulture, $"LAUNCHING PLAYER FROM {from} to {landing}"));
        // Handed to the trajectory as one bundle, so that state, falling pose and trail belong to
        // the same flight.
        var flying = new MultiSideEffects(
            new PlayerStateAlteringSideEffect(InFlight, player, this),
            new AnimationToggleSideEffect(player.character, fallingAnim),
            new TrailSideEffect(player));
        var arc = new TrajectoryTowardsParabola(from, landing, MatchConfiguration.Launchpad.LaunchHeight);
        Trajectory.SetTrajectory(player, arc, MatchConfiguration.Launchpad.FlyTime, OnTrajectoryCompleted, flying);
    }

    private void PlayEffects(CommonPlayerEntity player)
    {
        _ = player.IsControlledByLocalPlayer() ? Audio.Play(Cheer) : Audio.Play3DFollow(Cheer, player);
        // Clears the charge first, so no waiting lamp or arrow step shows up during the kick.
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
