/*
 * Finds entities by component, trying each id from 0 up to the entity count, so results come in id
 * order.
 */
using Tamblor.Client.LocalGame;

namespace Tamblor.Playthrough.Tests;

internal static class LevelQueries
{
    public static Entity[] All<T>(this ICoreContext level) where T : struct, IEntityComponentData =>
        [.. Enumerable.Range(0, level.GetEntityCount()).Select(id => new Entity(id)).Where(entity => level.Has<T>(entity))];

    public static Entity Only<T>(this ICoreContext level) where T : struct, IEntityComponentData => Assert.Single(level.All<T>());
}
