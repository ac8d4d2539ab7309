namespace Tamblor.Common.Game.Abilities.Sequences;

/// <summary>Hands several effects to a holder while it is applied, so that each can also be removed alone.</summary>
public sealed class SideEffectSequence(ISideEffectExhibitor exhibitor, params ISideEffect[] effectsInOrder) : ISideEffect
{
    private readonly ISideEffect[] effectsInOrder = effectsInOrder;
    private readonly ISideEffectExhibitor exhibitor = exhibitor;

    public void Apply() => Array.ForEach(effectsInOrder, effect => exhibitor.Add(effect));

    public void Undo() => Array.ForEach(effectsInOrder, effect => exhibitor.Remove(effect));
}
