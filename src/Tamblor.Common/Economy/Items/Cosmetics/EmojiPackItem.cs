/*
 * Differs from EmojiItem in its type code, which makes the two unequal even with the same id.
 */
namespace Tamblor.Common.Items;

/// <summary>A pack that holds an emoji.</summary>
[Item(ItemType.EmojiPack)]
public sealed class EmojiPackItem(ushort id) : IdentifiedItem(ItemType.EmojiPack, id), IEmojiItem
{
    public EmojiPackItem() : this(0)
    {
    }

    public override EmojiPackItem Copy() => new(id);

    public ushort Id => id;
}
