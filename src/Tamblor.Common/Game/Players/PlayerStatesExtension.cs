namespace Tamblor.Common.Utility;

/// <summary>Questions about a player's state flags.</summary>
public static class PlayerStatesExtension
{
    /// <summary>True when the player has any of the flags.</summary>
    public static bool HasState(this IPlayerEntity player, PlayerState state) => (player.State & state) != 0;
}
