namespace Tamblor.Client.Collection;

/// <summary>A part that the player put on or took off.</summary>
public sealed record InventoryEquipRequest(CosmeticType type, ushort id, bool isEquipping);
