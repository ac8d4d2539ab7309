namespace Tamblor.Client.LocalGame;

/// <summary>Builds an action with its handler when an entity is given the record, and stops a running one when the record is taken away.</summary>
public abstract class AbilityDataProviderSystem<T>(string name, string logColour) : EntitySystem<T>, IEntityDataProvider<T>
    where T : struct, IAbilityActionData
{
    public T CreateDataForEntity(Entity entity)
    {
        var data = Create(entity);
        GameLog.Warning($"{entity} can use {name} action".LogColor(logColour));
        return data;
    }

    public override void OnRemoved(Entity entity) => Data<T>(entity).Handler.CancelActiveAction();

    protected abstract T Create(Entity entity);
}

public sealed class BombAbilityDataProviderSystem() : AbilityDataProviderSystem<BombAbilityActionData>("BOMB", "magenta")
{
    // A placement under way ends by itself a moment later, record or not.
    public override void OnRemoved(Entity entity)
    {
    }

    protected override BombAbilityActionData Create(Entity entity)
    {
        var action = new BombAction(entity, Context);
        return new(new StandardActionHandler(entity, action, Context), action);
    }
}

public sealed class MeleeAbilityDataProviderSystem() : AbilityDataProviderSystem<MeleeAbilityActionData>("MELEE", "yellow")
{
    protected override MeleeAbilityActionData Create(Entity entity)
    {
        var action = new MeleeWeaponAction(entity, Context);
        return new(new ChannellingActionHandler(entity, action, Context), action);
    }
}

public sealed class WhirlwindAbilityDataProviderSystem() : AbilityDataProviderSystem<WhirlwindAbilityActionData>("WHIRLWIND", "cyan")
{
    protected override WhirlwindAbilityActionData Create(Entity entity)
    {
        var action = new WhirlwindAction(entity, Context);
        return new(new StandardActionHandler(entity, action, Context), action);
    }
}
