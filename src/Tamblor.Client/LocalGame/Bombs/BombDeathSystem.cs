/*
 * Destroys a bomb, deferred, once it has DeathData as well.
 */
namespace Tamblor.Client.LocalGame;

public sealed class BombDeathSystem : EntitySystem<(BombData, DeathData)>
{
    public override void OnAdded(Entity entity) => Context.DestroyEntityDeferred(entity);
}
