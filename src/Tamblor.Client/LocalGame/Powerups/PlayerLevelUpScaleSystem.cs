/*
 * Keeps a player's body size and model scale in step with its star level. OnAdded sets both at
 * once; a PlayerStarLevelUpEventData changes LogicalScale immediately, while a tween grows the
 * model over 0.35 s. LogicalScale matters beyond looks: it is the collision radius in
 * GridBasedPhysicsSystem and extends the reach in ProximityInteractionSystem.
 */
using System.Globalization;

namespace Tamblor.Client.LocalGame;

/// <summary>Sizes a player by its star level.</summary>
public sealed class PlayerLevelUpScaleSystem
    : EntitySystem<(PlayerData, StarLevelData, PhysicalEntityData)>, IEntityEventListener<PlayerStarLevelUpEventData>
{
    private const float GrowthPerLevel = 0.15f;
    private const float GrowSeconds = 0.35f;

    public override void OnAdded(Entity entity) =>
        Context.CharacterOf(entity).Transform.LocalScale = Resize(entity, Data<StarLevelData>(entity).StarLevel);

    public override void OnRemoved(Entity entity)
    {
        // ScaleTweenData is not among the components this system selects on, so it may be absent.
        if (Context.TryGetData(entity, out ScaleTweenData growth))
        {
            growth.tween.Cancel();
        }
    }

    public void OnEntityEvent(Entity entity, PlayerStarLevelUpEventData data)
    {
        // Without a tween slot or a body, the level-up changes neither the size nor the model.
        if (!Context.Has<ScaleTweenData>(entity) || !Context.TryGetData(entity, out PhysicalEntityData body))
        {
            return;
        }

        var model = Context.CharacterOf(entity).Transform;
        Context.SpawnEffect("starpickup", model.Position, seconds: 1).FollowPosition(model).FollowScale(model);
        GameLog.Info(string.Create(CultureInfo.InvariantCulture, $"SIZE TARGET IS {body.PhysicalScale}"));
        ref var growth = ref Data<ScaleTweenData>(entity);
        // Two tweens must not drive the same scale. The new one starts from the model's current
        // scale, so interrupting a growth causes no jump.
        growth.tween.Cancel();
        growth.tween = Tween.Scale(model, model.LocalScale, Resize(entity, data.StarLevel), GrowSeconds).SetEase(TweenEaseType.OutElastic);
    }

    /// <returns>The scale of the model that goes with the new size.</returns>
    private Vector3 Resize(Entity entity, int level)
    {
        // Level 2 adds 0.3: the body becomes PlayerScale + 0.3 and the model scale 1.3 on each
        // axis.
        Data<PhysicalEntityData>(entity).LogicalScale = Archetypes.PlayerScale + level * GrowthPerLevel;
        return new Vector3(1 + level * GrowthPerLevel);
    }
}
