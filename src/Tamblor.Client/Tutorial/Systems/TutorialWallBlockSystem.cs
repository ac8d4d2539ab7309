/*
 * Compares the id of each wall block with the one in the event. All blocks that share the id go,
 * each with its own puff.
 */
using Tamblor.Client.LocalGame;

namespace Tamblor.Client.Tutorial;

/// <summary>Opens a gate by blowing its blocks away.</summary>
public sealed class TutorialWallBlockSystem : EntitySystem<WallBlockData>, ISystemEventListener<DestroyWallBlockEventData>
{
    internal const string PuffEffect = "destruction";

    public void OnSystemEvent(DestroyWallBlockEventData data) => Context.ForEachCompositionEntity(this, data.IdToDestroy, Destroy);

    private void Destroy(Entity block, int id)
    {
        if (Data<WallBlockData>(block).Id == id)
        {
            VfxObject.Spawn(Context.Effects, PuffEffect, Context.TransformOf(block).Position);
            // The walk over the blocks is still running here, so the destruction is deferred.
            Context.DestroyEntityDeferred(block);
        }
    }
}
