namespace Tamblor.Client.Rewards;

/// <summary>A stop that gives a character of a rarity that is itself drawn when claimed.</summary>
public sealed class TrophyRoadRandomRarityAnimalElement : TrophyRoadElement;
