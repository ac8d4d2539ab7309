namespace Tamblor.LocalServer.Match;

/// <summary>The rules that set one game mode apart: who the players are, how the match opens, and when it is decided.</summary>
public abstract class MatchMode(MatchSimulation match)
{
    private const float NewcomerTrophies = 150f;

    /// <summary>The longest that the match can take, opening included.</summary>
    public abstract float LongestSeconds { get; }

    protected MatchSimulation Match { get; } = match;

    /// <summary>How long bots take to turn from looting to fighting.</summary>
    public virtual float SecondsToFullHostility => 180f;

    /// <summary>How long, from the opening, bots leave a person with no trophies alone; none in a mode without it.</summary>
    protected virtual float NewcomerGraceSeconds => 0f;

    /// <summary>
    /// Whether bots still leave this person alone. A newcomer who dies to a bot before learning to walk learns nothing, so the
    /// first trophies shorten the grace until it is gone.
    /// </summary>
    public bool IsSpared(Player player) => player.Seat is { IsBot: false } seat
        && GameTime.time < NewcomerGraceSeconds * (1f - CommonMath.Clamp01(seat.Trophies / NewcomerTrophies));

    public static MatchMode Create(MatchSimulation match) => match.Request.Mode switch
    {
        GameMode.BattleRoyale => new BattleRoyale(match),
        GameMode.VarnelBR => new VarnelBattleRoyale(match),
        GameMode.TeamDeathMatch => new TeamFight(match),
        GameMode.Showdown => new Showdown(match),
        GameMode.FreeForAll => new FreeForAll(match),
        GameMode.StarGrab => new WobbetGrab(match),
        GameMode.Varnel => new VarnelMatch(match),
        var mode => throw new NotSupportedException($"This server does not host {mode}."),
    };

    /// <summary>The folder of the mode's maps.</summary>
    /// <summary>Whether the mode plays two sides against each other, which count their players by the parity of their places.</summary>
    public static bool IsTwoSided(GameMode mode) => mode is GameMode.TeamDeathMatch or GameMode.Showdown or GameMode.StarGrab;

    public static string MapSetOf(GameMode mode) => mode switch
    {
        GameMode.TeamDeathMatch or GameMode.Showdown => MapDrawing.Teams,
        GameMode.FreeForAll => MapDrawing.FreeForAll,
        GameMode.StarGrab => MapDrawing.Grab,
        GameMode.Varnel => MapDrawing.Varnel,
        _ => MapDrawing.Royale,
    };

    /// <param name="index">The seat's place in the match, from 0.</param>
    public abstract PlayerBuild BuildFor(MatchSeat seat, int index);

    /// <summary>Where the player starts, or null for a random one of the map's common starting places.</summary>
    public virtual Vector3? StartFor(PlayerBuild build, int index) => null;

    /// <summary>Adds what the mode's client reads at the end of a player's spawn record.</summary>
    public virtual void WritePlayerTrailer(Player player, IDataWriter writer)
    {
    }

    /// <summary>Writes the powerups that the player's spawn record lists; a player spawned before the start has none.</summary>
    public virtual void WritePowerups(Player player, IDataWriter writer) => writer.Put((byte)0);

    /// <summary>Called once the clients have been told of the pickup.</summary>
    public virtual void OnPickedUp(Player player, Pickup pickup)
    {
    }

    /// <summary>Whether the result shows the player as a winner.</summary>
    public virtual bool IsWinner(Player player) => player is { Placement: 1, IsAlive: true };

    /// <summary>Hands a new player its abilities.</summary>
    public abstract void Equip(Player player);

    /// <summary>Writes what the mode's client expects at the end of the commit reply.</summary>
    public abstract void WriteCommitTrailer(IDataWriter writer);

    /// <summary>Leaves the waiting stage, once every client is ready.</summary>
    public abstract void Open();

    /// <summary>Called at the end of each tick.</summary>
    public abstract void Update();

    public abstract void OnPlayerDied(Player victim, Player? killer);

    /// <summary>The team's spawn point for its player at <paramref name="place"/>, from 0; a team with fewer points shares them.</summary>
    protected SpawnPoint HomeOf(byte team, int place)
    {
        List<SpawnPoint> homes = Match.SpawnPoints.FindAll(point => point.Team == team);
        return homes.Count > 0 ? homes[place % homes.Count] : throw new InvalidDataException($"The map has no spawn point for team {team}.");
    }

    /// <summary>Ends a match between two sides: the winners take first place, and a draw or a loss the rules' placement.</summary>
    protected void ConcludeTeams(byte? winner, RoundRules rules)
    {
        Match.SetStage(Stage.Finished);

        // Every place is given before anyone is told, so that each result shows the others as they end.
        MatchResultCode[] results = [.. Match.Players.Select(player =>
        {
            (player.Placement, var result) = winner switch
            {
                null => (rules.DrawPlacement, MatchResultCode.Draw),
                var team when team == player.Team => (1, MatchResultCode.Win),
                _ => (rules.LosePlacement, MatchResultCode.Lose),
            };
            return result;
        })];
        foreach ((Player player, MatchResultCode result) in Match.Players.Zip(results))
        {
            Match.Conclude(player, result);
        }

        Match.Outbox.GameOver();
    }
}
