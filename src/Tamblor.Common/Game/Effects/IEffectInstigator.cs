namespace Tamblor.Common.Game.Abilities.Subsystem;

/// <summary>Who caused an effect or an interruption.</summary>
public interface IEffectInstigator<out T>
{
    T? Instigator { get; }
}

/// <summary>A player acting on itself.</summary>
public sealed class SelfInstigation(IPlayerEntity player) : IEffectInstigator<IPlayerEntity>
{
    public IPlayerEntity Instigator { get; } = player;
}
