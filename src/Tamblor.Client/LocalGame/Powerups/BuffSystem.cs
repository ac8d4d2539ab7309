namespace Tamblor.Client.LocalGame;

/// <summary>Applies and clears buffs on request. They end with their owner, so that no expiry touches the next holder of its id.</summary>
public sealed class BuffSystem : EntitySystem<BuffData>, IEntityEventListener<BuffEventData>, IEntityEventListener<ClearBuffsEventData>
{
    public override void OnRemoved(Entity entity) => OnEntityEvent(entity, new ClearBuffsEventData());

    public void OnEntityEvent(Entity entity, BuffEventData data)
    {
        if (Context.TryGetData(entity, out BuffData buffs))
        {
            _ = data.Add ? buffs.SideEffectManager.Add(data.Buff.Effect) : buffs.SideEffectManager.Remove(data.Buff.Effect);
        }
    }

    public void OnEntityEvent(Entity entity, ClearBuffsEventData data)
    {
        if (Context.TryGetData(entity, out BuffData buffs))
        {
            buffs.Buffs.Clear();
            buffs.SideEffectManager.Clear();
        }
    }
}
