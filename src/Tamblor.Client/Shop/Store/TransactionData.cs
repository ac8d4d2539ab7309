namespace Tamblor.Client.Shop;

/// <summary>A purchase that the store reported and the lobby has not yet consumed.</summary>
public sealed record TransactionData(string id, string receipt, ProductDefinition productDefinition, ProductMetadata productMetadata);
