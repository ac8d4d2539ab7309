namespace Tamblor.Client.Rewards;

/// <summary>A pack of cosmetic parts won. No summary asks for its card, which shows nothing of the pack.</summary>
public sealed class CosmeticPartPackSummaryElement : SummaryElement;
