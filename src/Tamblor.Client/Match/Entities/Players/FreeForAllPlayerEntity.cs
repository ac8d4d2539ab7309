namespace Tamblor.Client.Match;

/// <summary>A team of one, who begins each life hidden in a cannon and is shot into the arena.</summary>
public sealed class FreeForAllPlayerEntity : TeamPlayerEntity
{
    private const float EmergeSeconds = 0.3f;

    private ISideEffect immobilizeSideEffect = null!;
    private TweenChain emerging;

    public bool IsInCannon { get; private set; }

    public Vector3 spawnPosition { get; private set; }

    public ushort kills { get; private set; }

    public float lastKillTime { get; private set; }

    public Signal onKillsUpdated { get; } = new();

    public PersistentIntEvent onTotalKillUpdate { get; } = new();

    public override void NetDeserialize(NetworkDataReader reader)
    {
        base.NetDeserialize(reader);
        immobilizeSideEffect =
            new PlayerStateAlteringSideEffect(PlayerState.Immobilized | PlayerState.Phasing, this, new SystemPlayerInterruptionSource());
        IsInCannon = reader.GetBool();
    }

    public override void OnPostDeserialization()
    {
        base.OnPostDeserialization();
        if (IsInCannon)
        {
            WaitInCannon();
        }
    }

    public override void OnRespawn(Vector3 position)
    {
        base.OnRespawn(position);
        if (!isGameOver)
        {
            WaitInCannon();
        }
    }

    public void SetKills(ushort total, float time)
    {
        (kills, lastKillTime) = (total, time);
        onKillsUpdated.Invoke();
    }

    public void Launch(Vector3 spawnPos, Vector3 targetPos, float height, float flyTime)
    {
        SceneObject.SetActive(true);
        OnVisibilityChanged.Invoke(false);
        character.Animator.SetTrigger(CharacterAnimation.CannonLaunch);
        Transform.Position = NextPosition = spawnPosition = spawnPos;
        emerging = new TweenChain(Emerge(Visuals), spawnedUI is { } widget ? Emerge(widget.Holder) : default);
        RotateTo((targetPos - spawnPos).ClampY().Normalized());
        Trajectory.SetTrajectory<CommonPlayerEntity>(
            this, new TrajectoryTowardsParabola(spawnPos, targetPos, height), flyTime, _ => OnLanded(), new CannonFlight(this));
    }

    protected override Vector3 OnSizeChanged() => IsInCannon ? Vector3.Zero : base.OnSizeChanged();

    // The cannon's shot is entrance enough.
    protected override void RespawnVFX(Vector3 position)
    {
    }

    private static Tween Emerge(Transform target) => Tween.Scale(target, Vector3.Zero, Vector3.One, EmergeSeconds).SetTag(TweenTag);

    private void WaitInCannon()
    {
        spawnedUI?.Holder.LocalScale = Vector3.Zero;
        Visuals.LocalScale = Vector3.Zero;
        SceneObject.SetActive(false);
        OnVisibilityChanged.Invoke(true);
        Add(immobilizeSideEffect);
    }

    private void OnLanded()
    {
        IsInCannon = false;
        if (this.IsControlledByLocalPlayer())
        {
            GameCamera.Effects.Shake(magnitude: 0.4f, duration: 0.2f);
        }

        CannonFlight.Land(this, flat: this.IsControlledByLocalPlayer());
        Remove(immobilizeSideEffect);
        emerging.Cancel();
        spawnedUI?.Holder.LocalScale = Vector3.One;
        UpdateSize();
    }
}
