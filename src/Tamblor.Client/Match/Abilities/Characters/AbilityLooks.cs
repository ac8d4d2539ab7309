namespace Tamblor.Client.Match;

/// <summary>What the characters' abilities show alike.</summary>
public static class AbilityLooks
{
    /// <summary>Whether the user, playing and not looking on, should read this player's danger marks as a threat.</summary>
    public static bool IsEnemyOfUser(this GameEntity player) =>
        !LocalPlayer.IsObserving && LocalPlayer.ControlledAs<GameEntity>() is { } user && player.IsEnemyOf(user);
}
