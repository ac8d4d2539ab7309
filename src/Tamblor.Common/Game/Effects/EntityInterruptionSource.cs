namespace Tamblor.Common.Game.Abilities.Subsystem.PlayerInterruption;

/// <summary>An interruption by an entity.</summary>
public readonly record struct EntityInterruptionSource(IEntity? Instigator) : IEffectInstigator<IEntity>;
