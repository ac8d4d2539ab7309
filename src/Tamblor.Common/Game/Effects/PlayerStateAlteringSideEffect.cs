namespace Tamblor.Common.Game.Abilities.Subsystem;

/// <summary>Holds state flags on a player. Once undone, they go at the player's next state evaluation.</summary>
public sealed class PlayerStateAlteringSideEffect(PlayerState playerState, IPlayerEntity player, IEffectInstigator<IEntity>? source)
    : ISideEffect
{
    private readonly PlayerState playerState = playerState;
    private readonly IPlayerEntity player = player;
    private readonly IEffectInstigator<IEntity>? source = source;
    private PlayerStateModifier? modifier;

    public void Apply() => modifier = player.AddPlayerStateModifier(playerState, source);

    public void Undo() => modifier?.Invalidate();
}
