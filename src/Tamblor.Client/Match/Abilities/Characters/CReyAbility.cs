namespace Tamblor.Client.Match;

/// <summary>Rey lunges along the aim and claws twice on the way; the server names whom the claws caught.</summary>
public sealed class CReyAbility(IPlayerEntity player) : ReyAbility(player), IPredictedAbilityProperty, IAbilityIndicatorProperty, IAbilityIcon
{
    public const string FX_CLAW_L = "rey-slash-l";
    public const string FX_CLAW_R = "rey-slash-r";

    private const string AbilityAnim = "Ability Rey Slash";
    private const float FirstClawSeconds = 0.125f;
    private const float ClawSeconds = 1f;
    private const float HitSeconds = 1f;

    private Vector3 dir;
    private VfxObject? rushFX;
    private VfxObject? trail;
    private ParticleSystem? trailParticle;
    private ISideEffect? seImmobilized;
    private ISideEffect? seBusy;
    private ISideEffect? seBombClipping;
    private ISideEffect? sePhasing;
    private ISideEffect? seLungeAction;
    private ISideEffect? seFXLeftAction;
    private ISideEffect? seRushFX;
    private ISideEffect? seDeactivator;
    private LinearMovementController? movementController;

    public string IconId => "icon-ability-claw";

    public AbilityIndicatorRestriction IndicatorRestriction => AbilityIndicatorRestriction.FirstCollisionTowards;

    public AbilityIndicatorType Type => AbilityIndicatorType.Line;

    public AbilityMotionType MotionType => AbilityMotionType.Linear;

    public bool CanBeVisible => CanActivate;

    public float IndicatorRange => range;

    public float IndicatorSize => HitboxSize;

    private new CommonPlayerEntity Player => (CommonPlayerEntity)base.Player;

    public bool TryPredictedActivation(Vector3 fwd) => TryActivate(fwd.SampleToReader(), out _);

    protected override void OnGameInitialized()
    {
        rushFX = VfxObject.Spawn(Player.vfxHandle, "dash-aura", Player.NextPosition).FollowPosition(Player.Transform).FollowScale(Player.Visuals);
        rushFX.Value.gameObject.SetActive(false);
        trail = VfxObject.Spawn(Player.vfxHandle, "ability-rey-trail", Player.NextPosition).FollowPosition(Player.Transform);
        trailParticle = trail.Value.gameObject?.GetInChildren<ParticleSystem>();
        trailParticle?.Stop();
        trailParticle?.Clear();
        Player.onDestroyed += _ =>
        {
            trail?.Return();
            rushFX?.Return();
            (trail, rushFX, trailParticle) = (null, null, null);
        };

        seImmobilized = new PlayerStateAlteringSideEffect(PlayerState.Immobilized, Player, this);
        seBusy = new PlayerStateAlteringSideEffect(PlayerState.UsingAbility, Player, this);
        seBombClipping = new PlayerStateAlteringSideEffect(PlayerState.Transiting, Player, this);
        sePhasing = new PlayerStateAlteringSideEffect(PlayerState.Phasing, Player, this);
        seLungeAction = new DelayedActionSideEffect(DynamicAction.DoEvery(LungeForward, GameTime.GameTick));
        seFXLeftAction = new DelayedActionSideEffect(DynamicAction.Do(FXLeft, LocalPlayer.TickPerfect(FirstClawSeconds)));
        seRushFX = rushFX is { } rush ? new GameObjectVisibilitySideEffect(rush.gameObject) : null;
        seDeactivator = new DelayedActionSideEffect(DynamicAction.Do(OnEndLunge, lungeDuration));
        if (Player.IsControlledByLocalPlayer())
        {
            movementController = new LinearMovementController(Player, range / lungeDuration);
        }
    }

    protected override NetworkDataWriter? OnActivated(NetworkDataReader payload)
    {
        Add(seImmobilized, seBusy, seRushFX, seBombClipping, seLungeAction, seFXLeftAction, sePhasing, seDeactivator);
        var aim = new Vector3(payload.GetFloat(), 0, payload.GetFloat());
        dir = aim.Length() <= 0.00001f ? Player.Forward.ClampY(0).Normalized() : Vector3.Normalize(aim);
        Player.RotateTo(dir);
        Player.character.Animator.SetTrigger(AbilityAnim);
        Player.PlaySound("ability-rey-activate");
        trailParticle?.Play();
        if (movementController is not null)
        {
            MovementController.Set(movementController);
        }

        return null;
    }

    protected override void OnDeactivated()
    {
        if (movementController is not null)
        {
            MovementController.Reset();
        }

        trailParticle?.Stop();
    }

    protected override void OnDataEvent(NetworkDataReader reader)
    {
        int count = reader.GetByte();
        for (int i = 0; i < count; i++)
        {
            if (reader.GetGameEntity<GameEntity>() is not { } target || target is MapEntity)
            {
                continue;
            }

            if (target is CommonPlayerEntity victim)
            {
                VfxObject.Spawn(Player.vfxHandle, "ability-rey-hit", victim.character.headRoot.Position, HitSeconds);
            }

            Audio.Play3D("ability-rey-hit", target.Transform.Position);
        }
    }

    private void LungeForward()
    {
        if (rushFX is { } rush)
        {
            rush.Transform.Rotation = Player.Visuals.Rotation;
        }
    }

    private void FXLeft() => Claw(FX_CLAW_L);

    private void FXRight() => Claw(FX_CLAW_R);

    private void Claw(string effect)
    {
        float scale = Player.LogicalScale;
        Vector3 point = (Player.Transform.Position + dir * scale).ClampY(1 - scale);
        Audio.Play3D("weapon_swing", point);
        var claw = VfxObject.Spawn(Player.vfxHandle, effect, point, ClawSeconds).FollowScale(Player.Visuals);
        claw.Transform.Rotation = Rotations.Look(dir);
    }

    private void OnEndLunge()
    {
        FXRight();
        TryDeactivate();
    }
}
