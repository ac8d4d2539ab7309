namespace Tamblor.Client.Rewards;

/// <summary>Where a tile of the summary comes from and when it appears.</summary>
/// <param name="Delay">Seconds after the summary opens.</param>
/// <param name="TemplateId">Also the key of the tile's pool.</param>
public readonly record struct SummaryData(float Delay, Item Item, string TemplateId);
