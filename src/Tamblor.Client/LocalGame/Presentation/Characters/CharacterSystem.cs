/*
 * Creates the character model under the entity's transform when the entity joins, then feeds the
 * animator on each game tick. The transform must already hold its scene object by then, which
 * OrvekTransformSystem sees to.
 */
namespace Tamblor.Client.LocalGame;

/// <summary>Gives a character its model, and tells the model how fast it walks.</summary>
[Priority(typeof(IGameTickUpdateable), int.MinValue)]
public sealed class CharacterSystem : EntitySystem<(CharacterComponentData, SpeedData, KinematicData, OrvekTransform)>, IGameTickUpdateable
{
    public override void OnAdded(Entity entity)
    {
        ref var data = ref Data<CharacterComponentData>(entity);
        data.Character = Context.GetHandle<GameAssetProvider>().Create<Character>(Context.TransformOf(entity));
        data.Character.UpdateVisual(data.Loadout, data.Animal, onComplete: null, genericAnimation: false);
    }

    public void OnGameTickUpdate(uint tickId, float deltaTime) => IterateAll();

    public override void Iterate(Entity entity)
    {
        var (speed, nominal) = (Data<KinematicData>(entity).Velocity.Length(), Data<SpeedData>(entity).Speed);
        var animator = Data<CharacterComponentData>(entity).Animator;
        animator.SetFloat(CharacterAnimation.MovementSpeed, speed);
        // Playback follows the share of nominal speed: 3 out of 4 gives 0.75. A nominal speed of
        // zero gives 0 instead of a division by zero.
        animator.SetFloat(CharacterAnimation.MovementSpeedMultiplier, nominal > 0 ? speed / nominal : 0);
    }
}
