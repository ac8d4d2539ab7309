namespace Tamblor.Client.LocalGame;

/// <summary>Lights the fuse of a dud when it is pushed.</summary>
public sealed class DudBombSystem : BaseSystem, IEntityEventListener<BombPushEventData>
{
    protected override void OnStart()
    {
    }

    public void OnEntityEvent(Entity entity, BombPushEventData data)
    {
        if (Context.Has<BombData>(entity))
        {
            ref var bomb = ref Data<BombData>(entity);
            bomb.IsTicking = bomb.PlayAudio = true;
        }
    }
}
