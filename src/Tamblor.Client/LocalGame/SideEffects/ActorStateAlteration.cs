namespace Tamblor.Client.LocalGame;

/// <summary>Adds flags to an actor's state. It does nothing to an actor that has lost its state, as a celebrating one has.</summary>
public sealed class ActorStateAlteration(ICoreContext context, Entity actor, ActorState state) : ISideEffect
{
    private readonly ActorStateModifier modifier = new(state);

    public void Apply()
    {
        modifier.Revalidate();
        if (context.Has<ActorStateData>(actor))
        {
            context.GetDataUnsafe<ActorStateData>(actor).AddStateModifier(modifier);
        }
    }

    public void Undo()
    {
        if (context.Has<ActorStateData>(actor))
        {
            context.GetDataUnsafe<ActorStateData>(actor).RemoveStateModifier(modifier);
        }
    }
}
