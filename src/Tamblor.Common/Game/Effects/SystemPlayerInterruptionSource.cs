namespace Tamblor.Common.Game.Abilities.Subsystem.PlayerInterruption;

/// <summary>An interruption by the game itself, which reaches even abilities that cannot otherwise be interrupted.</summary>
public readonly record struct SystemPlayerInterruptionSource : IEffectInstigator<IEntity>
{
    public IEntity? Instigator => null;
}
