namespace Tamblor.Common.Game.Abilities.Subsystem;

/// <summary>A delayed action that only counts while the effect is applied, from zero each time.</summary>
public sealed class DelayedActionSideEffect(DynamicAction action) : ISideEffect
{
    public DynamicAction sideEffect { get; } = action.Stop();

    public void Apply() => DynamicAction.Restart(sideEffect);

    public void Undo() => sideEffect.Invalidate();
}
