namespace Tamblor.Client.Rewards;

/// <summary>A stop that opens an event.</summary>
public sealed class TrophyRoadEventElement : TrophyRoadElement;
