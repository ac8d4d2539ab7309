namespace Tamblor.Client.Collection;

/// <summary>The boards screen of the lobby before this one, alike in every part. No component system builds its controller.</summary>
public sealed class LeaderboardsView : LeaderboardsViewBase;
