namespace Tamblor.Client.LocalGame;

/// <summary>Brings a player back once its <see cref="PlayerRespawnData"/> has counted down.</summary>
public sealed class PlayerRespawnSystem : EntitySystem<(SpawnLocationData, PlayerData, PlayerRespawnData)>, IGameTickUpdateable
{
    public void OnGameTickUpdate(uint tickId, float deltaTime) => IterateAll();

    public override void Iterate(Entity entity)
    {
        ref var respawn = ref Data<PlayerRespawnData>(entity);
        if ((respawn.timeLeft -= GameTime.GameTick) <= 0)
        {
            Revive(entity);
            Place(entity, respawn.Position, respawn.Rotation);
            Context.RaiseEntityEvent(entity, new PlayerRespawnEventData(respawn.Position, respawn.Rotation));
        }
    }

    private void Revive(Entity entity)
    {
        Context.RemoveEntityData<PlayerRespawnData>(entity);
        Context.RemoveEntityData<DeathData>(entity);
        ref var health = ref Data<HealthData>(entity);
        health.currentHealth = health.maxHealth;
        Data<KinematicData>(entity) = default;

        // The body was kept helpless for good when it died, so its flags are worked out afresh and not left cached.
        ref var state = ref Data<ActorStateData>(entity);
        state.Clear();
        state.isSet = false;
        Context.CharacterOf(entity).animator.SetBool(CharacterAnimation.Alive, true);
    }

    private void Place(Entity entity, Vector3 position, Quaternion rotation)
    {
        Data<Translation>(entity) = new Translation(position, position);
        Data<RotationData>(entity).Fwd = rotation.Rotate(Vector3.UnitZ);
        var (body, model) = (Context.TransformOf(entity), Context.CharacterOf(entity).Transform);
        (body.Position, body.Rotation) = (position, rotation);
        (model.LocalPosition, model.LocalRotation) = (Vector3.Zero, Quaternion.Identity);
        body.SceneObject.SetActive(true);

        // An empty flight replaces a death flight that is still under way.
        Context.RaiseEntityEvent(entity, new TrajectoryStartData(new TrajectoryTowardsTarget(position, position), position, 0, null));
    }
}
