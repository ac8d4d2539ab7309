/*
 * Gives names to closed forms of the generic event classes and adds no members, so the base class
 * alone decides what a late subscriber receives. GameEvents makes its events with new T() on first
 * use, so a type used there needs a public parameterless constructor. It files them by property
 * name, not type: OnSpawn and OnPartyMemberSpawn share a class but neither subscribers nor
 * history.
 */
namespace Tamblor.Client.Events;

/// <summary>The events of the match's entities, each named for what it carries.</summary>
public static class EventTypes
{
    public sealed class StringEvent : Signal<string>;

    public sealed class PlayerStunEvent : Signal<StunEventData>;

    public sealed class GameEntityEvent : Signal<GameEntity>;

    public sealed class EntityDamageEvent : Signal<DamageEventData>;

    public sealed class PlayerEntityEvent : Signal<PlayerEntity>;

    public sealed class BoolEvent : Signal<bool>;

    public sealed class PlayerAbilityInitEvent : PersistentEventTemplate<Ability>;
}

/// <summary>An entity event that replays every entity so far to a late subscriber.</summary>
public sealed class GameEntityPersistentEvent : PersistentEventTemplate<GameEntity>;

public sealed class GameInfoEvent : PersistentEventTemplate<GameInfo>;

/// <summary>
/// A segment is a view of its array, so overwriting that array after publication would change what
/// a late subscriber is replayed.
/// </summary>
public sealed class MultiGameEntityPersistentEvent : PersistentEventTemplate<ArraySegment<GameEntity>>;

public sealed class GameCommitEvent : PersistentEventTemplate<Dictionary<ushort, GameEntity>>;

public sealed class GameEntityDeathEvent : PersistentEventTemplate<GameEntity, GameEntity[], DeathReason>;

public sealed class GameInitEvent : PersistentEventTemplate<GameLogic.DeferredGameOverState, IReadOnlyCollection<GameEntity>, WorldPlane>;

/// <summary>A count that keeps only its last value for a late subscriber.</summary>
public sealed class PersistentIntEvent : EventTemplate<int>;

/// <summary>
/// Keeps only the last byte, unlike the PersistentEventTemplate&lt;byte&gt; behind onRoundStart,
/// which replays them all.
/// </summary>
public sealed class StaticByteEvent : EventTemplate<byte>;

public sealed class StaticBoolEvent : EventTemplate<bool>;

public sealed class GameEntitiesDataEvent : DataEventTemplate<IEnumerable<GameEntity>>;

public sealed class PowerupEvent : Signal<BuffInfo>;

public sealed class ShowVictoryEvent : Signal;

public sealed class ShowDrawEvent : Signal;

public sealed class MatchResultEvent : Signal;

/// <summary>
/// Nothing is kept, so a late subscriber knows no leader until the next publication.
/// </summary>
public sealed class KillLeaderEvent : Signal<bool, PlayerEntity?, int>;

public sealed class DeltaStateEvent : Signal<int, int, Vector3, PlayerState>;

public sealed class AbilityInputEvent : Signal<Ability, float>;

public sealed class MoveInputEvent : Signal<Vector2>;

public sealed class EmojiInputEvent : Signal<int>;

public sealed class OpenEmojiEvent : Signal;

public sealed class OnAbilityBuffActivate : Signal<BuffInfo>;

public sealed class StarPickupEvent : Signal<int, bool>;

public sealed class OnPlayerLanding : Signal;

/// <summary>
/// Subscribe before the skybox loads, because the materials are not replayed.
/// </summary>
public sealed class OnLoadSkybox : Signal<Material[]>;
