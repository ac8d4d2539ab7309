namespace Tamblor.Common.Matches;

/// <summary>The teams of a match.</summary>
public readonly record struct TeamsLayout
{
    public readonly Team[] Teams;

    public TeamsLayout(Team[] teams) => Teams = teams;

    /// <summary>Teams of equal size whose slots are all empty.</summary>
    public TeamsLayout(int teamCount, int playerCount)
        : this([.. Enumerable.Range(0, teamCount).Select(index => new Team((byte)index, playerCount))])
    {
    }

    /// <summary>The number of slots, filled or not.</summary>
    public int PlayerCount => Teams.Sum(team => team.Players.Length);

    /// <summary>One player against two.</summary>
    public static TeamsLayout Skewed() => new([new Team(0, 1), new Team(1, 2)]);
}

/// <summary>A team with one slot for each player; an empty slot holds null.</summary>
public readonly record struct Team
{
    public readonly byte TeamIndex;
    public readonly MatchPlayerConfiguration?[] Players;

    public Team(byte index, MatchPlayerConfiguration?[] players)
    {
        TeamIndex = index;
        Players = players;
    }

    public Team(byte index, int playerCount) : this(index, new MatchPlayerConfiguration?[playerCount])
    {
    }
}
