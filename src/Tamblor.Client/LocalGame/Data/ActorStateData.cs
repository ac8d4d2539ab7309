namespace Tamblor.Components.LocalGame.Common.Components.Data;

[Flags]
public enum ActorState
{
    None = 0,
    MovementImpaired = 1,
    ActionsImpaired = 2,
    UsingAction = 4,

    /// <summary>Out of reach of a swing or a whirlwind.</summary>
    Phasing = 8,
    InTrajectory = 16,
    InTransit = 32,
    Helpless = MovementImpaired | ActionsImpaired,
}

/// <summary>One contribution to an entity's state.</summary>
public sealed class ActorStateModifier(ActorState state)
{
    private bool valid = true;

    public ActorState state { get; } = state;

    /// <returns>Whether it has expired.</returns>
    public bool Evaluate() => !valid;

    public void Invalidate() => valid = false;

    public void Revalidate() => valid = true;
}

public sealed class ActorStateController
{
    private readonly List<ActorStateModifier> modifiers = [];

    public ActorStateModifier AddModifier(ActorState state) => AddModifier(new ActorStateModifier(state));

    public ActorStateModifier AddModifier(ActorStateModifier modifier)
    {
        modifiers.Add(modifier);
        return modifier;
    }

    /// <summary>Drops the expired modifiers and combines the rest.</summary>
    public ActorState Current()
    {
        modifiers.RemoveAll(static modifier => modifier.Evaluate());
        return modifiers.Aggregate(ActorState.None, static (all, modifier) => all | modifier.state);
    }

    public void Clear() => modifiers.ForEach(static modifier => modifier.Invalidate());
}

/// <summary>What an entity may do. The flags are cached in the record, so change the stored one and not a copy.</summary>
public struct ActorStateData(ActorState state) : IEntityComponentData
{
    private readonly ActorStateController actorStateController = new();

    public ActorState State { get; private set; } = state;

    public readonly bool CanMove => (State & ActorState.MovementImpaired) == 0;

    public readonly bool CanAct => (State & ActorState.ActionsImpaired) == 0;

    public readonly bool IsUsingAction => (State & ActorState.UsingAction) != 0;

    public void AddStateModifier(ActorStateModifier modifier)
    {
        actorStateController.AddModifier(modifier);
        State = actorStateController.Current();
    }

    public void RemoveStateModifier(ActorStateModifier modifier)
    {
        modifier.Invalidate();
        State = actorStateController.Current();
    }

    public void Clear()
    {
        actorStateController.Clear();
        State = actorStateController.Current();
    }
}
