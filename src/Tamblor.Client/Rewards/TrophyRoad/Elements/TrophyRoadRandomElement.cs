namespace Tamblor.Client.Rewards;

/// <summary>A stop that gives an outfit or outfit part drawn when claimed.</summary>
public sealed class TrophyRoadRandomElement : TrophyRoadElement;
