namespace Tamblor.Client.LocalGame;

/// <summary>Ticks one action of every player that has it, and offers it its waiting input.</summary>
public abstract class ActionSystem<T> : EntitySystem<(ActorStateData, PlayerData, T, ActionData)>, IGameTickUpdateable
    where T : struct, IAbilityActionData
{
    public void OnGameTickUpdate(uint tickId, float deltaTime) => IterateAll();

    public override void Iterate(Entity entity)
    {
        var (handler, inputs) = (Data<T>(entity).Handler, Data<ActionData>(entity).ActionInputs);
        handler.DoDeltaUpdate(GameTime.GameTick);
        if (inputs.TryGetValue(handler.ActionId, out var input) && handler.ProcessActionInput(input).Consumed)
        {
            inputs.Remove(handler.ActionId);
        }
    }
}

public sealed class BombActionSystem : ActionSystem<BombAbilityActionData>;

public sealed class MeleeWeaponActionSystem : ActionSystem<MeleeAbilityActionData>;

public sealed class WhirlwindActionSystem : ActionSystem<WhirlwindAbilityActionData>;
