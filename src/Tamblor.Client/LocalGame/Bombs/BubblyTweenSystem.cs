/*
 * Starts an elastic scale tween from zero to TargetScale when an entity gains its BubblyTweenData,
 * and keeps the tween in that record.
 */
namespace Tamblor.Client.LocalGame;

/// <summary>Makes a new entity pop in.</summary>
public sealed class BubblyTweenSystem : EntitySystem<(BubblyTweenData, OrvekTransform)>
{
    public override void OnAdded(Entity entity)
    {
        ref var pop = ref Data<BubblyTweenData>(entity);
        pop.tween = Tween.Scale(Context.TransformOf(entity), Vector3.Zero, pop.TargetScale, pop.TweenTime)
            .SetEase(TweenEaseType.OutElastic);
    }
}
