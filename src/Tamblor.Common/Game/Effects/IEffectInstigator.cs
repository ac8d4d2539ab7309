namespace Tamblor.Common.Game;

/// <summary>Who caused an effect or an interruption.</summary>
public interface IEffectInstigator<out T>
{
    T? Instigator { get; }
}

/// <summary>A player acting on itself.</summary>
public sealed record SelfInstigation(IPlayerEntity Instigator) : IEffectInstigator<IPlayerEntity>;

/// <summary>An interruption by an entity.</summary>
public readonly record struct EntityInterruptionSource(IEntity? Instigator) : IEffectInstigator<IEntity>;

/// <summary>An interruption by the game itself, which reaches even abilities that cannot otherwise be interrupted.</summary>
public readonly record struct SystemPlayerInterruptionSource : IEffectInstigator<IEntity>
{
    public IEntity? Instigator => null;
}
