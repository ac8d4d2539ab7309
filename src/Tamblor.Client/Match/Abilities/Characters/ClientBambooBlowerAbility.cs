namespace Tamblor.Client.Match;

/// <summary>
/// Konnie stands still to aim her blowpipe, and after a moment a gust shoots along the line; the server names whom it hit and says when
/// the shot is over. A shot that hits nobody costs only half the cooldown.
/// </summary>
public sealed class ClientBambooBlowerAbility(IPlayerEntity player)
    : BambooBlowerAbility(player), IPredictedAbilityProperty, IAbilityIndicatorProperty, IAbilityIcon
{
    private const string AbilityAnim = "Ability Bamboo Blower";
    private const float CastingAnimationSpeed = 0.35f;
    private const float GustSeconds = 5f;
    private const float FineStep = 0.1f;

    private ISideEffect? seImmobilizeWhileCasting;
    private ISideEffect? seBusy;
    private ISideEffect? castingAbility;
    private BambooBlowEffect? fx;
    private Vector3 direction;

    public string IconId => "icon-ability-bambooblower";

    public AbilityIndicatorRestriction IndicatorRestriction => AbilityIndicatorRestriction.FirstCollisionTowards;

    public AbilityIndicatorType Type => AbilityIndicatorType.Line;

    public bool CanBeVisible => true;

    public float IndicatorRange => range;

    public float IndicatorSize => HitboxSize;

    private new CommonPlayerEntity Player => (CommonPlayerEntity)base.Player;

    public bool TryPredictedActivation(Vector3 fwd) => TryActivate(fwd.SampleToReader(), out _);

    protected override void OnGameInitialized()
    {
        castingAbility = new DelayedActionSideEffect(DynamicAction.Do(StartProjectileMovement, castingTime));
        seImmobilizeWhileCasting = new PlayerStateAlteringSideEffect(PlayerState.Immobilized, Player, this);
        seBusy = new PlayerStateAlteringSideEffect(PlayerState.UsingAbility, Player, this);
    }

    protected override NetworkDataWriter? OnActivated(NetworkDataReader payload)
    {
        var aim = new Vector3(payload.GetFloat(), 0, payload.GetFloat());
        direction = aim.Length() <= 0.00001f ? Vector3.Zero : Vector3.Normalize(aim);
        Add(seImmobilizeWhileCasting, seBusy, castingAbility);
        Player.ForceRotate(direction);
        Player.character.Animator.SetTrigger(AbilityAnim);
        Player.character.Animator.Speed = CastingAnimationSpeed;
        fx = null;
        return null;
    }

    protected override void OnDeactivated() => Player.character.Animator.Speed = 1;

    protected override void OnDataEvent(NetworkDataReader reader)
    {
        if (!reader.GetBool())
        {
            if (reader.GetGameEntity<GameEntity>() is { } target)
            {
                fx?.DisplayImpact(target.NextPosition);
                Audio.Play3D("konnie-hit", target.NextPosition);
            }

            return;
        }

        bool hit = reader.GetBool();
        TryDeactivate();
        if (!hit)
        {
            RemainingCooldown = Cooldown / 2;
        }
    }

    private void StartProjectileMovement()
    {
        if (Player.IsBeingObservedByLocalPlayer())
        {
            Audio.Play("konnie-shoot");
        }
        else
        {
            Audio.Play3D("konnie-shoot", Player.NextPosition);
        }

        Vector3 end = MapUtility.GetBestPlayableTowardsCollideables(Player.NextPosition, direction, range, FineStep);
        Vector3 mouth = Player.character.headRoot.Position;
        var gust = VfxObject.Spawn(Player.vfxHandle, "bamboo-blow", mouth, GustSeconds);
        gust.Transform.Rotation = Rotations.Look(direction);
        fx = gust.gameObject.Get<BambooBlowEffect>();
        fx?.SetRange(CommonMath.LinearDistance(Player.NextPosition, end));
        Player.character.Animator.Speed = 1;
    }
}
