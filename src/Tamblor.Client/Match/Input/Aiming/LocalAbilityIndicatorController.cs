/*
 * Brings together ability set-up, button state and aim direction. WhenCreated fills the lookup of
 * shapes by type, and once the game commits, OnGameInit finds the local player and subscribes to
 * the rest. Setting up an ability binds it to the shape of its type. State events only record in
 * states whether that shape is wanted, and EachFrame turns the record into visibility. Direction
 * events turn and fit the shapes that are active.
 */
namespace Tamblor.Client.Match;

/// <summary>Carries the aim indicators along with the local player, and shows the one whose ability is being aimed.</summary>
public sealed class LocalAbilityIndicatorController : Behaviour
{
    public required AbilityIndicator[] indicators;
    public required SceneObject holder;

    private readonly Dictionary<AbilityIndicatorType, AbilityIndicator> indicatorDict = [];
    private Camera? camera;
    private CommonPlayerEntity? localPlayer;
    private readonly Dictionary<Ability, (AbilityIndicator Indicator, bool Shown)> states = [];
    private bool over;

    public void OnGameInit(Dictionary<ushort, GameEntity> entities)
    {
        // Without a local player of this kind no aim event is subscribed to, and localPlayer stays
        // null.
        if (LocalPlayer.ControlledEntity is not CommonPlayerEntity player)
        {
            return;
        }

        localPlayer = player;
        camera = GameCamera.current;
        Transform.SetParent(player.Transform);
        player.onAbilityInit.Subscribe(OnAbilityInit);
        GameEvents.OnAimIndicatorInput += SetIndicatorInput;
        GameEvents.OnAimIndicatorState += SetIndicatorState;
        GameEvents.OnPreGameOver.AddListener(OnGameOver);
        player.onRespawn.AddListener(OnRespawn);
    }

    public void OnAbilityInit(Ability ability)
    {
        // Fails for an ability that has no indicator, and also for one whose type has no shape in
        // the array.
        if (IndicatorOf(ability) is not ({ } property, { } indicator))
        {
            return;
        }

        IMotionRenderer renderer = new AbilityIndicator.DummyRenderer();
        if (property.MotionType == AbilityMotionType.Parabolic)
        {
            renderer = VfxObject.Spawn(VfxObject.vfxPoolInstance, TrajectoryRenderer.EffectKey).gameObject.Require<TrajectoryRenderer>();
            renderer.Start();
        }

        // Init stops the renderer it is given, so an arc started above stays hidden until an aim
        // is drawn.
        indicator.Init(property, renderer);
        states[ability] = (indicator, false);
    }

    public void SetIndicatorState(bool pressed, Ability ability)
    {
        if (IndicatorOf(ability) is (not null, { } indicator))
        {
            states[ability] = (indicator, pressed);
        }
    }

    public void SetIndicatorInput(Vector2 direction)
    {
        foreach (AbilityIndicator indicator in indicators)
        {
            if (localPlayer is not null && indicator.IsInitialized && indicator.SceneObject.ActiveInHierarchy)
            {
                indicator.UpdateDirection(localPlayer, direction.ToV3());
            }
            else
            {
                // The arc is a spawned object of its own, so hiding the shape is not enough and
                // its renderer has to be stopped too.
                indicator.Pause();
            }
        }
    }

    public void OnRespawn(PlayerEntity player)
    {
        // A shape still marked as wanted would otherwise outlast the respawn until the next state
        // event.
        SetIndicatorState(false, player.MeleeAbility);
        SetIndicatorState(false, player.SpecialAbility);
    }

    public void OnToggleIndicator(bool on) => holder.SetActive(on);

    // The shapes go at once and stay gone, whatever the buttons do until the match ends.
    public void OnGameOver()
    {
        foreach (AbilityIndicator indicator in indicators)
        {
            indicator.Pause();
            indicator.SceneObject.SetActive(false);
        }

        // Without this, EachFrame would switch a shape back on for a button that is still held.
        over = true;
    }

    protected override void WhenCreated()
    {
        GameEvents.OnGameCommit.Subscribe(OnGameInit);
        GameEvents.OnToggleAbilityIndicator.AddListener(OnToggleIndicator);
        foreach (AbilityIndicator indicator in indicators)
        {
            indicatorDict[indicator.Type] = indicator;
        }
    }

    // An ability on cooldown shows no indicator, held button or not.
    protected override void EachFrame()
    {
        if (over)
        {
            return;
        }

        foreach ((Ability ability, (AbilityIndicator indicator, bool shown)) in states)
        {
            // The record itself is untouched, so a button held through a cooldown brings the shape
            // back once CanActivate is true.
            indicator.SceneObject.SetActive(shown && ability.CanActivate);
        }
    }

    private (IAbilityIndicatorProperty? Property, AbilityIndicator? Indicator) IndicatorOf(Ability ability) =>
        ability is IAbilityIndicatorProperty property ? (property, indicatorDict.GetValueOrDefault(property.Type)) : (null, null);
}
