using Tamblor.Client.LocalGame;

namespace Tamblor.Client.Match;

/// <summary>
/// Volter leaps high and fast, his arms trailing sparks. Pressed again in the air, he hangs for a moment, slams down in a shock, and the
/// server names whom it shook. A leap that ends without a slam costs only half the cooldown.
/// </summary>
public sealed class ClientHighVoltageAbility
    : HighVoltageAbility, IPredictedAbilityProperty, IAbilityIcon, IRecastableAbility, IRollbackAbilityProperty
{
    public const string ICON_JUMP = "icon-ability-highvoltage";
    public const string ICON_SLAM = "icon-ability-highvoltage-slam";

    private const float GroundEffectSeconds = 2f;

    private readonly ClientLeapAndSlam leap;
    private VfxObject? leftTrail;
    private VfxObject? rightTrail;

    public ClientHighVoltageAbility(IPlayerEntity player)
        : base(player)
    {
        leap = new ClientLeapAndSlam(this, Player, () => HitboxSize);
        leap.TakingOff += () => Audio.Play3DFollow("highvoltage-jump", Player);
        leap.Warning += () => Audio.Play3D("highvoltage-charge", Player.NextPosition);
        leap.Landed += OnSlamLanded;
    }

    public string IconId => ICON_JUMP;

    public bool IsRecastable => leap.IsRecastable;

    public override bool CanActivate => base.CanActivate || leap.CanRecast;

    /// <summary>How much of the leap has gone by, from 0 to 1.</summary>
    public float CastAlpha => leap.CastAlpha;

    /// <summary>From 2 at take-off through 0 at the top to -2 at the landing, for the animation.</summary>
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
        ReturnTrails();
        Character body = Player.character;
        leftTrail = VfxObject.Spawn(vfxHandle, "high-voltage-armtrail", Player.NextPosition)
            .FollowPosition(body.LeftHandRoot).FollowScale(Player.Visuals);
        rightTrail = VfxObject.Spawn(vfxHandle, "high-voltage-armtrail", Player.NextPosition)
            .FollowPosition(body.RightHandRoot).FollowScale(Player.Visuals);

        // Off and on again, so that a trail taken back from the pool starts afresh at the hands.
        foreach (VfxObject trail in (ReadOnlySpan<VfxObject>)[leftTrail.Value, rightTrail.Value])
        {
            trail.SetVisible(false);
            trail.SetVisible(true);
        }

        return null;
    }

    protected override void OnDeactivated()
    {
        ReturnTrails();
        leap.OnDeactivated();
    }

    protected override NetworkDataWriter? OnReactivated(NetworkDataReader payload)
    {
        leap.BeginSlam();
        return null;
    }

    protected override void OnDataEvent(NetworkDataReader reader)
    {
        int count = reader.GetUShort();
        for (int i = 0; i < count; i++)
        {
            if (reader.GetGameEntity<CommonPlayerEntity>() is { } victim)
            {
                var stun = new MultiSideEffects(
                    new FaceStateSideEffect(victim.character, CharacterFaceState.Stunned),
                    new ElectricStunSideEffect(victim, vfxHandle, zapDuration));
                victim.Add(stun);
                DynamicAction.Do(() => victim.Remove(stun), zapDuration);
            }
        }
    }

    private void OnSlamLanded(Vector3 ground)
    {
        VfxObject.Spawn(vfxHandle, "high-voltage-slam", ground, GroundEffectSeconds);
        Audio.Play3D("highvoltage-land-impact", Player.NextPosition);
    }

    private void ReturnTrails()
    {
        leftTrail?.Return();
        rightTrail?.Return();
        (leftTrail, rightTrail) = (null, null);
    }
}
