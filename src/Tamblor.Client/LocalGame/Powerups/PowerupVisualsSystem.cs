/*
 * Animates a powerup in two phases. OnAdded spawns the model, makes it follow the entity, and
 * tweens the entity from its cell's centre to its own position. OnLateUpdate watches for the end
 * of that toss, then detaches the model and starts an endless bob on it alone. Removal cancels
 * either phase and hands the model back.
 */
namespace Tamblor.Client.LocalGame;

/// <summary>Tosses a powerup out of its cell's centre, and lets it bob where it lands.</summary>
public sealed class PowerupVisualsSystem : EntitySystem<(PowerupVisualsData, OrvekTransform)>, ILateUpdateable
{
    private const float ArcHeight = 1.5f;
    private const float ArcSeconds = 0.66f;
    private const float BobHeight = 0.25f;

    public override void OnAdded(Entity entity)
    {
        var transform = Context.TransformOf(entity);
        // The landing point is read before the tween starts, since the tween overwrites the
        // transform's position.
        var (start, end) = (transform.Position.Celled(), transform.Position);
        // This is a control point, not the peak: with both ends at height 0, the arc rises to half
        // of 1.5, which is 0.75.
        var mid = ((start + end) / 2).ClampY(ArcHeight);
        ref var visuals = ref Data<PowerupVisualsData>(entity);
        visuals.vfx = VfxObject.Spawn(Context.Effects, visuals.VisualsTemplate, end).FollowPosition(transform).FollowRotation(transform);
        visuals.spawnTween = Tween.Custom(0, 1, alpha => transform.Position = QuadraticCurve.Sample(alpha, start, mid, end), ArcSeconds);
    }

    public override void OnRemoved(Entity entity)
    {
        ref var visuals = ref Data<PowerupVisualsData>(entity);
        new TweenChain(visuals.spawnTween, visuals.bobTween).Cancel();
        visuals.vfx.Return(Context.Effects);
    }

    public void OnLateUpdate() => IterateAll();

    public override void Iterate(Entity entity)
    {
        ref var visuals = ref Data<PowerupVisualsData>(entity);
        // A default tween means the bob has already begun, and an existing one that the toss is
        // still running. What follows therefore runs once per powerup.
        if (visuals.spawnTween == default || visuals.spawnTween.Exists())
        {
            return;
        }

        // Following the entity would hold the model down.
        visuals.vfx.node.CancelTweens();
        var rest = Context.TransformOf(entity).Position;
        visuals.spawnTween = default;
        // Only the model moves up and down; the entity's transform stays at the resting place.
        visuals.bobTween = Tween.Move(visuals.vfx.Transform, rest, rest.AddY(BobHeight), 1).SetEase(TweenEaseType.InOutSine).PingPong();
    }
}
