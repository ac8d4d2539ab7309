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
}

/// <summary>One contribution to an entity's state.</summary>
public class ActorStateModifier(ActorState state)
{
    public readonly ActorState state = state;
    public bool valid = true;

    /// <returns>Whether it has expired.</returns>
    public bool Evaluate() => !valid || OnEvaluate();

    /// <summary>Whether it has run out by itself; a plain modifier never does.</summary>
    public virtual bool OnEvaluate() => false;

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
public struct ActorStateData : IEntityComponentData
{
    public bool isSet;
    public ActorState state;
    public readonly ActorStateController actorStateController;

    public ActorStateData(ActorState state) => (actorStateController, this.state, isSet) = (new(), state, true);

    /// <summary>The cached flags; they are worked out again only by an add or a remove, or when nothing is cached.</summary>
    public ActorState State
    {
        get
        {
            if (!isSet)
            {
                (state, isSet) = (actorStateController.Current(), true);
            }

            return state;
        }
    }

    public bool CanMove => (State & ActorState.MovementImpaired) == 0;

    public bool CanAct => (State & ActorState.ActionsImpaired) == 0;

    public bool IsUsingAction => (State & ActorState.UsingAction) != 0;

    public void AddStateModifier(ActorStateModifier modifier)
    {
        actorStateController.AddModifier(modifier);
        state = actorStateController.Current();
    }

    public void RemoveStateModifier(ActorStateModifier modifier)
    {
        modifier.Invalidate();
        state = actorStateController.Current();
    }

    /// <summary>Invalidates every modifier; the cached flags stay as they are until the next add or remove.</summary>
    public readonly void Clear() => actorStateController.Clear();
}
