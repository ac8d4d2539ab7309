namespace Tamblor.Client.Rewards;

/// <summary>A stop that opens a part of the game.</summary>
public sealed class TrophyRoadFeatureElement : TrophyRoadElement;
