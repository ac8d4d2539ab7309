namespace Tamblor.LocalServer.Match;

/// <summary>The rules that set one game mode apart: who the players are, how the match opens, and when it is decided.</summary>
public abstract class MatchMode(MatchSimulation match)
{
    /// <summary>The longest that the match can take, opening included.</summary>
    public abstract float LongestSeconds { get; }

    protected MatchSimulation Match { get; } = match;

    public static MatchMode Create(MatchSimulation match) => match.Request.Mode switch
    {
        GameMode.BattleRoyale => new BattleRoyale(match),
        GameMode.VarnelBR => new VarnelBattleRoyale(match),
        var mode => throw new NotSupportedException($"This server does not host {mode}."),
    };

    public abstract PlayerBuild BuildFor(MatchSeat seat);

    /// <summary>Hands a new player its abilities.</summary>
    public abstract void Equip(Player player);

    /// <summary>Writes what the mode's client expects at the end of the commit reply.</summary>
    public abstract void WriteCommitTrailer(IDataWriter writer);

    /// <summary>Leaves the waiting stage, once every client is ready.</summary>
    public abstract void Open();

    /// <summary>Called at the end of each tick.</summary>
    public abstract void Update();

    public abstract void OnPlayerDied(Player victim, Player? killer);
}
