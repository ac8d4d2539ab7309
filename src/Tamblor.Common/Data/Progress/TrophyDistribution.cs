namespace Tamblor.Common.DataTypes;

/// <summary>The trophies won or lost for each placement, by players with up to <c>upperBound</c> trophies.</summary>
public readonly record struct TrophyDistribution(uint upperBound, params short[] gains);
