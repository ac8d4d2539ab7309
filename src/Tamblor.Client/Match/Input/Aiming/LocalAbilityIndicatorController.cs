namespace Tamblor.Client.Match;

/// <summary>Carries the aim indicators along with the local player, and shows the one whose ability is being aimed.</summary>
public sealed class LocalAbilityIndicatorController : Behaviour
{
    public required AbilityIndicator[] indicators;
    public required SceneObject holder;

    private readonly Dictionary<Ability, AbilityIndicator> bound = [];
    private readonly HashSet<Ability> aimed = [];
    private CommonPlayerEntity? localPlayer;
    private bool over;

    protected override void WhenCreated()
    {
        GameEvents.OnGameCommit.Subscribe(OnGameInit);
        GameEvents.OnToggleAbilityIndicator.AddListener(holder.SetActive);
    }

    private void OnGameInit(Dictionary<ushort, GameEntity> entities)
    {
        if (LocalPlayer.ControlledEntity is not CommonPlayerEntity player)
        {
            return;
        }

        localPlayer = player;
        Transform.SetParent(player.Transform);
        player.onAbilityInit.Subscribe(OnAbilityInit);
        player.onRespawn.AddListener(OnRespawn);
        GameEvents.OnAimIndicatorInput += SetIndicatorInput;
        GameEvents.OnAimIndicatorState += SetIndicatorState;
        GameEvents.OnPreGameOver.AddListener(OnGameOver);
    }

    private void OnRespawn(PlayerEntity player)
    {
        aimed.Remove(player.MeleeAbility);
        aimed.Remove(player.SpecialAbility);
    }

    // The shapes go at once and stay gone, whatever the buttons do until the match ends.
    private void OnGameOver()
    {
        foreach (AbilityIndicator indicator in indicators)
        {
            indicator.Pause();
            indicator.SceneObject.SetActive(false);
        }

        over = true;
    }

    // An indicator may only vanish here. It appears with its first direction, so never pointing the old way.
    protected override void EachFrame()
    {
        if (over)
        {
            return;
        }

        foreach (AbilityIndicator indicator in indicators)
        {
            if (indicator.SceneObject.ActiveSelf && !IsWanted(indicator))
            {
                indicator.Pause();
                indicator.SceneObject.SetActive(false);
            }
        }
    }

    private void OnAbilityInit(Ability ability)
    {
        if (ability is IAbilityIndicatorProperty property
            && Array.FindLast(indicators, shape => shape.Type == property.Type) is { } indicator)
        {
            TrajectoryRenderer? arc = property.MotionType == AbilityMotionType.Parabolic
                ? VfxObject.Spawn(VfxObject.vfxPoolInstance, TrajectoryRenderer.EffectKey).gameObject.Require<TrajectoryRenderer>()
                : null;
            indicator.Init(property, arc);
            bound[ability] = indicator;
        }
    }

    private void SetIndicatorState(bool pressed, Ability ability) => _ = pressed ? aimed.Add(ability) : aimed.Remove(ability);

    private void SetIndicatorInput(Vector2 direction)
    {
        foreach (AbilityIndicator indicator in indicators)
        {
            if (localPlayer is not null && !over && holder.ActiveSelf && IsWanted(indicator))
            {
                indicator.SceneObject.SetActive(true);
                indicator.UpdateDirection(localPlayer, direction.ToV3());
            }
            else
            {
                indicator.Pause();
            }
        }
    }

    private bool IsWanted(AbilityIndicator indicator)
    {
        foreach (Ability ability in aimed)
        {
            if (ability.CanActivate && bound.GetValueOrDefault(ability) == indicator)
            {
                return true;
            }
        }

        return false;
    }
}
