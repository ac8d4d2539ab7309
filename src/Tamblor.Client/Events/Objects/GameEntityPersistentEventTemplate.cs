namespace Tamblor.Events;

/// <summary>An entity event that keeps only the last entity for a late subscriber.</summary>
public sealed class GameEntityPersistentEventTemplate : EventTemplate<GameEntity>;
