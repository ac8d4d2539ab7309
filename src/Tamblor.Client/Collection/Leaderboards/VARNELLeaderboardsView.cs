namespace Tamblor.Client.Collection;

/// <summary>The boards screen of the lobby.</summary>
public sealed class VARNELLeaderboardsView : LeaderboardsViewBase;
