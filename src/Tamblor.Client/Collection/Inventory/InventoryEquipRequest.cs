namespace Tamblor.Client.Collection;

/// <summary>A part that the player put on or took off.</summary>
public record InventoryEquipRequest(CosmeticType type, ushort id, bool isEquipping);

/// <summary>An emoji put into, or taken out of, one slot of the match's emojis.</summary>
public sealed record EmojiEquipRequest(ushort id, bool isEquipping, int index) : InventoryEquipRequest(CosmeticType.Emoji, id, isEquipping);
