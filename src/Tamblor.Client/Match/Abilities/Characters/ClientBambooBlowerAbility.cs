/*
 * Shows the blowpipe shot in two stages: an aiming pause with the pipe and a line in view, then
 * the gust that StartProjectileMovement fires after castingTime. The ability stays active after
 * the gust until a data event reports the end, and other data events on the way report hits.
 * OnActivated stores the direction that the line, the player's turn and the gust all use. The pipe
 * and the line are spawned once in OnGameInitialized and afterwards only shown and hidden, until
 * the player is destroyed and they are returned.
 */
namespace Tamblor.Client.Match;

/// <summary>
/// Konnie stands still to aim her blowpipe, and after a moment a gust shoots along the line; the server names whom it hit and says when
/// the shot is over. A shot that hits nobody costs only half the cooldown.
/// </summary>
public sealed class ClientBambooBlowerAbility(IPlayerEntity player)
    : BambooBlowerAbility(player), IPredictedAbilityProperty, IAbilityIndicatorProperty, IAbilityIcon
{
    public const string BlowerEffect = "bamboo-blower";
    public const string LineEffect = "red-line-indicator";

    private const float CastingAnimationSpeed = 0.35f;
    private const float FineStep = 0.1f;

    private readonly int abilityAnim = Animator.StringToHash("Ability Bamboo Blower");
    /// <summary>
    /// Both effects are spawned from this handle, so OnPlayerDestroyed returns them to the same
    /// one.
    /// </summary>
    private readonly IVfxSpawnHandle vfxHandle = VfxObject.vfxPoolInstance;
    private ISideEffect? seImmobilizeWhileCasting;
    private ISideEffect? seBusy;
    private ISideEffect? castingAbility;
    private VfxObject bambooVfx;
    private BambooBlowerObject? bamboo;
    private VfxObject lineIndicator;
    private LineAbilityIndicator? redLineIndicator;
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

        // The pipe rides on the head, placed as its template places it, and stays with this player for the match.
        bambooVfx = VfxObject.Spawn(vfxHandle, BlowerEffect);
        bambooVfx.Transform.SetParent(Player.character.headRoot);
        bamboo = bambooVfx.gameObject?.Get<BambooBlowerObject>();
        bamboo?.vfxHandle = vfxHandle;
        bambooVfx.SetVisible(false);
        lineIndicator = VfxObject.Spawn(vfxHandle, LineEffect, Vector3.Zero);
        redLineIndicator = lineIndicator.gameObject?.GetInChildren<LineAbilityIndicator>();
        redLineIndicator?.Init(this, new AbilityIndicator.DummyRenderer());
        lineIndicator.SetVisible(false);
        Player.onDestroyed += _ => OnPlayerDestroyed();
    }

    protected override NetworkDataWriter? OnActivated(NetworkDataReader payload)
    {
        var aim = new Vector3(payload.GetFloat(), 0, payload.GetFloat());
        // An aim of almost no length stays zero, as it can't be normalised into a direction.
        direction = aim.Length() <= 0.00001f ? Vector3.Zero : Vector3.Normalize(aim);
        Add(seImmobilizeWhileCasting, seBusy, castingAbility);
        // FaceTheShot takes itself off this event when it first runs; OnPlayerDestroyed does so if
        // the player goes before that.
        OrvekEvents.onLateUpdate += FaceTheShot;
        lineIndicator.SetVisible(true);
        // Points the line at once so that it doesn't show an old direction; FaceTheShot repeats
        // this when it turns the player.
        PointLine();
        Player.character.Animator.SetTrigger(abilityAnim);
        Player.character.Animator.Speed = CastingAnimationSpeed;
        bambooVfx.SetVisible(true);
        return null;
    }

    protected override void OnDeactivated()
    {
        bambooVfx.SetVisible(false);
        lineIndicator.SetVisible(false);
        // StartProjectileMovement has already restored the speed if the shot was fired; this
        // covers an ability that ends while still aiming.
        Player.character.Animator.Speed = 1;
    }

    protected override void OnDataEvent(NetworkDataReader reader)
    {
        // The first flag tells two messages apart. False means a hit, with the target's reference
        // after it; true means the shot is over, with a second flag for whether it hit anyone.
        if (!reader.GetBool())
        {
            if (reader.GetGameEntity<GameEntity>() is { } target)
            {
                bamboo?.Impact(target.NextPosition);
                Audio.Play3D("konnie-hit", target.NextPosition);
            }

            return;
        }

        bool hit = reader.GetBool();
        TryDeactivate();
        if (!hit)
        {
            // Set after TryDeactivate, so nothing done to the cooldown there can overwrite it. A
            // cooldown of 10 seconds is left at 5 after a miss.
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

        // The gust's length is measured to the end point found on the map, so it can be shorter
        // than range when something stands in the way.
        Vector3 end = MapUtility.GetBestPlayableTowardsCollideables(Player.NextPosition, direction, range, HitboxSize, FineStep);
        bamboo?.Fire(direction, CommonMath.LinearDistance(Player.NextPosition, end));
        Player.character.Animator.Speed = 1;
    }

    // Once, in the first late update after the activation, when the player's turn has settled.
    private void FaceTheShot()
    {
        OrvekEvents.onLateUpdate -= FaceTheShot;
        // The ability may have ended between activation and this update, and then the player isn't
        // turned. The handler is removed before the check, so it goes either way.
        if (State == AbilityState.Active)
        {
            PointLine();
            Player.ForceRotate(direction);
        }
    }

    private void PointLine()
    {
        // The field isn't nullable, so IsSpawned does the work of a null check.
        if (lineIndicator.IsSpawned)
        {
            lineIndicator.Transform.Position = Player.NextPosition.ClampY(0);
            redLineIndicator?.UpdateDirection(Player, direction);
        }
    }

    private void OnPlayerDestroyed()
    {
        OrvekEvents.onLateUpdate -= FaceTheShot;
        if (bambooVfx.IsSpawned)
        {
            // Taken off the head before it goes back to the pool, so the pooled pipe doesn't stay
            // tied to a destroyed player.
            bambooVfx.Transform.SetParent(null);
            bambooVfx.Return(vfxHandle);
        }

        lineIndicator.Return(vfxHandle);
        (bamboo, redLineIndicator) = (null, null);
    }
}
