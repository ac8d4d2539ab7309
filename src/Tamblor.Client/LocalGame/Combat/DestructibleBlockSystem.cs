/*
 * Reacts to DeathData on a map object by playing a smash sound and leaving debris at twice the
 * block's scale for a second. The block's transform is read first, and the entity's destruction is
 * deferred.
 */
namespace Tamblor.Client.LocalGame;

/// <summary>Smashes a map object that has died.</summary>
public sealed class DestructibleBlockSystem : EntitySystem<(DeathData, MapObjectComponentData, OrvekTransform)>
{
    private const int SmashSounds = 3;

    public override void OnAdded(Entity entity)
    {
        var block = Context.TransformOf(entity);
        Audio.Play3D($"crate-smash-{GameRandom.Range(1, SmashSounds + 1)}", block.Position);
        var debris = Context.SpawnEffect("destruction", block.Position, seconds: 1).Transform;
        (debris.LocalScale, debris.Rotation) = (block.LocalScale * 2, block.Rotation);
        Context.DestroyEntityDeferred(entity);
    }
}
