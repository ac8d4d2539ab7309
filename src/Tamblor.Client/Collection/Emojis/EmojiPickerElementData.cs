namespace Tamblor.Client.Collection;

/// <summary>One emoji of the picker, and whether the user has it.</summary>
public sealed record EmojiPickerElementData(AddressablesToken<CosmeticItemData> token, bool IsOwned)
{
    public EmojiItemData ItemData => (EmojiItemData)token.item;
}
