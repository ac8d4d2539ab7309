/*
 * Holds one side's caption, result and players, which the shorter constructors start as an empty
 * list.
 */
namespace Tamblor.Client.Collection;

/// <summary>One side of a logged match.</summary>
public sealed class MatchLogTeam(string team, MatchResultCode result, List<MatchPlayer> players)
{
    public MatchLogTeam() : this("", default, [])
    {
    }

    public MatchLogTeam(string team, MatchResultCode result) : this(team, result, [])
    {
    }

    public List<MatchPlayer> Players { get; set; } = players;

    /// <summary>The caption of the side.</summary>
    public string Team { get; set; } = team;

    public MatchResultCode Result { get; set; } = result;

    /// <summary>
    /// Adds a copy, so fields the caller later sets on its own player do not change the logged one.
    /// </summary>
    public void Add(MatchPlayer player) => Players.Add(player with { });
}
