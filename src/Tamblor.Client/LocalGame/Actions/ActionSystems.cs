/*
 * Drives the ability handlers of players once per game tick. The tick stores its length and
 * iterates the matching entities; for each one, the delegate advances the handler and then offers
 * it the input waiting under the action's id. Subclasses supply the id, the records an entity must
 * have and, for melee, the aim.
 */
namespace Tamblor.Client.LocalGame;

/// <summary>Ticks one action of every player that has it, and offers it its waiting input.</summary>
public abstract class ActionSystem<TComposition, T>(ushort actionId) : EntitySystem<TComposition>, IGameTickUpdateable
    where TComposition : struct
    where T : struct, IAbilityActionData
{
    private Action<Entity> updateDelegate = null!;

    public void OnGameTickUpdate(uint tickId, float deltaTime)
    {
        tickLength = deltaTime;
        IterateAll();
    }

    /// <summary>
    /// Carries the tick's length to the delegate, since Iterate receives only the entity.
    /// </summary>
    private float tickLength;

    public override void Iterate(Entity entity) => updateDelegate(entity);

    /// <summary>Where the action is aimed when its input is offered.</summary>
    protected virtual Vector2 DirectionOf(Entity entity) => Vector2.Zero;

    /// <summary>
    /// Must run before the first tick, as Iterate calls the delegate without a null check.
    /// </summary>
    protected override void OnStart() => updateDelegate = entity =>
    {
        var (handler, inputs) = (Data<T>(entity).Handler, Data<ActionData>(entity).ActionInputs);
        handler.DoDeltaUpdate(tickLength);
        // Time advances first, so the input is judged against the handler's state after this tick.
        // An input that is not consumed stays in the collection and can be offered again next
        // tick.
        if (inputs.TryGetValue(actionId, out var input) && handler.ProcessActionInput(input, DirectionOf(entity)).Consumed)
        {
            inputs.Remove(actionId);
        }
    };
}

public sealed class BombActionSystem()
    : ActionSystem<(ActorStateData, PlayerData, BombAbilityActionData, ActionData, ActionInputData), BombAbilityActionData>(ACTION_ID)
{
    public const ushort ACTION_ID = BombAction.Id;
}

public sealed class MeleeWeaponActionSystem()
    : ActionSystem<(ActorStateData, PlayerData, MeleeAbilityActionData, ActionData), MeleeAbilityActionData>(ACTION_ID)
{
    public const ushort ACTION_ID = MeleeWeaponAction.Id;

    protected override Vector2 DirectionOf(Entity entity) => Data<ActionInputData>(entity).AimInput;
}

public sealed class WhirlwindActionSystem()
    : ActionSystem<(ActorStateData, PlayerData, WhirlwindAbilityActionData, ActionData), WhirlwindAbilityActionData>(ACTION_ID)
{
    public const ushort ACTION_ID = WhirlwindAction.Id;
}
