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

    // The entity's object is destroyed soon after its removal, and its pop must not outlive it.
    public override void OnRemoved(Entity entity) => Data<BubblyTweenData>(entity).tween.Cancel();
}
