namespace Tamblor.Common.Game.Player;

/// <summary>Holds state flags on a player until it is invalidated.</summary>
public class PlayerStateModifier(PlayerState state, IEffectInstigator<IEntity>? instigator)
{
    public PlayerState state { get; } = state;

    public IEffectInstigator<IEntity>? instigator { get; } = instigator;

    public bool valid { get; private set; } = true;

    /// <summary>True once the modifier is finished.</summary>
    public bool Evaluate() => !valid || OnEvaluate();

    public void Invalidate() => valid = false;

    protected virtual bool OnEvaluate() => false;
}

/// <summary>A modifier that also ends by itself after a span of game time.</summary>
public sealed class PlayerDurationStateModifier(PlayerState state, float duration, IEffectInstigator<IEntity>? instigator)
    : PlayerStateModifier(state, instigator)
{
    public float expiration { get; } = GameTime.time + duration;

    protected override bool OnEvaluate() => expiration <= GameTime.time;
}
