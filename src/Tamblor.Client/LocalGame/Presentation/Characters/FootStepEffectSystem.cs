/*
 * Checks walkers on a repeating late-update timer, not in every frame, and spawns dust once one
 * has gone far enough from its last step.
 */
namespace Tamblor.Client.LocalGame;

/// <summary>Leaves puffs of dust behind whoever walks.</summary>
public sealed class FootStepEffectSystem : EntitySystem<(Translation, FootStepData)>
{
    private const float Interval = 0.2f;
    private const float Stride = 0.85f;
    private const float GroundTolerance = 0.1f;

    public override void Iterate(Entity entity)
    {
        ref var steps = ref Data<FootStepData>(entity);
        var position = Context.PositionOf(entity);
        // No step in the air or within 0.85 of the last one, so standing still leaves nothing.
        if (position.Y > GroundTolerance || position.Distance(steps.lastFootStepPos) < Stride)
        {
            return;
        }

        // Everyone leaves dust, but only the local player's steps are heard.
        if (Context.Has<LocalPlayerData>(entity))
        {
            Audio.Play("footstep");
        }

        Context.SpawnEffect("footsteps", position, seconds: 1);
        steps.lastFootStepPos = position;
    }

    protected override void OnStart() => new LateUpdateableCallback(Context, IterateAll, Interval, repeat: true).Apply();
}
