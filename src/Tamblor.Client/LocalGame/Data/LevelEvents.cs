/*
 * Defines the payloads that are raised as events, with the payload's type serving as the key to
 * its propagator. An IEntityEventData is queued beside the entity it is raised on, while an
 * ISystemEventData is queued alone and has to carry any entity it concerns. The structs without
 * members say all they have to say by their type.
 */
namespace Tamblor.Client.LocalGame;

/// <summary>Asks for damage.</summary>
public readonly record struct EntityDamageEventData(Entity Source, float Damage) : IEntityEventData;

/// <summary>Damage has been dealt, and survived.</summary>
public readonly record struct EntityDamagedEventData(Entity Source, float Damage) : IEntityEventData;

/// <summary>An entity has died. Nothing raises it yet.</summary>
public readonly record struct EntityDiedEventData : IEntityEventData
{
    /// <summary>
    /// Both parameters are of type Entity, so swapped arguments still compile; the dead entity
    /// comes first.
    /// </summary>
    public EntityDiedEventData(Entity entity, Entity source) => (Source, Entity) = (source, entity);

    public Entity Source { get; }

    public Entity Entity { get; }
}

public readonly record struct PlayerEntityUIInitializedEventData(PlayerEntityUI UI) : IEntityEventData;

public struct PlayerLevelUpBombEventData : IEntityEventData;

public readonly record struct PlayerRespawnEventData(Vector3 Position, Quaternion Rotation) : IEntityEventData;

public readonly record struct CharacterCelebrationEventData(Character Character) : IEntityEventData;

public readonly record struct CollisionEventData(Vector3 CollidingCell, Vector3 CollidingVelocity) : IEntityEventData;

public readonly record struct BombPushEventData(Vector3 pushDir) : IEntityEventData;

public struct BombRechargedEventData : IEntityEventData;

/// <summary>
/// BombData is a struct copy, so later changes to the fields of the bomb's stored record do not
/// show here.
/// </summary>
public readonly record struct BombExplodedEventData(Entity Entity, Vector3 Position, BombData BombData) : ISystemEventData;

public readonly record struct StarLootedEventData(int CollectedStars) : IEntityEventData;

public readonly record struct PlayerStarLevelUpEventData(int StarLevel) : IEntityEventData;

/// <summary>
/// Made through the primary constructor, the event has ExpiresAfterTime false and
/// ExpirationDuration -1.
/// </summary>
public readonly record struct BuffEventData(Buff Buff, bool Add, BuffInfo BuffInfo) : IEntityEventData
{
    /// <summary>
    /// For timed additions: Add is fixed to true, and the body runs after the initialisers, so an
    /// expirationTime of 5 replaces the -1.
    /// </summary>
    public BuffEventData(Buff buff, float expirationTime, BuffInfo info)
        : this(buff, true, info) => (ExpiresAfterTime, ExpirationDuration) = (true, expirationTime);

    public bool ExpiresAfterTime { get; }

    /// <summary>
    /// Meaningful only when ExpiresAfterTime is true; a default event skips the initialiser and
    /// holds 0 here.
    /// </summary>
    public float ExpirationDuration { get; } = -1;
}

public struct ClearBuffsEventData : IEntityEventData;

public readonly record struct EntityActionHoldEventData(IEntityAction Action) : IEntityEventData;

public readonly record struct EntityActionReleaseEventData(IEntityAction Action) : IEntityEventData;

/// <summary>An action's cooldown is over.</summary>
public readonly record struct EntityActionStandbyEventData(IEntityAction Action) : IEntityEventData;

public readonly record struct DirectionalAimProviderAttachedEventData(IDirectionalAimProvider Provider) : ISystemEventData;

/// <summary>Shows or hides the part of the HUD that has this handle type.</summary>
public readonly record struct SetUIVisibilityEventData(Type HandleType, bool IsOn) : ISystemEventData;

public struct WorldCreationEventData : ISystemEventData;
