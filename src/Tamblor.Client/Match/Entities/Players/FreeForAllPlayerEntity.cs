/*
 * Takes a free-for-all player from the cannon to the ground. The player is hidden and immobilized
 * after deserialization, if it is in the cannon, and on a respawn before the game is over. Launch
 * shows it again and starts the trajectory, whose end calls OnLanded to lift the immobilization
 * and restore the size. NetDeserialize must come first, as it creates the side effect that the
 * other steps add and remove.
 */
namespace Tamblor.Client.Match;

/// <summary>A team of one, who begins each life hidden in a cannon and is shot into the arena.</summary>
public sealed class FreeForAllPlayerEntity : TeamPlayerEntity
{
    private const float EmergeSeconds = 0.3f;

    /// <summary>How far the view narrows over a flight, in degrees.</summary>
    private const float FlightFovNarrowing = 20;

    private readonly int launchAnim = Animator.StringToHash(CharacterAnimation.CannonLaunch);
    private readonly int fallingAnim = Animator.StringToHash(CharacterAnimation.CannonLaunchFalling);
    /// <summary>
    /// One instance is kept for the player's whole life, so that OnLanded removes the very effect
    /// that was added before the launch.
    /// </summary>
    private ISideEffect immobilizeSideEffect = null!;
    private Tween characterScaleTween, uiScaleTween, camTween;

    /// <summary>The trails that light up on the hands in flight: the left hand's, then the right's.</summary>
    public SceneObject[] launchTrails => attachments.trails;

    public Vector3 spawnPosition { get; private set; }

    public ushort kills { get; private set; }

    public float lastKillTime { get; private set; }

    public bool IsInCannon { get; private set; }

    public Signal onKillsUpdated { get; } = new();

    /// <summary>Where the view's narrowing in flight starts.</summary>
    public float initCamFOV { get; set; }

    public PersistentIntEvent onTotalKillUpdate { get; } = new();

    public override void NetDeserialize(NetworkDataReader reader)
    {
        base.NetDeserialize(reader);
        immobilizeSideEffect =
            new PlayerStateAlteringSideEffect(PlayerState.Immobilized | PlayerState.Phasing, this, new SystemPlayerInterruptionSource());
        // Follows the base's fields in the snapshot, so it has to be read after them.
        IsInCannon = reader.GetBool();
    }

    public override void OnPostDeserialization()
    {
        base.OnPostDeserialization();
        if (IsInCannon)
        {
            HideUI();
            HidePlayer();
            Add(immobilizeSideEffect);
        }
    }

    public override void OnRespawn(Vector3 position)
    {
        base.OnRespawn(position);
        // No launch is awaited once the game is over, so the player is not hidden then.
        if (!isGameOver)
        {
            HideUI();
            HidePlayer();
            Add(immobilizeSideEffect);
        }
    }

    public void SetKills(ushort total, float time)
    {
        (kills, lastKillTime) = (total, time);
        onKillsUpdated.Invoke();
    }

    public void Launch(Vector3 spawnPos, Vector3 targetPos, float height, float flyTime)
    {
        // Undoes HidePlayer before the animator and the tweens are used. The event's argument says
        // whether the player is invisible, so false announces that it is shown.
        SceneObject.SetActive(true);
        OnVisibilityChanged.Invoke(false);
        ToggleTrails(true);
        character.Animator.SetTrigger(launchAnim);
        character.Animator.SetBool(fallingAnim, true);
        // The drawn and the next position are set together, so that movement does not start from
        // the place of the last life.
        Transform.Position = NextPosition = spawnPosition = spawnPos;
        characterScaleTween = Emerge(Visuals);
        uiScaleTween = spawnedUI is { } widget ? Emerge(widget.Holder) : default;
        camTween = Tween.Custom(initCamFOV, initCamFOV - FlightFovNarrowing, OnCamFovUpdate, flyTime).SetTag(TweenTag);
        // The height is taken out of the direction, so the player turns towards the target without
        // tilting.
        RotateTo((targetPos - spawnPos).ClampY(0).Normalized());
        Trajectory.SetTrajectory<CommonPlayerEntity>(
            this, new TrajectoryTowardsParabola(spawnPos, targetPos, height), flyTime, OnLanded, new CannonFlight(this));
    }

    /// <summary>
    /// Left empty so that the base's handling does not run for this player.
    /// </summary>
    public override void OnPostGameOver()
    {
    }

    /// <summary>
    /// Scaled to nothing rather than destroyed, so that Launch can let the same widget emerge
    /// again.
    /// </summary>
    public void HideUI() => spawnedUI?.Holder.LocalScale = Vector3.Zero;

    public void HidePlayer()
    {
        Visuals.LocalScale = Vector3.Zero;
        SceneObject.SetActive(false);
        OnVisibilityChanged.Invoke(true);
    }

    /// <summary>The view's narrowing in flight is left to the camera, which keeps its own.</summary>
    public void OnCamFovUpdate(float value)
    {
    }

    public void OnLanded(TrajectoryResult<CommonPlayerEntity> result)
    {
        // Must be cleared before UpdateSize below, since OnSizeChanged returns zero for a player
        // in the cannon.
        IsInCannon = false;
        if (this.IsControlledByLocalPlayer())
        {
            GameCamera.Effects.Shake(magnitude: 0.4f, duration: 0.2f);
        }

        CannonFlight.Land(this, flat: this.IsControlledByLocalPlayer());
        Remove(immobilizeSideEffect);
        // In a flight shorter than 0.3 s these would still be running and would fight with the
        // tween that UpdateSize starts.
        characterScaleTween.Cancel();
        uiScaleTween.Cancel();
        camTween = Tween.Custom(initCamFOV - FlightFovNarrowing, initCamFOV, OnCamFovUpdate, EmergeSeconds).SetTag(TweenTag);
        // Set outright, as the cancelled tween may have left the widget partly grown.
        spawnedUI?.Holder.LocalScale = Vector3.One;
        UpdateSize();
    }

    protected override Vector3 OnSizeChanged() => IsInCannon ? Vector3.Zero : base.OnSizeChanged();

    // The cannon's shot is entrance enough.
    protected override void RespawnVFX(Vector3 position)
    {
    }

    /// <summary>
    /// Ends at a scale of 1; the size that the stars give follows with UpdateSize on landing.
    /// </summary>
    private static Tween Emerge(Transform target) => Tween.Scale(target, Vector3.Zero, Vector3.One, EmergeSeconds).SetTag(TweenTag);
}
