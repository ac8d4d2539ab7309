/*
 * Pairs the emoji type code with an id and exposes that id through IEmojiItem.
 */
namespace Tamblor.Common.Items;

/// <summary>One emoji.</summary>
[Item(ItemType.Emoji)]
public sealed class EmojiItem(ushort id) : IdentifiedItem(ItemType.Emoji, id), IEmojiItem
{
    public EmojiItem() : this(0)
    {
    }

    public override EmojiItem Copy() => new(id);

    public ushort Id => id;
}
