namespace Tamblor.Playthrough.Tests;

/// <summary>
/// Tests whose answers race the match server's wall clock. They run with nothing beside them, since a busy machine stretches the
/// server's ticks and not the game's.
/// </summary>
[CollectionDefinition(nameof(RealTimeCollection), DisableParallelization = true)]
public sealed class RealTimeCollection;
