namespace Tamblor.Client.Match;

/// <summary>Rarez leaps high; a second press in the air slams it down, and a leap that lands without one costs half the cooldown.</summary>
public sealed class ClientSuperJumpAbility
    : SuperJumpAbility, IPredictedAbilityProperty, IRollbackAbilityProperty, IAbilityIcon, IRecastableAbility
{
    public const string ICON_JUMP = "icon-ability-superjump";
    public const string ICON_SLAM = "icon-ability-superjump-slam";

    private readonly ClientLeapAndSlam leap;

    public ClientSuperJumpAbility(IPlayerEntity player)
        : base(player) => leap = new ClientLeapAndSlam(this, (CommonPlayerEntity)player, () => HitboxSize);

    public string IconId => ICON_JUMP;

    public bool IsRecastable => leap.IsRecastable;

    public override bool CanActivate => base.CanActivate || leap.CanRecast;

    /// <summary>How far through the leap the player is, from 0 to 1.</summary>
    public float CastAlpha => leap.CastAlpha;

    /// <summary>Leans the leap's pose from 2 at take-off to -2 at landing.</summary>
    public float AnimationDirection => leap.AnimationDirection;

    private new CommonPlayerEntity Player => (CommonPlayerEntity)base.Player;

    private Transform pTrans => Player.Transform;

    private IVfxSpawnHandle vfxHandle => Player.vfxHandle;

    public bool TryPredictedActivation(Vector3 fwd) => TryActivate(fwd.SampleToReader(), out _);

    public void OnRollback(AbilityState authoritativeState, int serverTick)
    {
        if (authoritativeState == AbilityState.Active)
        {
            TryDeactivate();
        }
    }

    protected override void OnGameInitialized() =>
        leap.OnGameInitialized(new LeapNumbers(jumpHeight, jumpDuration, slamSpeed, jumpSelfImmobilizeTime, speedBonus), ICON_JUMP, ICON_SLAM);

    protected override NetworkDataWriter? OnActivated(NetworkDataReader payload)
    {
        leap.Leap();
        return null;
    }

    protected override NetworkDataWriter? OnReactivated(NetworkDataReader payload)
    {
        leap.BeginSlam();
        return null;
    }

    protected override void OnDeactivated() => leap.OnDeactivated();
}
