namespace Tamblor.Client.LocalGame;

/// <summary>Holds the entities that move from a spawn point. It is the first to start, and does nothing with them itself.</summary>
[Priority(typeof(IGameSystem), int.MaxValue)]
public sealed class WorldTranslationSystem : EntitySystem<(Translation, SpawnLocationData)>;
