namespace Tamblor.LocalServer.Match;

/// <summary>A special during which a bot bombs by another rule than on foot, as a glider does from the air.</summary>
public interface IBotBomber
{
    /// <summary>Whether a bomb placed now is worth it.</summary>
    bool ShouldBomb(BotSight sight);
}
