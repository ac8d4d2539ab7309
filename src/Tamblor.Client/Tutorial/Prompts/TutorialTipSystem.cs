using Tamblor.Client.LocalGame;

namespace Tamblor.Client.Tutorial;

/// <summary>
/// Warns of what hurts before it does: the blast of the player's own bomb while the player stands in its reach, and the water of the
/// pools that the islands have, which the tutorial's water only throws the player out of, but which hurts in a match.
/// </summary>
public sealed class TutorialTipSystem() : GameUISystem<TutorialTip, (LocalPlayerData, Translation)>(Key), IGameTickUpdateable
{
    public const string Key = "tutorial-tip";
    public const string Cover = "tutorial-tip-cover";
    public const string Water = "tutorial-tip-water";

    /// <summary>In cells each way: the pools beside the islands' paths lie this close to them, in plain view.</summary>
    public const int WaterNearby = 4;

    /// <summary>The farthest that a bomb's blast reaches, in cells.</summary>
    private const int FarthestBlast = 4;

    /// <summary>A tip that comes up stays long enough to be read, though the player walks on.</summary>
    private const float ReadingSeconds = 3;

    private Vector3[]? pools;
    private string? shown;
    private float shownAt;

    public void OnGameTickUpdate(uint tickId, float deltaTime) => IterateAll();

    public override void Iterate(Entity entity)
    {
        // Not while the lesson holds the player, as in the opening or while it swings at a dud.
        var position = Data<Translation>(entity).PreviousPosition;
        var free = !Context.IsInState(entity, ActorState.MovementImpaired) && !Context.Has<InvisibilityData>(entity);
        var wanted = !free ? null : InOwnBlast(entity, position) ? Cover : NearWater(position) ? Water : null;
        if (wanted == shown || (wanted is null && GameTime.time - shownAt < ReadingSeconds))
        {
            return;
        }

        (shown, shownAt) = (wanted, GameTime.time);
        if (wanted is null)
        {
            handle.Hide();
        }
        else
        {
            handle.Show(wanted);
        }
    }

    public override void OnRemoved(Entity entity)
    {
        shown = null;
        handle.Hide();
    }

    private bool InOwnBlast(Entity player, Vector3 position)
    {
        var cell = position.Celled();
        foreach (var bomb in Context.World.GetEntitiesWithinCircle(cell, FarthestBlast + 0.5f))
        {
            if (Context.TryGetData(bomb, out BombData data) && data.IsTicking && Context.TryGetData(bomb, out InstigatorData instigator)
                && instigator.Instigator == player && Context.TryGetData(bomb, out ExplosionPatternData pattern) && !pattern.Exploded)
            {
                var offset = Context.PositionOf(bomb).Celled() - cell;
                int reach = pattern.Range + data.BombLevel;
                if ((offset.X == 0 && MathF.Abs(offset.Z) <= reach) || (offset.Z == 0 && MathF.Abs(offset.X) <= reach))
                {
                    return true;
                }
            }
        }

        return false;
    }

    private bool NearWater(Vector3 position)
    {
        pools ??= [.. Context.World.GetCells(new Cell.Filter(cell => cell.Water)).ToArray().Select(cell => cell.Position)];
        foreach (var pool in pools)
        {
            if (MathF.Abs(pool.X - position.X) <= WaterNearby + 0.5f && MathF.Abs(pool.Z - position.Z) <= WaterNearby + 0.5f)
            {
                return true;
            }
        }

        return false;
    }
}
