namespace Tamblor.Client.UI;

/// <summary>One row of a match's standings.</summary>
public readonly record struct MatchLeaderBoardData(MatchPlayer matchPlayer, int playerRank, IUserSessionData session);
