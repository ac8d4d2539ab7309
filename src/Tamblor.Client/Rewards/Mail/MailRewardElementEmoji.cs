/*
 * Shows an emoji's name at once and its picture when the database answers, and releases the lease
 * when the tile is destroyed.
 */
namespace Tamblor.Client.Rewards;

/// <summary>An emoji in a mail, shown once it is read.</summary>
public sealed class MailRewardElementEmoji : MailRewardElement
{
    public required Image emoji;

    private readonly HeldLease<CosmeticItemData> lease = new();

    public override void Display(Item item)
    {
        base.Display(item);
        // An item that is no emoji is still looked up, under id 0; the picture changes only if the
        // answer holds emoji data.
        var id = item is IEmojiItem shown ? shown.Id : (ushort)0;
        bottomText.LocalizedText = item.GetDisplayName();
        CosmeticItemDatabase.GetItem(id, CosmeticType.Emoji, token =>
        {
            if (lease.Keep(token, !IsDestroyed && ReferenceEquals(item, Shown)) && token?.item is EmojiItemData data)
            {
                emoji.Sprite = data.sprite;
            }
        });
    }

    protected override void WhenDestroyed() => lease.Release();
}
