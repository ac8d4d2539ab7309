namespace Tamblor.Common.Game.Abilities.Subsystem;

/// <summary>A reversible change: applied once when its cause starts, undone once when the cause ends, whatever ends it.</summary>
public interface ISideEffect
{
    void Apply();

    void Undo();
}

/// <summary>Something that holds side effects.</summary>
public interface ISideEffectExhibitor
{
    /// <summary>Applies the effect; false when it is null or already held.</summary>
    bool Add(ISideEffect? sideEffect);

    /// <summary>Undoes the effect; false when it is null or not held.</summary>
    bool Remove(ISideEffect? sideEffect);

    void ClearSideEffects();
}
