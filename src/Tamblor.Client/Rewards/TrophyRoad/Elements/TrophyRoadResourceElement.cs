namespace Tamblor.Client.Rewards;

/// <summary>A stop that gives coins, gems, tokens or another counted resource.</summary>
public sealed class TrophyRoadResourceElement : TrophyRoadElement;
