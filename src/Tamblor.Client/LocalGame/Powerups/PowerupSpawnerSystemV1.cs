/*
 * Waits for map objects to be removed and, for crates only, queues one Rare or Legendary speed
 * powerup and a random number of stars, scattered around the crate's position.
 */
namespace Tamblor.Client.LocalGame;

/// <summary>Drops a speed powerup and some stars where a crate was.</summary>
public sealed class PowerupSpawnerSystemV1 : EntitySystem<MapObjectComponentData>
{
    private const int MostStars = 4;
    private const float DropRadius = 0.35f;

    public override void OnRemoved(Entity entity)
    {
        // Runs during removal, so it relies on the entity's map object and position still being
        // readable.
        if (Data<MapObjectComponentData>(entity).mapObject.id != (ushort)MapObject.Type.Crate)
        {
            return;
        }

        var crate = Context.PositionOf(entity);
        var rarity = GameRandom.Pick([Rarity.Rare, Rarity.Legendary]);
        Context.CreateEntityDeferred(Archetypes.SpeedPowerup(crate.RandomPointInCircle(DropRadius), rarity));
        for (var stars = GameRandom.Range(0, MostStars + 1); stars > 0; stars--)
        {
            Context.CreateEntityDeferred(Archetypes.Star(crate.RandomPointInCircle(DropRadius)));
        }
    }
}
