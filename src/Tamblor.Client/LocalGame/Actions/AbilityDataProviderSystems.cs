/*
 * Equips an entity with the bomb, melee or whirlwind ability by building the action, its handler
 * and the record that holds both. The base class runs the shared steps and leaves the choice of
 * handler and record to Create in each subclass. Bomb and whirlwind take the standard handler,
 * melee the channelling one.
 */
namespace Tamblor.Client.LocalGame;

/// <summary>Builds an action with its handler when an entity is given the record, and stops a running one when the record is taken away.</summary>
public abstract class AbilityDataProviderSystem<T, TAction>(string name, string logColour) : EntitySystem<T>, IEntityDataProvider<T>
    where T : struct, IAbilityActionData
    where TAction : IEntityAction, new()
{
    public T CreateDataForEntity(Entity entity)
    {
        var action = new TAction();
        // Comes before Create, because the handler is built around the action and initialised
        // there, and by then the action must know its owner and context.
        action.Initialize(entity, Context);
        var data = Create(entity, action);
        GameLog.Warning($"{entity} can use {name} action".LogColor(logColour));
        return data;
    }

    /// <summary>
    /// Reads the handler out of the record, so the record must still be readable when this runs.
    /// </summary>
    public override void OnRemoved(Entity entity) => Data<T>(entity).Handler.CancelActiveAction();

    protected abstract T Create(Entity entity, TAction action);

    /// <summary>
    /// Returns a handler that is already initialised, so a subclass must not call Init again.
    /// </summary>
    protected StandardActionHandler StandardHandler(Entity entity, TAction action)
    {
        var handler = new StandardActionHandler(entity, action, Context);
        handler.Init();
        return handler;
    }
}

public sealed class BombAbilityDataProviderSystem() : AbilityDataProviderSystem<BombAbilityActionData, BombAction>("BOMB", "magenta")
{
    public const ushort ACTION_ID = BombAction.Id;

    public static readonly Type ACTION_TYPE = typeof(BombAction);

    // A placement under way ends by itself a moment later, record or not.
    public override void OnRemoved(Entity entity)
    {
    }

    protected override BombAbilityActionData Create(Entity entity, BombAction action) => new(StandardHandler(entity, action), action);
}

public sealed class MeleeAbilityDataProviderSystem() : AbilityDataProviderSystem<MeleeAbilityActionData, MeleeWeaponAction>("MELEE", "yellow")
{
    public const ushort ACTION_ID = MeleeWeaponAction.Id;

    public static readonly Type ACTION_TYPE = typeof(MeleeWeaponAction);

    protected override MeleeAbilityActionData Create(Entity entity, MeleeWeaponAction action)
    {
        // Melee is charged between press and release, so it needs the handler that accepts a press
        // only from standby and a release only while active. OnInit forwards to the same Init that
        // StandardHandler calls.
        var handler = new ChannellingActionHandler(entity, action, Context);
        handler.OnInit();
        return new(handler, action);
    }
}

public sealed class WhirlwindAbilityDataProviderSystem() : AbilityDataProviderSystem<WhirlwindAbilityActionData, WhirlwindAction>("WHIRLWIND", "cyan")
{
    public const ushort ACTION_ID = WhirlwindAction.Id;

    public static readonly Type ACTION_TYPE = typeof(WhirlwindAction);

    protected override WhirlwindAbilityActionData Create(Entity entity, WhirlwindAction action) => new(StandardHandler(entity, action), action);
}
