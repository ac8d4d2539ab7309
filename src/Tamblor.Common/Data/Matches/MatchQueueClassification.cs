namespace Tamblor.Common.Matches;

/// <summary>The matchmaking queue that a match was made from.</summary>
public enum MatchQueueClassification
{
    None = 0,
    NormalQueue = 1,
    NoobQueue = 2,
    TeamQueue = 3,
}
