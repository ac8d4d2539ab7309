namespace Tamblor.Client.LocalGame;

/// <summary>The services and records that most systems of a level reach for.</summary>
public static class LevelContext
{
    extension(ICoreContext context)
    {
        public IWorldPlaneHandle World => context.GetHandle<Grid2D>();

        public IVfxSpawnHandle Effects => context.GetHandle<IVfxSpawnHandle>();

        public ITimedEventHandler Timer(string name) => context.GetHandle<TimeManager>().GetTimer<ITimedEventHandler>(name);

        public VfxObject SpawnEffect(string key, Vector3 position, float seconds) =>
            VfxObject.Spawn(context.Effects, key, position, seconds);

        public bool Has<T>(Entity entity) where T : struct, IEntityComponentData => context.TryGetData<T>(entity, out _);

        public Transform TransformOf(Entity entity) => context.GetDataUnsafe<OrvekTransform>(entity).Transform;

        public Character CharacterOf(Entity entity) => context.GetDataUnsafe<CharacterComponentData>(entity).Character;

        /// <summary>Where the entity is going this tick.</summary>
        public Vector3 PositionOf(Entity entity) => context.GetDataUnsafe<Translation>(entity).NextPosition;

        /// <summary>Whether any of the flags is set. An entity without an actor state has none.</summary>
        public bool IsInState(Entity entity, ActorState flags) =>
            context.TryGetData(entity, out ActorStateData actor) && (actor.State & flags) != 0;

        /// <summary>Weapons reach actors only, and not those in flight.</summary>
        public bool CanBeStruck(Entity entity) => context.Has<ActorStateData>(entity) && !context.IsInState(entity, ActorState.Phasing);
    }
}
