namespace Tamblor.Client.Rewards;

/// <summary>A sealed pack of runes on the wheel; its picture says all.</summary>
public sealed class RunePackSummaryElement : SummaryElement;
