/*
 * Owns the life of an entity's scene object, from creation under the level's root to destruction.
 * Joining creates the object and places it at the spawn location, if there is one. Leaving stops a
 * running pop-in tween before the object is destroyed. Other systems reach the object through the
 * Transform stored here.
 */
namespace Tamblor.Client.LocalGame;

/// <summary>Gives an entity its scene object. It is the first system to hear of one, so the others find it placed.</summary>
public sealed class OrvekTransformSystem : EntitySystem<OrvekTransform>
{
    private const float LingerSeconds = 0.1f;

    public override void OnAdded(Entity entity)
    {
        var transform = new SceneObject($"QYCoreEntity_{entity.id}").Transform;
        transform.SetParent(Context.GetHandle<IRootSceneObjectProvider>().Root.Transform);
        Data<OrvekTransform>(entity).Transform = transform;
        if (Context.TryGetData(entity, out SpawnLocationData spawn))
        {
            (transform.Position, transform.Rotation) = (spawn.SpawnPosition, spawn.SpawnRotation);
            if (Context.Has<Translation>(entity))
            {
                // Both positions start at the spawn point, so the entity does not begin with a
                // movement between them.
                Data<Translation>(entity) = new Translation(spawn.SpawnPosition, spawn.SpawnPosition);
            }
        }
    }

    public override void OnRemoved(Entity entity)
    {
        // The transform is reached through this data, so without it there is nothing to destroy.
        if (!Context.Has<OrvekTransform>(entity))
        {
            GameLog.Error("OrvekTransformSystem did not find a orvek transform upon removal of entity");
            return;
        }

        var transform = Context.TransformOf(entity);
        // The scene object may already have been destroyed elsewhere while the entity lived on;
        // that is only logged.
        if (transform.IsAlive())
        {
            // The pop-in must not outlive the object that it scales.
            if (Context.TryGetData(entity, out BubblyTweenData pop))
            {
                pop.tween.Cancel();
            }

            transform.SceneObject.Destroy(LingerSeconds);
        }
        else
        {
            GameLog.Warning("[WARNING] A orvek transform was destroyed before the system had a chance to do it itself.");
        }
    }
}
