namespace Tamblor.Game.Abilities.SideEffects;

/// <summary>Several effects as one. They are undone in the order in which they were applied.</summary>
public sealed class MultiSideEffects(params ISideEffect[] sideEffects) : ISideEffect
{
    private readonly ISideEffect[] sideEffects = sideEffects;

    public void Apply() => Array.ForEach(sideEffects, static effect => effect.Apply());

    public void Undo() => Array.ForEach(sideEffects, static effect => effect.Undo());
}
