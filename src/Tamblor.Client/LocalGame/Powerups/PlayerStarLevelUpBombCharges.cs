namespace Tamblor.Client.LocalGame;

/// <summary>Reports a change of star level, once however many levels a frame brought.</summary>
public abstract class PlayerLevelUpSystem : EntitySystem<StarLevelData>, ILateUpdateable
{
    public void OnLateUpdate() => IterateAll();

    public override void Iterate(Entity entity)
    {
        ref var stars = ref Data<StarLevelData>(entity);
        if (stars.PreviousLevel != stars.StarLevel)
        {
            GameLog.Info("LEVEL UP CHANGED!");
            stars.PreviousLevel = stars.StarLevel;
            Context.RaiseEntityEvent(entity, new PlayerStarLevelUpEventData(stars.StarLevel));
        }
    }
}

/// <summary>Gives a player room for one more bomb at each level-up.</summary>
public sealed class PlayerStarLevelUpBombCharges : PlayerLevelUpSystem, IEntityEventListener<PlayerStarLevelUpEventData>
{
    public void OnEntityEvent(Entity entity, PlayerStarLevelUpEventData data)
    {
        if (Context.TryGetData(entity, out BombAbilityActionData bombs))
        {
            bombs.BombAction.SetMaxCharge(bombs.BombAction.MaxCharges + 1);
        }
    }
}
