/*
 * Turns one BombExplodedEventData into fire and damage. Spread collects the burning cells in
 * pattern, and calls itself through StopsAt and TrySetOff for the bombs it meets, so a whole chain
 * becomes one pattern. Burn then shows the fire and gathers who stands in it, and damage is raised
 * only after that, in the name of the first bomb. Both lists are shared working space, emptied for
 * each explosion.
 */
namespace Tamblor.Client.LocalGame;

/// <summary>Spreads a bomb's cross of fire, merges in those of the bombs that it reaches, and asks for damage on all within.</summary>
public sealed class BombExplosionSystem : BaseSystem, ISystemEventListener<BombExplodedEventData>
{
    protected override void OnStart()
    {
    }

    private const float VerticalReach = 1;
    private const float FireHeight = 0.5f;
    private const float FireSeconds = 2;

    private static readonly Vector3[] Directions = [-Vector3.UnitX, Vector3.UnitZ, Vector3.UnitX, -Vector3.UnitZ];

    private readonly List<Vector3> pattern = [];
    private readonly List<Entity> victims = [];

    public void OnSystemEvent(BombExplodedEventData data)
    {
        var bomb = data.Entity;
        // A bomb that has sunk has lost its BombFuseData, so it is turned away here.
        if (!Context.Has<ExplosionPatternData>(bomb) || !Context.Has<BombData>(bomb) || !Context.Has<BombFuseData>(bomb))
        {
            return;
        }

        pattern.Clear();
        victims.Clear();
        // The cells carry the bomb's height in Y, which IsLevelWith later compares with.
        Spread(bomb, data.Position.Celled().ClampY(HeightOf(bomb)));
        pattern.ForEach(Burn);

        // In flight, a bomb can still be listed in a cell that its own fire misses.
        AddOnce(victims, bomb);
        foreach (var victim in victims)
        {
            // Bombs set off in the chain don't deal their own damage: everyone gets the first
            // bomb's.
            Context.RaiseEntityEvent(victim, new EntityDamageEventData(bomb, data.BombData.Damage));
        }
    }

    private static void AddOnce<T>(List<T> list, T item)
    {
        if (!list.Contains(item))
        {
            list.Add(item);
        }
    }

    private float HeightOf(Entity entity) => Data<Translation>(entity).PreviousPosition.Y;

    /// <summary>
    /// Fire at height 0 reaches an entity at height 1, but not one at 1.2.
    /// </summary>
    private bool IsLevelWith(Entity entity, Vector3 cell) => MathF.Abs(HeightOf(entity) - cell.Y) <= VerticalReach;

    private void Spread(Entity bomb, Vector3 origin)
    {
        AddOnce(pattern, origin);
        // With a Range of 2 and a BombLevel of 1 the fire runs 3 cells each way, 13 cells in all
        // if nothing stops it.
        var range = (byte)(Data<ExplosionPatternData>(bomb).Range + Data<BombData>(bomb).BombLevel);
        foreach (var direction in Directions)
        {
            for (var step = 1; step <= range; step++)
            {
                var cell = origin + direction * step;
                // Added before the test, so the cell that stops the fire burns too.
                AddOnce(pattern, cell);
                if (StopsAt(cell))
                {
                    break;
                }
            }
        }
    }

    private bool StopsAt(Vector3 cell)
    {
        foreach (var entity in Context.World.GetEntitiesInCell(cell))
        {
            var isSolid = Context.TryGetData(entity, out CellFlagData flags) && flags.IsCollidable;
            // A bomb is judged by TrySetOff alone, even if it is collidable. One that has already
            // exploded, or lies at another height, lets the fire pass.
            if (Context.Has<BombData>(entity) ? TrySetOff(entity, cell) : isSolid)
            {
                return true;
            }
        }

        return false;
    }

    private bool TrySetOff(Entity bomb, Vector3 cell)
    {
        ref var own = ref Data<ExplosionPatternData>(bomb);
        if (own.Exploded || !IsLevelWith(bomb, cell))
        {
            return false;
        }

        // Must come before Spread. Two bombs in reach of each other would otherwise set each other
        // off without end. It also stops this bomb's fuse in BombSystem.
        own.Exploded = true;
        Spread(bomb, cell);
        return true;
    }

    private void Burn(Vector3 cell)
    {
        Context.SpawnEffect("explosion", cell.AddY(FireHeight), FireSeconds);
        foreach (var entity in Context.World.GetEntitiesInCell(cell))
        {
            if (IsLevelWith(entity, cell))
            {
                victims.Add(entity);
            }
        }
    }
}
