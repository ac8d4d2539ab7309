/*
 * Flies entities along scripted curves. A TrajectoryStartData event ends any flight the entity is
 * on, applies the new side effect and stores the flight in trajectories. Each game tick then turns
 * elapsed time into a progress from 0 to 1, samples the curve and writes the result to
 * Translation.NextPosition. A flight that reaches 1 undoes its side effect, raises
 * EntityTrajectoryEventData and is dropped after the loop.
 */
namespace Tamblor.Client.LocalGame;

/// <summary>Starts a scripted flight, in place of any that the entity is on. The side effect lasts as long as the flight.</summary>
public readonly record struct TrajectoryStartData : IEntityEventData
{
    /// <summary>
    /// The clock starts when this value is constructed, not when the event is handled, so one built
    /// early begins partway along its curve.
    /// </summary>
    public TrajectoryStartData(ITrajectoryInstruction instruction, Vector3 startPos, float duration, ISideEffect? sideEffect) =>
        (Instruction, SideEffect, Duration, StartingPosition, StartTime) = (instruction, sideEffect, duration, startPos, GameTime.time);

    public ITrajectoryInstruction Instruction { get; }

    public ISideEffect? SideEffect { get; }

    public float Duration { get; }

    public Vector3 StartingPosition { get; }

    public float StartTime { get; }
}

/// <summary>A flight has run to its end, or has been replaced.</summary>
public readonly record struct EntityTrajectoryEventData : IEntityEventData
{
    public EntityTrajectoryEventData(ITrajectoryInstruction instruction, bool completed) => (Instruction, Completed) = (instruction, completed);

    public ITrajectoryInstruction Instruction { get; }

    /// <summary>
    /// True when the flight ran to its end, false when another one replaced it.
    /// </summary>
    public bool Completed { get; }
}

/// <summary>Moves entities along their flights. What it writes is resolved by physics a tick later.</summary>
[Priority(typeof(IGameTickUpdateable), int.MinValue)]
public sealed class TrajectorySystem : EntitySystem<Translation>, IEntityEventListener<TrajectoryStartData>, IGameTickUpdateable
{
    private readonly Dictionary<Entity, TrajectoryStartData> trajectories = [];
    /// <summary>
    /// Finished flights gathered during the tick's loop, and emptied again at its end.
    /// </summary>
    private readonly List<Entity> invalid = [];

    public override void OnRemoved(Entity entity) => trajectories.Remove(entity);

    public void OnEntityEvent(Entity entity, TrajectoryStartData data)
    {
        // Without a Translation there is nothing to move, so the request is ignored and its side
        // effect is not applied.
        if (Context.Has<Translation>(entity))
        {
            // The old flight's effect is undone before the new one is applied; the other way
            // round, the undo could cancel what the new flight has just set.
            End(entity, completed: false);
            data.SideEffect?.Apply();
            trajectories[entity] = data;
        }
    }

    public void OnGameTickUpdate(uint tickId, float deltaTime)
    {
        foreach (var (entity, flight) in trajectories)
        {
            // For a duration of 0.5 s, 0.2 s after the start gives 0.4. A duration of zero or less
            // gives 1, which avoids the division and finishes the flight on its first tick.
            var alpha = flight.Duration > 0 ? Maths.Clamp01((GameTime.time - flight.StartTime) / flight.Duration) : 1;
            ref var translation = ref Data<Translation>(entity);
            // Passing the current NextPosition lets TrajectoryJumpY change only the height and
            // keep steering in X and Z. The instruction is boxed behind its interface, so the
            // height that TrajectoryParabola works out on its first sample is kept for later ones.
            translation.NextPosition = flight.Instruction.Sample(translation.NextPosition, flight.StartingPosition, alpha);
            if (alpha >= 1)
            {
                flight.SideEffect?.Undo();
                Context.RaiseEntityEvent(entity, new EntityTrajectoryEventData(flight.Instruction, completed: true));
                invalid.Add(entity);
            }
        }

        invalid.ForEach(entity => trajectories.Remove(entity));
        invalid.Clear();
    }

    private void End(Entity entity, bool completed)
    {
        if (trajectories.Remove(entity, out var flight))
        {
            flight.SideEffect?.Undo();
            Context.RaiseEntityEvent(entity, new EntityTrajectoryEventData(flight.Instruction, completed));
        }
    }
}
