namespace Tamblor.Common.Runes.Effects;

/// <summary>One clause of a rune's effect text.</summary>
public interface IRuneEffect
{
    /// <summary>Takes the arguments of the clause; extra ones are ignored.</summary>
    void Init(string[] args);

    void Apply(IRuneEffectTarget target);
}
