/*
 * Feeds the bomb and melee bars on the local player's panel. Each system takes up the player once
 * it holds both the panel and the ability's record, shows the bar that PlayerEntityUI.Init had
 * hidden, and then copies the ability's state into it on every update. The bomb bar is also told
 * at once of a recharge.
 */
namespace Tamblor.Client.LocalGame;

public sealed class LocalPlayerBombUISystem
    : EntitySystem<(PlayerEntityUIData, BombAbilityActionData, LocalPlayerData)>, IUpdateable, IEntityEventListener<BombRechargedEventData>
{
    public override void OnAdded(Entity entity)
    {
        BarOf(entity).Show(true);
        BarOf(entity).Init(Data<BombAbilityActionData>(entity).BombAction.MaxCharges);
    }

    public void OnUpdate() => IterateAll();

    public override void Iterate(Entity entity)
    {
        var (bombs, bar) = (Data<BombAbilityActionData>(entity).BombAction, BarOf(entity));
        // MaxCharges is passed again on each update, so a maximum raised after OnAdded still
        // reaches the bar.
        bar.Init(bombs.MaxCharges);
        bar.UpdateVisuals(bombs.CurrentCharges, bombs.MaxCharges, bombs.ChargeTime, bombs.RechargeTime);
    }

    public void OnEntityEvent(Entity entity, BombRechargedEventData data)
    {
        // BarOf reads the panel without a check, so its presence is settled here first.
        if (Context.Has<LocalPlayerData>(entity) && Context.Has<PlayerEntityUIData>(entity)
            && Context.TryGetData(entity, out BombAbilityActionData bombs))
        {
            BarOf(entity).OnBombRecharged(bombs.BombAction.CurrentCharges, bombs.BombAction.MaxCharges);
        }
    }

    private BombIndicatorUI BarOf(Entity entity) => Data<PlayerEntityUIData>(entity).ui.parts.bombIndicatorUI;
}

public sealed class LocalPlayerMeleeUISystem : EntitySystem<(PlayerEntityUIData, MeleeAbilityActionData, LocalPlayerData)>, IUpdateable
{
    public override void OnAdded(Entity entity)
    {
        BarOf(entity).Show(true);
        BarOf(entity).Init();
    }

    public override void OnRemoved(Entity entity) => BarOf(entity).Show(false);

    public void OnUpdate() => IterateAll();

    public override void Iterate(Entity entity)
    {
        var (handler, melee) = Data<MeleeAbilityActionData>(entity);
        if (handler.ActivationState == ActionActivationState.Active)
        {
            // The subtraction treats CurrentChannelTime as the moment the channel began: with 10
            // there and the clock at 10.5, the bar gets 0.5.
            BarOf(entity).SetCharge(GameTime.time - melee.CurrentChannelTime, melee.MaxChannelTime);
        }
        else
        {
            BarOf(entity).ResetCharge();
        }
    }

    private MeleeChargeIndicatorUI BarOf(Entity entity) => Data<PlayerEntityUIData>(entity).ui.parts.meleeChargeIndicatorUI;
}
